/*
 * Shows the three series cards and drives the scene around them. The scene picks a server or local
 * repository from its scene data, builds the model on it, and waits for the pictures before the
 * presenter runs. Run then copies sprites and badges into the nodes once, while the event label
 * follows the model by subscription. Coming back from a later scene therefore only has to refresh
 * the event status.
 */
using Velmar.Lock;
using Velmar.Tips;

namespace Velmar.StoryTops;

/// <summary>One series: its picture, its lock and its new mark.</summary>
public sealed class StorySeriesPresenter : RectComponent
{
    readonly LockButtonComponent lockButtonComponent;
    readonly Image picture;
    StorySeriesModel model = null!;

    /// <summary>
    /// The part of the key art that a narrow card keeps: each series' pilot stands left of the middle, so that on a
    /// tall card, as at 4:3, the crop holds the face rather than the gap between the pilot and the Arvs.
    /// </summary>
    static readonly Vector2 ArtFocus = new(0.25f, 0.5f);

    /// <summary>
    /// The badge node goes out to the caller, which switches it on or off; an extra node, if given,
    /// sits at the bottom left.
    /// </summary>
    public StorySeriesPresenter(out RectNode badge, RectNode? extra = null)
    {
        Build(
            Box([
                    Pane(Surface.Card).Fill(),
                    Box(SpriteImage(out picture, ImageFit.Cover).Fill()).Clipped().Fill(new(4, 4, 4, 4)),
                    .. extra is null ? Array.Empty<RectNode>() : [extra.At(Anchor.BottomLeft, 24, 24)],
                    Glyph(Glyphs.Lock, Theme.Dim, 44).At(Anchor.TopRight, -20, -20).As(out var padlock),
                    Tag(TextOf<StoryText>(StoryText.New), Theme.Crimson).At(Anchor.TopLeft, 20, -20).As(out badge),
                ])
                .Pressable(out lockButtonComponent, name: "Button")
        );
        // Hands the padlock to the button component, which is given the series' lock in
        // Initialize.
        lockButtonComponent.LockMark = padlock;
        picture.Alignment = ArtFocus;
    }

    public void Initialize(StorySeriesModel seriesModel)
    {
        model = seriesModel;
        lockButtonComponent.Initialize(model.LockModel);
    }

    /// <summary>
    /// Needs Initialize first, for the model, and loaded pictures, because the sprite is copied
    /// once and does not follow later changes to ButtonImage.
    /// </summary>
    public void Run()
    {
        lockButtonComponent.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnClick()));
        picture.Sprite = model.ButtonImage;
    }
}

/// <summary>The three series side by side over the screen's backdrop.</summary>
public sealed partial class StoryTopPresenter : ScenePresenterBase<StoryTopModel>
{
    readonly StorySeriesPresenter brakmere;
    readonly StorySeriesPresenter sideStory;
    readonly StorySeriesPresenter mainStory;
    readonly RectNode sideStoryEventOpenLabel;

    public override void Initialize(StoryTopModel sceneModel) => base.Initialize(sceneModel);

    public override void Run()
    {
        bg.Sprite = model.Bg;
        brakmere.Initialize(model.Brakmere);
        brakmere.Run();
        mainStory.Initialize(model.MainStory);
        mainStory.Run();
        sideStory.Initialize(model.SideStory);
        sideStory.Run();
        brakmereBadgeIcon.IsActive = model.IsBrakmereBadge;
        sideStoryBadgeIcon.IsActive = model.IsSideStoryBadge;
        mainStoryBadgeIcon.IsActive = model.IsMainStoryBadge;
        // The subscription is tied to this presenter, so it ends with it.
        model.IsOpenSideStoryEvent.Subscribe(open => sideStoryEventOpenLabel.IsActive = open).AddTo(this);
    }
}

/// <summary>The story top, reached from the main menu.</summary>
public sealed class StoryTopScene : SceneBase<StoryTopPresenter, StoryTopModel>
{
    IStoryTopRepository repository = null!;

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        // Missing scene data, or data of another type, opens the screen in its normal, non-debug
        // form.
        var data = sceneData as StoryTopSceneData ?? StoryTopSceneData.Create(isDebug: false);
        repository = data.isDebug
            ? new TestStoryTopRepository(data)
            : new StoryTopRepository(Networks.RequestFactory.Instance);
    }

    protected override async Task PrepareCore()
    {
        // InitializeCore has to come first, as it sets the repository that the model is built on.
        model = new(repository);
        presenter.Initialize(model);
        await model.Prepare(assetManager);
        await base.PrepareCore();
        // Prepare only starts the loads; this wait lets their callbacks set the sprites before Run
        // reads them.
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }

    public override async Task FromNext()
    {
        await base.FromNext();
        // An event may have opened or closed while the player was away; the label changes through
        // its subscription, without another Run.
        model.UpdateSideStoryEventStatus();
    }

    public override async Task FromNext(object fromData)
    {
        await base.FromNext(fromData);
        model.UpdateSideStoryEventStatus();
    }
}

sealed class StoryTopViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.StoryTop, "Scenes/Stories/StoryTop", () => new StoryTopScene()) with
            {
                Background = "2D/Stories/background",
                Bgm = "Bgm_M046",
                Tips = SceneType.Story,
            },
        ];
}
