using Velmar.Networks;

namespace Velmar.Client.Tests.Quests;

public sealed class StaminaCureTests
{
    const int Canteen = 601;

    [Fact]
    public void ItemsAreCountedUpToTheNeedAndDownToTheLimit()
    {
        using var game = TestContent.StartGame();
        var rules = new StaminaCureRepository(RequestFactory.Instance);
        var (cure, limit) = (rules.GetEffectValue(Canteen), rules.GetStaminaLimit());

        Assert.Equal((1, 2), (rules.GetNeedItemCount(cure, Canteen), rules.GetNeedItemCount(cure + 1, Canteen)));
        Assert.Equal(1, rules.GetAcceptedItemCount(limit - cure, Canteen));
        Assert.Equal(0, rules.GetAcceptedItemCount(limit - cure + 1, Canteen));
    }
}
