using Stowmere;
using Velmar.Items;

namespace Velmar.ItemList;

/// <summary>A row's data, around the icon of its item.</summary>
public sealed class ItemListIconModel(ItemListIconData iconData, ItemIconModel iconModel)
    : IconModelBase(iconModel.IconData.CurrentValue)
{
    readonly Subject<ItemListIconModel> onSelect = new();
    readonly Subject<Unit> onClear = new();

    public ItemListIconData ItemListIconData => iconData;
    public ItemIconModel IconModel { get; } = iconModel;
    public Observable<ItemListIconModel> OnSelect => onSelect;
    public Observable<Unit> OnClear => onClear;

    public override void Prepare(IAssetManager loader) => IconModel.Prepare(loader);

    public override void Clear() => onClear.OnNext(Unit.Default);

    public void OnClickItem() => onSelect.OnNext(this);
}

/// <summary>A row in the grid.</summary>
public sealed class ItemListIconScrollItemModel : IconScrollItemModel
{
    public ItemListIconScrollItemModel(ItemListIconModel itemListIconModel)
        : base(itemListIconModel)
    {
        ItemListIconModel = itemListIconModel;
        itemListIconModel.OnClear.Subscribe(_ => IsSelect.Value = false);
    }

    public ItemListIconModel ItemListIconModel { get; }

    public ReactiveProperty<bool> IsSelect { get; } = new();

    public int ItemCategory => ItemListIconModel.ItemListIconData.ItemCategory;

    /// <summary>
    /// The time that a limited item has left. It follows the server's clock only for as long as someone watches, and
    /// ends on 0 seconds once the item has expired.
    /// </summary>
    public Observable<string> LimitedLabelText =>
        ItemListIconModel.ItemListIconData.ExpireAt is { } expireAt
            ? ServerInfo
                .Instance.NowTime.TakeWhile(now => now < expireAt)
                .Select(now => UpdateRemainingTime(expireAt, now))
                .Concat(Observable.Return(UpdateRemainingTime(expireAt, expireAt)))
                .DistinctUntilChanged()
            : Observable.Empty<string>();

    public void OnClick() => ItemListIconModel.OnClickItem();

    /// <summary>The label at a given time: the largest whole unit left, down to 0 seconds once it has run out.</summary>
    static string UpdateRemainingTime(DateTime expireAt, DateTime now)
    {
        var left = expireAt - now;
        var (key, count) = left switch
        {
            { Days: > 0 } => (ItemListText.LimitDayFormat, left.Days),
            { Hours: > 0 } => (ItemListText.LimitHourFormat, left.Hours),
            { Minutes: > 0 } => (ItemListText.LimitMinuteFormat, left.Minutes),
            _ => (ItemListText.LimitSecondFormat, Math.Max(0, left.Seconds)),
        };
        return string.Format(GetText<ItemListText>(key), count);
    }
}

/// <summary>The icon of a row, whose count has no separators.</summary>
public sealed class ItemListIconListPresenter : IconPresenterBase
{
    readonly AtlasImage frame;
    readonly Label countText;

    public ItemListIconListPresenter() =>
        Build(IconView(AtlasSprite(out frame, fit: ImageFit.Sliced).Fill(), IconCount(out countText)));

    public override void UpdateContent(IconModelBase icon)
    {
        Initialize();
        var item = ((ItemListIconModel)icon).IconModel;
        base.UpdateContent(item);
        Follow(item.Count, count => countText.Text = count.ToString("D"));
        Follow(item.IsDisplayCount, countText.Node.SetActive);
        // The frame the icon was made with, by its name in the atlas; an empty name leaves the frame as it is.
        Follow(
            item.FrameName,
            name =>
            {
                if (name.Length > 0)
                    frame.SetSprite(name);
            }
        );
    }
}
