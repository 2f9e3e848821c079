using Velmar.Banners;
using Velmar.Database;
using Velmar.Database.Event;

namespace Velmar.Quests.Tops;

/// <summary>An event's banner, and the window in which it is shown; it leads to the event's own top.</summary>
public sealed class EventBannerEntity(int bannerId, string bannerPath, string openAt, string closeAt)
    : BannerEntity(bannerId, bannerPath, NoTransition)
{
    static readonly TransitionEntity NoTransition = new(0, null, null);

    public string OpenAt => openAt;

    public string CloseAt => closeAt;
}

/// <summary>
/// The banners of the events that are on, from their opening until their top screen closes: the running ones first,
/// the latest opened first.
/// </summary>
public class EventBannerModel : BannerModelBase
{
    const string BannerPathFormat = "2D/Banners/Event/event_banner_";

    /// <summary>Set by a screen that shows only some events.</summary>
    public Func<EventMaster, bool>? EventBannerFilterFunc { get; set; }

    /// <summary>The banners of the last fill; none before the first.</summary>
    public IReadOnlyList<BannerScrollItemModel> Banners => BannerItemModels.CurrentValue ?? [];

    public bool EventBannerFilter(EventMaster row) => EventBannerFilterFunc?.Invoke(row) ?? true;

    /// <summary>
    /// The events whose top is open now: those not past their end first (the closing moment itself counts as not past),
    /// then the latest opened first.
    /// </summary>
    public static IEnumerable<EventMaster> OpenEvents()
    {
        var clock = ServerInfo.Instance;
        return DatabaseManager
            .Instance.EventMasterTable.All.Where(row => clock.ValidTime(row.OpenAt, row.EventTopCloseAt))
            .OrderBy(row => clock.ValidOverTime(row.CloseAt) ? 0 : 1)
            .ThenByDescending(row => row.OpenAt, StringComparer.Ordinal);
    }

    /// <summary>The banners to show; a screen with banners of its own says which.</summary>
    protected override List<BannerScrollItemModel> CreateBannerItemModels() =>
        [
            .. OpenEvents()
                .Where(EventBannerFilter)
                .Select(row => new BannerScrollItemModel(
                    new EventBannerEntity(row.EventId, $"{BannerPathFormat}{row.EventId}", row.OpenAt, row.CloseAt)
                )),
        ];
}
