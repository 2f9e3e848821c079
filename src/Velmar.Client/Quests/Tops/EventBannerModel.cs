using Stowmere;
using Velmar.Database;
using Velmar.Database.Event;
using Velmar.Scroll;

namespace Velmar.Quests.Tops;

/// <summary>An event's banner, and the window in which it is shown.</summary>
public sealed record EventBannerEntity(int BannerId, string BannerPath, string OpenAt, string CloseAt);

/// <summary>One banner of the carousel.</summary>
public sealed class BannerScrollItemModel(EventBannerEntity entity) : ScrollItemModelBase
{
    readonly Subject<BannerScrollItemModel> onClick = new();

    public EventBannerEntity Entity => entity;

    public Sprite? Image { get; private set; }

    public Observable<BannerScrollItemModel> OnClick => onClick;

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(entity.BannerPath, sprite => Image = sprite);

    public void Click() => onClick.OnNext(this);
}

/// <summary>
/// The banners of the events that are on, from their opening until their top screen closes: the running ones first,
/// the latest opened first.
/// </summary>
public class EventBannerModel
{
    const string BannerPathFormat = "2D/Banners/Event/event_banner_";

    readonly Subject<BannerScrollItemModel> onClickBannerItem = new();
    readonly SerialDisposable rows = new();

    /// <summary>Set by a screen that shows only some events.</summary>
    public Func<EventMaster, bool>? EventBannerFilterFunc { get; set; }

    public Observable<BannerScrollItemModel> OnClickBannerItem => onClickBannerItem;

    public IReadOnlyList<BannerScrollItemModel> BannerItemModels { get; private set; } = [];

    public ReactiveProperty<int> BannerIndex { get; } = new();

    public bool AnyBanner => BannerItemModels.Count > 0;

    public void Prepare(IAssetManager assetManager)
    {
        BannerItemModels = CreateBannerItemModels();
        rows.Disposable = Disposable.Combine([
            .. BannerItemModels.Select(row => row.OnClick.Subscribe(onClickBannerItem.OnNext)),
        ]);
        foreach (var row in BannerItemModels)
            row.Prepare(assetManager);
    }

    public void Destroy() => rows.Dispose();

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
    protected virtual BannerScrollItemModel[] CreateBannerItemModels() =>
        [
            .. OpenEvents()
                .Where(EventBannerFilter)
                .Select(row => new BannerScrollItemModel(
                    new(row.EventId, $"{BannerPathFormat}{row.EventId}", row.OpenAt, row.CloseAt)
                )),
        ];
}
