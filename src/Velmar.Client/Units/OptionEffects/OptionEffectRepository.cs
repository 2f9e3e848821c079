using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.OptionEffect;
using Velmar.Networks;
using Velmar.SubTutorials;
using Velmar.Tutorials;
using ArvApi = Velmar.Apis.Arv.OptionEffect;
using PilotApi = Velmar.Apis.Character.OptionEffect;

namespace Velmar.Units.OptionEffect;

/// <summary>The effects that were drawn for a unit, by slot. The server holds them until they are taken or discarded.</summary>
/// <param name="UnitId">An Arv's unique id, or a pilot's character id.</param>
public sealed record OptionEffectDraw(int UnitId, int[] DrawResult);

public interface IOptionEffectRepository
{
    int GetFreeStone();

    int GetNoneFreeStone();

    int GetStone();

    /// <summary>Null in the tutorial, where the server chooses the effects and applies them at once.</summary>
    Task<OptionEffectDraw?> EnhanceArv(long targetId, int costId);

    Task<OptionEffectDraw?> EnhancePilot(int targetId, int costId);

    /// <summary>The draw that is held for any of the player's Arvs.</summary>
    Task<OptionEffectDraw?> CheckArv();

    Task<OptionEffectDraw?> CheckPilot();

    /// <param name="isOverride">Takes the held draw; false discards it.</param>
    Task ConfirmArv(bool isOverride);

    Task ConfirmPilot(bool isOverride);
}

public class OptionEffectRepository(IRequestFactory requestFactory) : IOptionEffectRepository
{
    readonly IRequest request = requestFactory.Create();

    protected static UserPurchasePointQuantity Stones =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity ?? new();

    public int GetFreeStone() => Stones.Free;

    public int GetNoneFreeStone() => Stones.Product;

    public int GetStone() => GetFreeStone() + GetNoneFreeStone();

    public virtual async Task<OptionEffectDraw?> EnhanceArv(long targetId, int costId) =>
        DrawOf((await request.Send(new ArvApi.EnchantRequest(targetId, costId))).Action.EnchantResult);

    public async Task<OptionEffectDraw?> EnhancePilot(int targetId, int costId) =>
        DrawOf((await request.Send(new PilotApi.EnchantRequest(targetId, costId))).Action.EnchantResult);

    // A transport that answers nothing, as the gallery's does, holds no draw.
    public async Task<OptionEffectDraw?> CheckArv() =>
        DrawOf((await request.Send(new ArvApi.CheckRequest()))?.Action?.EnchantResult);

    public async Task<OptionEffectDraw?> CheckPilot() =>
        DrawOf((await request.Send(new PilotApi.CheckRequest()))?.Action?.EnchantResult);

    public Task ConfirmArv(bool isOverride) => request.Send(new ArvApi.ConfirmRequest(isOverride));

    public Task ConfirmPilot(bool isOverride) => request.Send(new PilotApi.ConfirmRequest(isOverride));

    static OptionEffectDraw? DrawOf(ArvApi.ArvEnchantResult? result) =>
        result is null ? null : new(result.ArvUniqueId, result.DrawResult);

    static OptionEffectDraw? DrawOf(PilotApi.CharacterEnchantResult? result) =>
        result is null ? null : new(result.CharacterId, result.DrawResult);
}

/// <summary>In the tutorial an Arv's draw is only acted: the price comes off the cached holdings, and the tutorial is completed.</summary>
public sealed class TutorialOptionEffectRepository(IRequestFactory requestFactory)
    : OptionEffectRepository(requestFactory)
{
    readonly SubTutorialRepository subTutorialRepository = new(requestFactory);

    public override async Task<OptionEffectDraw?> EnhanceArv(long targetId, int costId)
    {
        var tutorial = TutorialManager.Instance;
        if (!tutorial.IsPlaying)
            return await base.EnhanceArv(targetId, costId);
        Charge(DatabaseManager.Instance.OptionEffectCostMasterTable.FindByCostId(costId));
        if (!tutorial.IsDebug)
            await subTutorialRepository.Complete(SubTutorialType.UnitOptionEffect, targetId);
        return null;
    }

    static void Charge(OptionEffectCostMaster cost)
    {
        if (DatabaseManager.Instance.ItemParamMasterTable.TryFindByItemId(cost.ContentId, out _))
        {
            var items = UserDataCache.Instance.UserData.UserItemParameters ?? [];
            items.FirstOrDefault(item => item.ItemId == cost.ContentId)?.Quantity -= cost.Quantity;
            return;
        }

        var paid = Math.Min(Stones.Product, cost.Quantity);
        Stones.Product -= paid;
        Stones.Free -= cost.Quantity - paid;
    }
}
