/*
 * Shows the stories of one series as a scrolling list, with the series' backdrop, logo and banner.
 * StoryListScene chooses the repository, builds the model and awaits its Prepare; FromPrevious
 * then calls the presenter's Run, which reads what was loaded and subscribes to what can change.
 * Each row presenter takes a story through UpdateContent and drops its bindings to the one before.
 */
using Velmar.Networks;
using Velmar.Scroll;
using Velmar.Stories;
using Velmar.Tips;

namespace Velmar.StoryLists;

/// <summary>A story's row: its picture, episode and title, how much of it is read, and its marks.</summary>
public sealed class StoryListScrollItemPresenter : ScrollItemPresenterBase
{
    static readonly Color GrayOutColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>A row's height, its picture at 16:9 within it.</summary>
    public const float Height = 186;

    const float ProgressWidth = 320;

    readonly ButtonComponent button;
    readonly Image thumbnail;
    readonly Label episode;
    readonly Label title;
    readonly Label subDetail;
    readonly Shape progress;
    readonly RectNode newBadge;
    readonly RectNode eventBadge;
    readonly Label eventText;
    /// <summary>
    /// Holds the subscriptions to the current story only: assigning a new set disposes the last
    /// one, so an earlier story can no longer change this row's picture or marks.
    /// </summary>
    readonly SerialDisposable bindings = new();
    StoryListScrollItemModel? row;

    public StoryListScrollItemPresenter()
    {
        // The picture's 162 and the padding of 12 above and below add up to Height, 186; change
        // one and the others must follow.
        Build(
            Row(
                    Box(SpriteImage(out thumbnail, ImageFit.Cover).Fill()).Clipped().Size(288, 162),
                    Column(
                            Row(
                                    Line(out episode, TextLook.Caption),
                                    Tag(TextOf<StoryText>(StoryText.New), Theme.Crimson).As(out newBadge),
                                    Row(Line(out eventText, TextLook.Tag))
                                        .Padded(new(10, 0))
                                        .On(Surface.Tag(Theme.Amber))
                                        .Size(height: 24)
                                        .As(out eventBadge)
                                )
                                .Gap(Theme.Unit),
                            Line(out title, TextLook.Title),
                            LeftParagraph(out subDetail, TextLook.Notice),
                            Spacer().Grow(),
                            // How much is read, as a gauge of its own length: across the whole row the track read as
                            // a hairline.
                            Row(Gauge(out progress, Theme.Cyan).Size(width: ProgressWidth)).Aligned(Anchor.Left)
                        )
                        .Gap(8)
                        .Grow()
                )
                .Gap(2 * Theme.Unit)
                .Padded(new(12, 12))
                .On(Surface.Card)
                .Pressable(out button, name: "Row")
        );
        // Subscribed once and reading the field at the tap, so it follows the story bound last;
        // before the first UpdateContent a tap does nothing.
        button.OnClick.Subscribe(this, () => row?.Click());
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        row = (StoryListScrollItemModel)model;
        var story = row.StoryEntity;
        episode.Text = story.Episode;
        title.Text = story.Title;
        subDetail.Text = "";
        progress.FillAmount = row.Progress;
        newBadge.IsActive = story.IsNew;
        // Each subscription delivers its current value at once, which fills the row. The grey
        // tints the New tag alone, and the row can still be tapped.
        bindings.Disposable = new CompositeDisposable(
            row.StoryImage.Subscribe(sprite => thumbnail.Sprite = sprite),
            row.GrayOut.Subscribe(gray => newBadge.Get<Graphic>()?.Color = gray ? GrayOutColor : Color.White),
            row.IsOpenEvent.Subscribe(open => eventBadge.IsActive = open),
            row.OpenEventText.Subscribe(text => eventText.Text = text)
        );
        SetVisible(true);
    }

    /// <summary>
    /// These subscriptions are not tied to the presenter by AddTo, so they are ended here.
    /// </summary>
    protected override void OnDestroy() => bindings.Dispose();
}

/// <summary>The series' backdrop and movie behind a list of its stories.</summary>
public sealed partial class StoryListPresenter : ScenePresenterBase<StoryListModel>
{
    public BackgroundMoviePlayerPresenter MoviePlayer => moviePlayer;

    /// <summary>
    /// Call it only once the model's Prepare has finished: Bg, Logo and the banner model are plain
    /// properties read here a single time, and a later change to them would not reach the screen.
    /// </summary>
    public override void Run()
    {
        Scope.Current.Start(() => model.Run());
        bg.Sprite = model.Bg;
        (logo.Sprite, logo.Node.IsActive) = (model.Logo, model.Logo is not null);
        model
            .ScrollItemModels.Subscribe(rows =>
            {
                list.UpdateContents(rows);
                // The model sets LatestIndex before it publishes the rows, so the index fits this
                // list. With the first two stories completed and the third not, it is 2; with all
                // completed, FindIndex gives -1 and the model raises it to 0, the top.
                list.JumpTo(model.LatestIndex);
            })
            .AddTo(this);
        model.IsCampaign.Subscribe(on => campaignButton.IsActive = on).AddTo(this);
        // The plate under the two keys goes with them.
        model
            .IsCampaign.CombineLatest(model.IsShareCampaign, (campaign, share) => campaign || share)
            .Subscribe(any => buttonRow.IsActive = any)
            .AddTo(this);
        campaign.OnClick.Subscribe(this, model.Campaign);
        model.IsShareCampaign.Subscribe(on => shareButtonRoot.IsActive = on).AddTo(this);
        share.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenStoryShareDialog()));
        // The strip turns through every banner of the series, as the quest menu's does.
        var hasBanner = model.EventBannerModel.Banners.Count > 0;
        // Prepare replaces the banner model, so it is read only now. Without banners the strip is
        // hidden and neither initialised nor run.
        eventBanner.Node.IsActive = hasBanner;
        if (hasBanner)
        {
            eventBanner.Initialize(model.EventBannerModel);
            eventBanner.Run();
        }
        // A series with neither a logo nor a banner leaves the list the whole width, not an empty column.
        if (model.Logo is null && !hasBanner)
            body.BelowHeader(bottom: Theme.Margin + 72);
    }
}

/// <summary>The story list of one series.</summary>
public sealed class StoryListScene : SceneBase<StoryListPresenter, StoryListModel>
{
    StoryListSceneData data = null!;
    IStoryListRepository repository = null!;

    /// <summary>
    /// Scene data that is null or of another type falls back to the Quorinth series.
    /// </summary>
    protected override void InitializeCore(object? sceneData) =>
        data = sceneData as StoryListSceneData ?? StoryListSceneData.Create((int)StorySeries.Quorinth, false, false);

    protected override async Task PrepareCore()
    {
        repository = data.IsDebug
            ? new TestStoryListRepository(data)
            : new StoryListRepository(RequestFactory.Instance);
        model = new(data, repository, assetManager);
        // The presenter gets the model while it is still empty; nothing is bound until Run.
        presenter.Initialize(model);
        // Requested before the model's Prepare, which ends by waiting on this same asset manager.
        presenter.MoviePlayer.Prepare(assetManager, repository.GetMoviePath(data.SeriesId, 1));
        await model.Prepare();
    }

    public override void FromPrevious() => presenter.Run();
}

/// <summary>
/// Registers the scene under SceneDefine.StoryList; its factory makes a new StoryListScene at each
/// call.
/// </summary>
sealed class StoryListViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.StoryList,
                "Scenes/Stories/StoryList",
                () => new StoryListScene()
            ) with
            {
                Background = "2D/Stories/background",
                Bgm = "Bgm_M046",
                Tips = SceneType.Story,
            },
        ];
}
