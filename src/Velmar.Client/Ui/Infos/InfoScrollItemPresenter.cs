/*
 * Fills a row of the news list, and the pages of the carousel within it, from their models.
 * UpdateContent may be called again with another model, so it first ends the subscriptions made
 * for the last one. Whether the row has InfoData then decides between the entry and the banners.
 */
using Velmar.Apis.Info;
using Velmar.Scroll;

namespace Velmar.Infos;

/// <summary>A row of the news list: an entry, or the carousel of banners.</summary>
public sealed partial class InfoScrollItemPresenter : ScrollItemPresenterBase
{
    public const float Height = 104;

    /// <summary>
    /// Counted from the start of one turn to the start of the next, so after a turn of 0.5 seconds
    /// a page rests for 4.5.
    /// </summary>
    const float PageSeconds = 5;
    const float TurnSeconds = 0.5f;

    readonly CompositeDisposable disposable = [];
    readonly Dictionary<Info.CategoryType, RectNode> categories;
    readonly RawImage bannerIcon;
    /// <summary>
    /// One model for the life of the row, because the dots are bound to it once; each set of
    /// banners changes its count and index.
    /// </summary>
    readonly ScrollViewIndexListModel pages = new(0);

    public override void Initialize()
    {
        dots.Initialize(pages);
        dots.Run();
        base.Initialize();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // Clear leaves the collection usable for the next model, whereas Dispose in OnDestroy ends
        // it for good.
        disposable.Clear();
        var row = (InfoIconModel)((IconScrollItemModel)model).IconModel;
        var news = row.InfoIconData.InfoData;
        (entry.Node.IsActive, bannerRoot.IsActive) = (news is not null, news is null);
        if (news is not null)
            ShowEntry(row, news);
        else
            row.IconListModel.WhereNotNull().Subscribe(ShowBanners).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();

    void ShowEntry(InfoIconModel row, InfoData news)
    {
        foreach (var (category, tag) in categories)
            tag.IsActive = (int)category == news.InfoCategory;
        titleText.Text = news.Title;
        timeText.Text = Formats.DateAndTime(Timestamps.Parse(news.ViewUpdateAt));
        newIcon.IsActive = row.InfoIconData.IsNew;
        // A row with a picture keeps its frame while the picture is on its way, or when it cannot be had.
        bannerIcon.Node.IsActive = !string.IsNullOrEmpty(news.Image);
        // Subscribing delivers the current value at once, so the picture of the entry shown before
        // gives way even while the new one is null.
        row.Banner.Subscribe(picture => bannerIcon.Texture = picture).AddTo(disposable);
        entry.OnClick.Subscribe(_ => row.Click()).AddTo(disposable);
    }

    void ShowBanners(InfoBannerIconListModel banners)
    {
        // Holds the running timer: assigning a new one, or null, disposes the one before, so a
        // changed list does not leave two timers turning the pages.
        var turning = new SerialDisposable().AddTo(disposable);
        carousel.CurrentGroupIndex.Subscribe(pages.SetIndex).AddTo(disposable);
        banners
            .ItemModels.Subscribe(rows =>
            {
                pages.UpdateIndexCount(rows.Count);
                carousel.UpdateContents(rows);
                // A single page gets no timer. With three pages the index goes from 1 to 2, and
                // then (2 + 1) % 3 leads back to 0.
                turning.Disposable =
                    rows.Count > 1
                        ? Observable
                            .Interval(TimeSpan.FromSeconds(PageSeconds))
                            .Subscribe(_ =>
                                carousel.ScrollTo(
                                    (carousel.CurrentGroupIndex.CurrentValue + 1) % rows.Count,
                                    TurnSeconds
                                )
                            )
                        : null;
                carousel.JumpTo(0);
            })
            .AddTo(disposable);
    }
}

/// <summary>A page of the carousel.</summary>
public sealed class InfoBannerScrollItemPresenter : ScrollItemPresenterBase
{
    readonly CompositeDisposable disposable = [];
    readonly RawImage bannerIcon = new();
    readonly ButtonComponent banner;

    public InfoBannerScrollItemPresenter() => Build(Pane(Surface.Well, Of(bannerIcon).Fill().Pressable(out banner)));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        disposable.Clear();
        var page = (InfoBannerIconModel)((IconScrollItemModel)model).IconModel;
        // A page without a picture, still on its way or not to be had, gets Picture.Clear in place
        // of null.
        page.Banner.Subscribe(picture => bannerIcon.Texture = picture ?? Picture.Clear).AddTo(disposable);
        banner.OnClick.Subscribe(_ => page.Click()).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
