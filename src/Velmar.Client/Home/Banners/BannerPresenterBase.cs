using Velmar.Banners;
using Velmar.Scroll;

namespace Velmar.Homes;

/// <summary>Pages through a carousel's banners, one every few seconds, with a dot for each.</summary>
public abstract class BannerPresenterBase : RectComponent
{
    const float ScrollSeconds = 0.5f;

    protected BannerModelBase? model;

    /// <summary>The pages; the subclass's layout sets it.</summary>
    protected ScrollView scrollView = null!;

    /// <summary>The dots; the subclass's layout sets it.</summary>
    protected ScrollViewIndexListPresenter indexListPresenter = null!;

    /// <summary>Seconds between automatic turns; a subclass's settings may give another.</summary>
    protected float intervalTime = 5;

    public virtual void Initialize(BannerModelBase bannerModel) => model = bannerModel;

    public virtual void Run()
    {
        var carousel = model!;
        indexListPresenter.Initialize(carousel.IndexListModel);
        indexListPresenter.Run();
        carousel.BannerItemModels.WhereNotNull().Subscribe(rows => scrollView.UpdateContents(rows)).AddTo(this);
        scrollView.CurrentGroupIndex.Subscribe(carousel.SetIndex).AddTo(this);
        carousel.BannerIndex.Subscribe(ScrollTo).AddTo(this);
        carousel.Next.Subscribe(ScrollTo).AddTo(this);
        // One period from the start: a swipe or a dot chooses the page, and the turns keep their beat.
        if (carousel.AnyBanner)
            Observable.Interval(TimeSpan.FromSeconds(intervalTime)).Subscribe(_ => Tick()).AddTo(this);
    }

    /// <summary>A carousel that has been emptied since it started has no page to turn to, and stays as it is.</summary>
    void Tick()
    {
        var count = scrollView.DataCount;
        if (count > 0)
            ScrollTo((scrollView.CurrentGroupIndex.CurrentValue + 1) % count);
    }

    void ScrollTo(int index)
    {
        if (index < scrollView.DataCount && index != scrollView.CurrentGroupIndex.CurrentValue)
            scrollView.ScrollTo(index, ScrollSeconds);
    }

    protected override void OnDestroy() => model?.Destroy();
}
