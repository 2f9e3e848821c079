using Stowmere;

namespace Velmar.Banners;

/// <summary>A carousel of banners: its pages, the page to show, and the taps. Subclasses say where banners come from.</summary>
[ReadOnlyViews]
public abstract partial class BannerModelBase
{
    /// <summary>None until the first fill; every fill sets a new list.</summary>
    readonly ReactiveProperty<IReadOnlyList<BannerScrollItemModel>?> bannerItemModels = new();

    /// <summary>The page to show. Setting the same page again scrolls nowhere.</summary>
    readonly ReactiveProperty<int> bannerIndex = new(0);
    readonly Subject<int> next = new();
    readonly Subject<BannerScrollItemModel> onClickBannerItem = new();
    readonly CompositeDisposable disposable = [];

    public Observable<int> Next => next;

    public Observable<BannerScrollItemModel> OnClickBannerItem => onClickBannerItem;

    /// <summary>The page indicator, which the first fill makes; none before it.</summary>
    public ScrollViewIndexListModel IndexListModel { get; private set; } = null!;

    public bool AnyBanner => bannerItemModels.Value is { Count: > 0 };

    public virtual void Destroy() => disposable.Dispose();

    /// <summary>The first fill, which makes the page indicator.</summary>
    public virtual void Prepare(IAssetManager loader)
    {
        Fill(loader);
        IndexListModel = new(bannerItemModels.Value!.Count, firstViewIndex: 0, indexButtonEnabled: true);
        IndexListModel.CurrentIndex.Subscribe(SetIndex).AddTo(disposable);
    }

    /// <summary>A later fill: the indicator that the view is bound to keeps its place, modulo the new count.</summary>
    public virtual void Update(IAssetManager loader)
    {
        Fill(loader);
        IndexListModel.UpdateIndexCount(bannerItemModels.Value!.Count);
        IndexListModel.CurrentIndex.Subscribe(SetIndex).AddTo(disposable);
    }

    public void SetIndex(int index)
    {
        bannerIndex.Value = index;
        IndexListModel.SetIndex(index);
    }

    /// <summary>One row a banner, in the order shown.</summary>
    protected abstract List<BannerScrollItemModel> CreateBannerItemModels();

    void Fill(IAssetManager loader)
    {
        disposable.Clear();
        var rows = CreateBannerItemModels();
        bannerItemModels.Value = rows;
        foreach (var row in rows)
        {
            row.Prepare(loader);
            row.OnClick.Subscribe(onClickBannerItem.OnNext).AddTo(disposable);
        }
    }
}
