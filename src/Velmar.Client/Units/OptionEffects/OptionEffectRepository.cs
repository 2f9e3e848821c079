/*
 * Sends the draws of option effects to the server, along with the check for a held draw and the
 * answer to it, and reads the stone counts from the cached user data. The tutorial variant
 * replaces the Arv draw alone: while a tutorial plays, it takes the price off the cached holdings
 * and completes the tutorial without asking the server for a draw.
 */
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.OptionEffect;
using Velmar.Networks;
using Velmar.SubTutorials;
using Velmar.Tutorials;
using ArvApi = Velmar.Apis.Arv.OptionEffect;
using PilotApi = Velmar.Apis.Character.OptionEffect;

namespace Velmar.Units.OptionEffect;

public interface IOptionEffectRepository
{
    int GetFreeStone();

    int GetNoneFreeStone();

    int GetStone();

    /// <summary>The tutorial's answer carries no result: the effects stand in the player's state instead.</summary>
    Task<ArvApi.EnchantResponse> EnhanceArv(long targetId, int costId);

    Task<PilotApi.EnchantResponse> EnhancePilot(int targetId, int costId);

    /// <summary>The draw that is held for any of the player's Arvs, if there is one.</summary>
    Task<ArvApi.CheckResponse> CheckArv();

    Task<PilotApi.CheckResponse> CheckPilot();

    /// <param name="isOverride">Takes the held draw; false discards it.</param>
    Task ConfirmArv(bool isOverride);

    Task ConfirmPilot(bool isOverride);
}

public class OptionEffectRepository(IRequestFactory requestFactory) : IOptionEffectRepository
{
    readonly IRequest request = requestFactory.Create();

    /// <summary>
    /// Without purchase data this gives a new object on each read, so whatever is written to that
    /// one is not kept in the cache.
    /// </summary>
    protected static UserPurchasePointQuantity Stones =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity ?? new();

    public int GetFreeStone() => Stones.Free;

    public int GetNoneFreeStone() => Stones.Product;

    public int GetStone() => GetFreeStone() + GetNoneFreeStone();

    /// <summary>
    /// Virtual so that the tutorial's repository can act out this draw; the pilot's draw has no
    /// such variant.
    /// </summary>
    public virtual Task<ArvApi.EnchantResponse> EnhanceArv(long targetId, int costId) =>
        request.Send(new ArvApi.EnchantRequest(targetId, costId));

    public Task<PilotApi.EnchantResponse> EnhancePilot(int targetId, int costId) =>
        request.Send(new PilotApi.EnchantRequest(targetId, costId));

    public Task<ArvApi.CheckResponse> CheckArv() => request.Send(new ArvApi.CheckRequest());

    public Task<PilotApi.CheckResponse> CheckPilot() => request.Send(new PilotApi.CheckRequest());

    public Task ConfirmArv(bool isOverride) => request.Send(new ArvApi.ConfirmRequest(isOverride));

    public Task ConfirmPilot(bool isOverride) => request.Send(new PilotApi.ConfirmRequest(isOverride));
}

/// <summary>In the tutorial an Arv's draw is only acted: the price comes off the cached holdings, and the tutorial is completed.</summary>
public sealed class TutorialOptionEffectRepository(IRequestFactory requestFactory)
    : OptionEffectRepository(requestFactory)
{
    readonly SubTutorialRepository subTutorialRepository = new(requestFactory);

    public override async Task<ArvApi.EnchantResponse> EnhanceArv(long targetId, int costId)
    {
        var tutorial = TutorialManager.Instance;
        // Outside a tutorial the draw goes to the server like any other.
        if (!tutorial.IsPlaying)
            return await base.EnhanceArv(targetId, costId);
        var response = new ArvApi.EnchantResponse(new ArvApi.EnchantData());
        Charge(DatabaseManager.Instance.OptionEffectCostMasterTable.FindByCostId(costId));
        // A debug run pays the cached price but does not report the tutorial as completed.
        if (!tutorial.IsDebug)
            await subTutorialRepository.Complete(SubTutorialType.UnitOptionEffect, targetId);
        return response;
    }

    static void Charge(OptionEffectCostMaster cost)
    {
        // The item table decides how the price is paid: a content id found there is an item, and
        // any other is charged in stones.
        if (DatabaseManager.Instance.ItemParamMasterTable.TryFindByItemId(cost.ContentId, out _))
        {
            var items = UserDataCache.Instance.UserData.UserItemParameters ?? [];
            // An item that the player does not hold matches nothing, and nothing is taken off.
            items.FirstOrDefault(item => item.ItemId == cost.ContentId)?.Quantity -= cost.Quantity;
            return;
        }

        // Paid stones go first and free ones cover the rest: with 500 paid and 100 free, a price
        // of 520 takes all 500 paid ones and 20 free ones, which leaves 80.
        var paid = Math.Min(Stones.Product, cost.Quantity);
        Stones.Product -= paid;
        Stones.Free -= cost.Quantity - paid;
    }
}
