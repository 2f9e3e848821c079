using Velmar.Apis.Event;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Event;
using Velmar.Networks;

namespace Velmar.BossBattleEvent;

/// <summary>The event's tables of point rewards and the pass, and the two requests of the point reward screen.</summary>
public interface IBossBattleEventPointRewardRepository
{
    EventMaster GetEventMaster(int eventId);

    /// <summary>The highest step of the event, free or pass.</summary>
    int GetMaxRewardPoint(int eventId);

    /// <summary>The points still missing to the next step of any row, pass or not; 0 when none is left.</summary>
    int GetNextRewardPoint(int eventId, int currentPoint);

    IReadOnlyList<EventPointRewardMaster> GetRewardMasters(int eventId);

    int GetUserPayedStone();

    int GetBuyBattlePassStone(int eventId);

    Task<EventPointRewardReceiveResponse> GetRewards(int eventId, int[] requestIds);

    Task<EventPurchasePassBuyResponse> BuyPurchasePass(int eventId);

    FeatureRewardContent[] GetFeatureRewardContent(int eventId);
}

/// <inheritdoc cref="IBossBattleEventPointRewardRepository"/>
public sealed class BossBattleEventPointRewardRepository(IRequestFactory? factory = null)
    : IBossBattleEventPointRewardRepository
{
    // Made at the first request, so that the tables can be read where no server is set up, as in the gallery.
    IRequest Request => field ??= (factory ?? RequestFactory.Instance).Create();

    readonly ContentFactory contentFactory = new();

    static DatabaseManager Tables => DatabaseManager.Instance;

    public EventMaster GetEventMaster(int eventId) => Tables.EventMasterTable.FindByEventId(eventId);

    public int GetMaxRewardPoint(int eventId) => GetRewardMasters(eventId).Max(row => row.NeedEventPoint);

    public int GetNextRewardPoint(int eventId, int currentPoint) =>
        GetRewardMasters(eventId)
            .Where(row => row.NeedEventPoint > currentPoint)
            .Select(row => row.NeedEventPoint - currentPoint)
            .DefaultIfEmpty(0)
            .Min();

    public IReadOnlyList<EventPointRewardMaster> GetRewardMasters(int eventId) =>
        [.. Tables.EventPointRewardMasterTable.FindByEventId(eventId)];

    public int GetUserPayedStone() =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity?.Product ?? 0;

    public int GetBuyBattlePassStone(int eventId) =>
        Tables.EventPurchasePassMasterTable.FindByEventId(eventId).ProductPurchaseQuantity;

    public Task<EventPointRewardReceiveResponse> GetRewards(int eventId, int[] requestIds) =>
        Request.Send(new EventPointRewardReceiveRequest(eventId, requestIds));

    public Task<EventPurchasePassBuyResponse> BuyPurchasePass(int eventId) =>
        Request.Send(new EventPurchasePassBuyRequest(eventId));

    /// <summary>The event's featured rewards in their order; those of one place keep the table's order.</summary>
    public FeatureRewardContent[] GetFeatureRewardContent(int eventId) =>
        [
            .. GetRewardMasters(eventId)
                .Where(row => row.FeatureFlg > 0)
                .OrderBy(row => row.FeatureFlg)
                .Select(row => new FeatureRewardContent(
                    row.EventRewardId,
                    contentFactory.GetContent(row.ContentCategory, row.ContentId, row.ContentQuantity)
                )),
        ];
}
