using Stowmere;
using Velmar.Items;

namespace Velmar.ItemList;

/// <summary>A row's data, around the icon of its item.</summary>
public sealed class ItemListIconModel(ItemListIconData iconData, ItemIconModel iconModel)
    : IconModelBase(iconModel.IconData.CurrentValue)
{
    readonly ReactiveProperty<ItemListIconData> itemListIconData = new(iconData);
    readonly ReactiveProperty<ItemIconModel> iconModel = new(iconModel);
    readonly Subject<ItemListIconModel> onSelect = new();
    readonly Subject<Unit> onClear = new();

    public ReadOnlyReactiveProperty<ItemListIconData> ItemListIconData => itemListIconData;
    public ReadOnlyReactiveProperty<ItemIconModel> IconModel => iconModel;
    public Observable<ItemListIconModel> OnSelect => onSelect;
    public Observable<Unit> OnClear => onClear;

    public override void Prepare(IAssetManager loader) => iconModel.Value.Prepare(loader);

    public override void Clear() => onClear.OnNext(Unit.Default);

    public void OnClickItem() => onSelect.OnNext(this);
}

/// <summary>A row in the grid. A limited item's row tells the time it has left, by the server's clock, until it runs out.</summary>
public sealed class ItemListIconScrollItemModel : IconScrollItemModel
{
    readonly ReactiveProperty<string> limitedLabelText = new();
    readonly DateTime? expireAt;
    IDisposable? nowTimeSubscription;
    bool hasRunOut;

    public ItemListIconScrollItemModel(ItemListIconModel itemListIconModel)
        : base(itemListIconModel)
    {
        ItemListIconModel = itemListIconModel;
        itemListIconModel.OnClear.Subscribe(_ => IsSelect.Value = false);
        expireAt = itemListIconModel.ItemListIconData.CurrentValue.ExpireAt;
        if (expireAt is null)
            return;
        // The clock gives its time at once: a row that has already run out lets it go here.
        nowTimeSubscription = ServerInfo.Instance.NowTime.Subscribe(UpdateRemainingTime);
        if (hasRunOut)
            nowTimeSubscription.Dispose();
    }

    public ItemListIconModel ItemListIconModel { get; }

    public ReactiveProperty<bool> IsSelect { get; } = new();

    public ReadOnlyReactiveProperty<string> LimitedLabelText => limitedLabelText;

    public int ItemCategory => ItemListIconModel.ItemListIconData.CurrentValue.ItemCategory;

    public void OnClick() => ItemListIconModel.OnClickItem();

    /// <summary>The largest whole unit left, down to 0 seconds once it has run out, when the clock is no longer followed.</summary>
    public void UpdateRemainingTime(DateTime now)
    {
        if (expireAt is not { } end)
            return;
        var left = end - now;
        var (key, count) = left switch
        {
            { Days: >= 1 } => (ItemListText.LimitDayFormat, (int)left.TotalDays),
            { Hours: >= 1 } => (ItemListText.LimitHourFormat, left.Hours),
            { Minutes: >= 1 } => (ItemListText.LimitMinuteFormat, left.Minutes),
            { TotalSeconds: > 0 } => (ItemListText.LimitSecondFormat, left.Seconds),
            _ => (ItemListText.LimitSecondFormat, 0),
        };
        limitedLabelText.Value = string.Format(GetText<ItemListText>(key), count);
        if (left.TotalSeconds <= 0)
        {
            hasRunOut = true;
            nowTimeSubscription?.Dispose();
        }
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
        var item = ((ItemListIconModel)icon).IconModel.CurrentValue;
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
