using Velmar.Apis.CommonResponse;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Stamina;

namespace Velmar.Client.Tests.Quests;

public sealed class StaminaCureTests : IDisposable
{
    const int Canteen = 601;

    readonly OnlineGame online = new();
    readonly StaminaCureRepository rules = new(RequestFactory.Instance);

    static UserData User => UserDataCache.Instance.UserData;

    public void Dispose() => online.Dispose();

    [Fact]
    public void ItemsAreCountedUpToTheNeedAndDownToTheLimit()
    {
        var (cure, limit) = (rules.GetEffectValue(Canteen), rules.GetStaminaLimit());

        Assert.Equal((1, 2), (rules.GetNeedItemCount(cure, Canteen), rules.GetNeedItemCount(cure + 1, Canteen)));
        Assert.Equal(1, rules.GetAcceptedItemCount(limit - cure, Canteen));
        Assert.Equal(0, rules.GetAcceptedItemCount(limit - cure + 1, Canteen));
    }

    [Fact]
    public void StonesBuyAFullTank()
    {
        var (stamina, stones) = (Begin(), rules.GetStoreItemCount());

        online.Tap("Use stones");
        online.WaitFor("Stones held");
        online.Tap("Recover");
        online.WaitFor("Stamina recovered");

        Assert.Equal(stamina + rules.GetEffectValue(StaminaCureRepository.Stones), User.Stamina);
        Assert.Equal(stones - rules.GetPurchaseDefine(), rules.GetStoreItemCount());
    }

    int Begin()
    {
        online.LogIn();
        online.Server.Edit(EnvironmentUserList.Saved.FriendCode, player => player.Stones.OverwriteFrom(new(100, 0)));
        online.LogIn();
        new StaminaCureService(AssetManagerUtility.CreateAssetManager(), new(), rules).RecoveryPoint();
        return User.Stamina;
    }
}
