/*
 * Builds and drives the unit hub: a unit page and a strengthen page in one scene, with
 * UnitTopScenePresenter moving between them. Button clicks call the shared UnitTopSceneModel, and
 * the scene presenter reacts to that model's subjects by taking one page out, changing the header
 * and bringing the other in. Each page has a UnitTopPerformer that plays its entrance and exit.
 * Initialize must come before the other calls, because it sets the model and performer that they
 * use unchecked. Run must follow whenever a page comes back, because leaving it drops its click
 * subscriptions.
 */
using Stowmere;
using Velmar.Lock;
using Velmar.Movies;
using Velmar.Tutorials;

namespace Velmar.UnitTop;

/// <summary>A page of the hub comes in and goes out by its animator's "In" and "Out", each ending in a state of its own.</summary>
public sealed class UnitTopPerformer
{
    /// <summary>
    /// Length of the entrance; the exit takes 0.6 of it, so 0.3 * 0.6 = 0.18.
    /// </summary>
    const float Seconds = 0.3f;

    public UnitTopPerformer(RectNode page)
    {
        var playIn = new AnimationClip("In")
            .Animate(page, Property.Opacity, (0, 0), (Seconds, 1, Ease.OutCubic))
            .Animate(page, Property.Scale, (0, new Vector3(1.04f)), (Seconds, Vector3.One, Ease.OutCubic));
        var playOut = new AnimationClip("Out")
            .Animate(page, Property.Opacity, (0, 1), (Seconds * 0.6f, 0))
            .Animate(page, Property.Scale, (0, Vector3.One), (Seconds * 0.6f, new Vector3(0.97f)));
        // Shown and Hidden hold the opacity still, with the same value at both keys. They give In
        // and Out a state to hand over to, and that change of state is what Play waits for.
        var shown = new AnimationClip("Shown").Animate(page, Property.Opacity, (0, 1), (1, 1));
        var hidden = new AnimationClip("Hidden").Animate(page, Property.Opacity, (0, 0), (1, 0));
        animator = page.Add(
            new Animator(
                new(
                    new AnimatorState(shown).After("In"),
                    new AnimatorState(playIn).When(Condition.Trigger("In")),
                    new AnimatorState(playOut).When(Condition.Trigger("Out")),
                    new AnimatorState(hidden).After("Out")
                )
            )
            {
                // HidePerformAsync turns the page's node off, and this keeps the animator's state
                // across that gap, so the next entrance sets out from the state in which the page
                // was left.
                KeepsStateWhenDisabled = true,
            }
        );
    }

    public Animator animator { get; }

    /// <summary>
    /// Sets no trigger, so no entrance plays and there is nothing to await.
    /// </summary>
    public void ShowInstant() => animator.Node.IsActive = true;

    public async Task ShowPerformAsync(bool isSkip)
    {
        // The node is turned on before the trigger is set, so that the animator is running while
        // Play waits for its states to change.
        animator.Node.IsActive = true;
        await Play("In", isSkip);
    }

    public async Task HidePerformAsync(bool isSkip)
    {
        await Play("Out", isSkip);
        // Comes only after Play has returned, since turning the node off sooner would cut the exit
        // short.
        animator.Node.IsActive = false;
    }

    /// <summary>Waits until the state that the trigger started has handed over to the next.</summary>
    async Task Play(string trigger, bool isSkip)
    {
        animator.SetTrigger(trigger);
        // The trigger takes hold on a later update. Read at once, the name would still be that of
        // the state before it, such as Hidden, and the loop below would end when In starts instead
        // of when it is over.
        await Wait.NextFrame();
        var started = animator.GetState().Name;
        if (isSkip)
        {
            // Skipping puts the started state at its end, 1.0 of its length, and returns without
            // waiting for the next state. The single frame above is still spent.
            animator.Play(started, 0, 1.0f);
            return;
        }
        // Looks once a frame and ends as soon as the name differs, for example when Out has become
        // Hidden.
        while (animator.GetState().Name == started)
            await Wait.NextFrame();
    }
}

/// <summary>The unit page: decks, the list of owned units, and growth (locked until unit growth opens).</summary>
public sealed class UnitTopPresenter : RectComponent
{
    readonly LockButtonComponent strengthenButton;
    readonly NormalBadgePresenter strengthenCampaign;
    readonly ButtonComponent deckListButton;
    readonly ButtonComponent saleButton;
    readonly Image background;

    /// <summary>
    /// Null until Initialize runs, so Show, OnShowAsync and OnDisableAsync must not be called
    /// before it.
    /// </summary>
    public UnitTopPerformer Performer { get; private set; } = null!;

    UnitTopSceneModel sceneModel = null!;
    /// <summary>
    /// Holds the click subscriptions of the latest Run. Assigning a new set disposes the one
    /// before, so repeated calls to Run never make one click count twice, and assigning null leaves
    /// the buttons without handlers.
    /// </summary>
    readonly SerialDisposable disposable = new();

    /// <summary>
    /// The out arguments fill readonly fields, which C# allows only in a constructor, so the whole
    /// tree is built here. The padlock starts hidden and is handed to the growth button in Run.
    /// </summary>
    public UnitTopPresenter() =>
        Build(
            Box(
                    SpriteImage(out background, ImageFit.Cover).Fill(),
                    Row(
                            PictureTile(out deckListButton, out decksPicture, Glyphs.Flag, "DeckTitle", "DeckBody")
                                .Grow(),
                            PictureTile(out saleButton, out listPicture, Glyphs.Helm, "ListTitle", "ListBody").Grow(),
                            PictureTile(
                                    out strengthenButton,
                                    out growthPicture,
                                    Glyphs.ArrowUp,
                                    "StrengthenTitle",
                                    "StrengthenBody"
                                )
                                .Holding(
                                    Glyph(Glyphs.Lock, Theme.Dim, 36)
                                        .At(Anchor.TopLeft, 20, -20)
                                        .Hidden()
                                        .As(out padlock)
                                )
                                .Badged(out strengthenCampaign)
                                .Grow()
                        )
                        .Gap(2 * Theme.Unit)
                        .Set<LinearLayout>(row => row.Stretches = true)
                        .BelowHeader(bottom: 48)
                )
                .Named("UnitTopPage")
        );

    /// <summary>Shown on the growth button while growth is locked.</summary>
    readonly RectNode padlock = null!;

    /// <summary>The scene on each button, of what it opens.</summary>
    public const string PicturePathFormat = "2D/Units/Tops/unit_top_{0}";

    /// <summary>The scenes on the hub's buttons and on those of its growth page.</summary>
    public static readonly string[] Pictures =
    [
        .. new[] { "decks", "collection", "growth", "arv_growth", "pilot_growth", "card_growth" }.Select(name =>
            string.Format(PicturePathFormat, name)
        ),
    ];

    readonly Image decksPicture;
    readonly Image listPicture;
    readonly Image growthPicture;

    /// <summary>
    /// Exposed so that the growth tutorial can point at the button and wait for its click.
    /// </summary>
    public LockButtonComponent StrengthenButton => strengthenButton;

    /// <summary>
    /// These subscriptions last as long as the component, unlike those of Run, so the background
    /// and the campaign badge keep up while the page is hidden. Call it once: a second call would
    /// add another animator and a second set of subscriptions.
    /// </summary>
    public void Initialize(UnitTopSceneModel model)
    {
        sceneModel = model;
        Performer = new(Node);
        model.UnitTopModel.BackGroundChangeSubject.Subscribe(picture => background.Sprite = picture).AddTo(this);
        model.StrengthenCampaign.IsVisible.Subscribe(strengthenCampaign.Node.SetActive).AddTo(this);
    }

    /// <summary>Orders the buttons' scenes; until they come, each button stays plain.</summary>
    public void PreparePictures(IAssetManager assetManager) =>
        LoadPictures(assetManager, (decksPicture, "decks"), (listPicture, "collection"), (growthPicture, "growth"));

    /// <summary>
    /// Starts one load for each pair. Every turn of the loop has its own picture variable, so the
    /// sprites may arrive in any order and still land on the right button. The name "decks", for
    /// example, gives the path 2D/Units/Tops/unit_top_decks.
    /// </summary>
    internal static void LoadPictures(IAssetManager assetManager, params (Image Picture, string Name)[] pictures)
    {
        foreach (var (picture, name) in pictures)
            assetManager.Load<Sprite>(string.Format(PicturePathFormat, name), sprite => picture.Sprite = sprite);
    }

    public void Run()
    {
        // Growth is a page of this same scene, so its click is a plain call to the model, while
        // the deck and unit lists are scenes whose loading is started as a task.
        disposable.Disposable = Disposable.Combine(
            strengthenButton.OnClick.Subscribe(_ => sceneModel.SwitchStrengthenTopPage(isSkip: false)),
            deckListButton.OnClick.Subscribe(_ => Scope.Current.Start(() => sceneModel.LoadDeckEditScene())),
            saleButton.OnClick.Subscribe(_ => Scope.Current.Start(() => sceneModel.LoadUnitListScene()))
        );
        strengthenButton.LockMark = padlock;
        strengthenButton.Initialize(sceneModel.StrengthenLockPopupModel);
        // The lock is read again at each Run, so growth that was opened while the player was
        // elsewhere is available on return to this page.
        strengthenButton.SetInteractable(sceneModel.StrengthenLockPopupModel.IsUnlocked);
    }

    public void Show() => Performer.ShowInstant();

    public Task OnShowAsync(bool isSkip) => Performer.ShowPerformAsync(isSkip);

    public async Task OnDisableAsync(bool isSkip)
    {
        // Clicks are dropped before the exit plays, so a second tap during the animation cannot
        // start another switch or scene load.
        disposable.Disposable = null;
        await Performer.HidePerformAsync(isSkip);
    }

    /// <summary>
    /// Covers the page being turned off by other means than OnDisableAsync; clearing twice does no
    /// harm. Turning the page on again does not restore the clicks, which takes another Run.
    /// </summary>
    protected override void OnDisable() => disposable.Disposable = null;

    /// <summary>
    /// A disposed SerialDisposable disposes whatever is assigned to it later, so a late Run could
    /// not leave live subscriptions behind.
    /// </summary>
    protected override void OnDestroy() => disposable.Dispose();

    /// <summary>A hub button over a scene of what it opens, its sign in the corner and its name at its foot.</summary>
    internal static RectNode PictureTile<T>(
        out T button,
        out Image picture,
        Contour glyph,
        string titleKey,
        string bodyKey,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(button))] string name = ""
    )
        where T : ButtonComponent, new() =>
        Box(
                Pane(
                        Surface.Card,
                        SpriteImage(out picture, ImageFit.Cover).Fill(),
                        Pane(Surface.FootShade).Along(Anchor.Bottom).Size(height: 200)
                    )
                    .With(new Mask { ShowsGraphic = false })
                    .Fill(new(3, 3, 3, 3)),
                Glyph(glyph, Theme.Amber, 56).At(Anchor.TopLeft, 24, -24),
                Column(
                        Line(TextOf<UnitTopText>(titleKey), TextLook.Title),
                        Line(TextOf<UnitTopText>(bodyKey), TextLook.Caption)
                            .Set<DefinedText>(text => text.Fit = TextFit.Wrap)
                    )
                    .Gap(4)
                    .Padded(new(24, 20))
                    .Along(Anchor.Bottom)
            )
            .On(Surface.Hud)
            // As tall as the body: the hub is its tiles, each a scene of what it opens, with no stretch of bare
            // backdrop standing over them.
            .Pressable(out button, name: name)
            // A still tile, its scene masked: kept as one picture in place of its layers drawn again each frame.
            .With(new LayerCache());
}

/// <summary>The strengthen page: a growing list for each kind of unit, over a film of the machines.</summary>
public sealed class StrengthenTopPresenter : RectComponent
{
    readonly ButtonComponent pilotStrengthButton;
    readonly NormalBadgePresenter pilotStrengthCampaignBadge;
    readonly ButtonComponent arvStrengthButton;
    readonly NormalBadgePresenter arvStrengthCampaignBadge;
    readonly ButtonComponent sceneCardStrengthButton;
    readonly NormalBadgePresenter scenecardStrengthCampaignBadge;

    public UnitTopPerformer Performer { get; private set; } = null!;

    UnitTopSceneModel sceneModel = null!;
    readonly SerialDisposable disposable = new();
    readonly Image arvPicture;
    readonly Image pilotPicture;
    readonly Image cardPicture;
    /// <summary>
    /// Loops because PlayMovie starts the film only when data arrives, and nothing in this class
    /// starts it again at its end.
    /// </summary>
    readonly MoviePlayerWrapper movie = new() { MovieMaterial = { Player = { Loops = true } }, HasBlank = false };

    public StrengthenTopPresenter()
    {
        // The film is the backmost layer and the shade lies between it and the tiles, so the tiles
        // stay readable over moving pictures.
        movie.MovieMaterial.Fit = ImageFit.Cover;
        Build(
            Box(
                    movie.Node.Fill(),
                    Pane(Surface.Shade).Fill(),
                    Row(
                            UnitTopPresenter
                                .PictureTile(
                                    out arvStrengthButton,
                                    out arvPicture,
                                    Glyphs.Shield,
                                    "ArvTitle",
                                    "ArvBody"
                                )
                                .Badged(out arvStrengthCampaignBadge)
                                .Grow(),
                            UnitTopPresenter
                                .PictureTile(
                                    out pilotStrengthButton,
                                    out pilotPicture,
                                    Glyphs.Person,
                                    "PilotTitle",
                                    "PilotBody"
                                )
                                .Badged(out pilotStrengthCampaignBadge)
                                .Grow(),
                            UnitTopPresenter
                                .PictureTile(
                                    out sceneCardStrengthButton,
                                    out cardPicture,
                                    Glyphs.Star,
                                    "CardTitle",
                                    "CardBody"
                                )
                                .Badged(out scenecardStrengthCampaignBadge)
                                .Grow()
                        )
                        .Gap(2 * Theme.Unit)
                        .Set<LinearLayout>(row => row.Stretches = true)
                        .BelowHeader(bottom: 48)
                )
                .Named("StrengthenTopPage")
        );
    }

    public ButtonComponent PilotStrengthButton => pilotStrengthButton;

    public ButtonComponent ArvStrengthButton => arvStrengthButton;

    public ButtonComponent SceneCardStrengthButton => sceneCardStrengthButton;

    /// <summary>
    /// Film data is listened for here and not in Run, so it reaches PlayMovie even when the buttons
    /// have no click subscriptions, as during the entrance, which comes before Run.
    /// </summary>
    public void Initialize(UnitTopSceneModel model)
    {
        sceneModel = model;
        Performer = new(Node);
        model.ArvStrengthenCampaign.IsVisible.Subscribe(arvStrengthCampaignBadge.Node.SetActive).AddTo(this);
        model.PilotStrengthenCampaign.IsVisible.Subscribe(pilotStrengthCampaignBadge.Node.SetActive).AddTo(this);
        model
            .ScenecardStrengthenCampaign.IsVisible.Subscribe(scenecardStrengthCampaignBadge.Node.SetActive)
            .AddTo(this);
        model.StrengthenTopModel.MovieSetSubject.Subscribe(PlayMovie).AddTo(this);
    }

    /// <summary>
    /// Each button loads a scene of its own as a task. Assigning the combined set disposes the
    /// previous one, so a Run after a resume leaves one handler on each button.
    /// </summary>
    public void Run() =>
        disposable.Disposable = Disposable.Combine(
            arvStrengthButton.OnClick.Subscribe(_ => Scope.Current.Start(() => sceneModel.LoadArvStrengthenScene())),
            pilotStrengthButton.OnClick.Subscribe(_ =>
                Scope.Current.Start(() => sceneModel.LoadPilotStrengthenScene())
            ),
            sceneCardStrengthButton.OnClick.Subscribe(_ =>
                Scope.Current.Start(() => sceneModel.LoadSceneCardStrengthenScene())
            )
        );

    /// <summary>Orders the scene of each kind of growth; until they come, each button stays plain.</summary>
    public void PreparePictures(IAssetManager assetManager) =>
        UnitTopPresenter.LoadPictures(
            assetManager,
            (arvPicture, "arv_growth"),
            (pilotPicture, "pilot_growth"),
            (cardPicture, "card_growth")
        );

    /// <summary>
    /// With no entrance to wait for, the model is told at once that the page is shown.
    /// </summary>
    public void Show()
    {
        Performer.ShowInstant();
        sceneModel.StrengthenTopModel.Show();
    }

    public async Task OnShowAsync(bool isSkip)
    {
        await Performer.ShowPerformAsync(isSkip);
        // The model is told only after the entrance has ended, or right after the jump to its end
        // when skipped.
        sceneModel.StrengthenTopModel.Show();
    }

    public async Task OnDisableAsync(bool isSkip)
    {
        // As on the unit page, the buttons stop answering before the exit begins.
        disposable.Disposable = null;
        await Performer.HidePerformAsync(isSkip);
    }

    protected override void OnDisable() => disposable.Disposable = null;

    protected override void OnDestroy() => disposable.Dispose();

    void PlayMovie(ReadOnlyMemory<byte> data)
    {
        // Data that arrives while a film is playing is ignored, so showing the page again does not
        // start the film over.
        if (movie.IsPlaying.CurrentValue)
            return;
        movie.Initialize();
        Start(() => movie.SetFile(data, Vector3.One));
        movie.PlayMovie();
    }
}

/// <summary>Both pages of the hub, the spark effect over them, and the switches between the pages.</summary>
public sealed class UnitTopScenePresenter : RectComponent
{
    readonly UnitTopPresenter unitTopPresenter;
    readonly StrengthenTopPresenter strengthenTopPresenter;
    readonly RectNode effectRoot;
    UnitTopSceneModel sceneModel = null!;
    /// <summary>
    /// The spark effect now under effectRoot, owned by this class, or null when the model gives
    /// none.
    /// </summary>
    Node? bgParticle;

    /// <summary>
    /// The unit page starts visible and the strengthen page hidden, which is why
    /// StartFromUnitTopPage needs no entrance. The effect's box comes last so that it lies over
    /// both.
    /// </summary>
    public UnitTopScenePresenter() =>
        Build(
            Box(
                Embed(out strengthenTopPresenter).Fill().Hidden(),
                Embed(out unitTopPresenter).Fill(),
                Box().Fill().As(out effectRoot)
            )
        );

    public UnitTopPresenter UnitTopPresenter => unitTopPresenter;

    public StrengthenTopPresenter StrengthenTopPresenter => strengthenTopPresenter;

    /// <summary>
    /// Both pages are initialized before any subject is subscribed, because the handlers call into
    /// the pages and would otherwise meet a null model or performer if a value came at once. The
    /// Show subjects only display a page, the Resume subjects only bind its clicks, and the Switch
    /// subjects play the full change.
    /// </summary>
    public void Initialize(UnitTopSceneModel model)
    {
        sceneModel = model;
        unitTopPresenter.Initialize(model);
        strengthenTopPresenter.Initialize(model);
        model.StartSceneSubject.Subscribe(_ => StartFromUnitTopPage()).AddTo(this);
        model.ShowUnitTopPageSubject.Subscribe(_ => unitTopPresenter.Show()).AddTo(this);
        model.ShowStrengthenTopPageSubject.Subscribe(_ => strengthenTopPresenter.Show()).AddTo(this);
        model.SwitchUnitTopPageSubject.Subscribe(_ => Start(() => SwitchUnitTopPageAsync())).AddTo(this);
        model
            .SwitchStrengthenTopPageSubject.Subscribe(skip => Start(() => SwitchStrengthTopPageAsync(skip)))
            .AddTo(this);
        // Resuming calls Run because a page's OnDisable has dropped its click subscriptions by the
        // time the hub comes back.
        model.ResumeUnitTopSubject.Subscribe(_ => unitTopPresenter.Run()).AddTo(this);
        model.ResumeStrengthenTopPageSubject.Subscribe(_ => strengthenTopPresenter.Run()).AddTo(this);
        model.Particle.Subscribe(ReplaceParticle).AddTo(this);
    }

    public void StartFromUnitTopPage()
    {
        // The title key is set before the refresh, so that the header is redrawn with the new
        // title; both switches keep this order.
        sceneModel.SetTitleKey(sceneModel.UnitTopKey);
        sceneModel.RefreshHeader();
        unitTopPresenter.Run();
    }

    /// <summary>
    /// The steps run strictly in turn. Back is blocked first, so that it cannot start the opposite
    /// switch halfway, and the header changes while neither page is active. Back is pointed at the
    /// unit page only once the entrance is over, and the buttons are bound after that, so they
    /// cannot be used while the page is still moving.
    /// </summary>
    public async Task SwitchStrengthTopPageAsync(bool isSkip)
    {
        sceneModel.StartBlockBackButton();
        await unitTopPresenter.OnDisableAsync(isSkip);
        sceneModel.SetTitleKey(sceneModel.StrengthenKey);
        sceneModel.RefreshHeader();
        await strengthenTopPresenter.OnShowAsync(isSkip);
        sceneModel.SetBackCallback(sceneModel.SwitchUnitTopPage);
        strengthenTopPresenter.Run();
        // Started and not awaited, so the switch itself is complete while the tutorial goes on.
        Start(() => TutorialManager.Instance.PlayUnitGrowingSubTutorialADV(isTransitionScene: false));
    }

    /// <summary>
    /// The way back, which never skips its animations. The back button is released and the unit
    /// page's clicks are bound only after the entrance has ended.
    /// </summary>
    public async Task SwitchUnitTopPageAsync()
    {
        sceneModel.StartBlockBackButton();
        await strengthenTopPresenter.OnDisableAsync(isSkip: false);
        sceneModel.SetTitleKey(sceneModel.UnitTopKey);
        sceneModel.RefreshHeader();
        await unitTopPresenter.OnShowAsync(isSkip: false);
        sceneModel.EndBlockBackButton();
        unitTopPresenter.Run();
    }

    /// <summary>The sparks play only while the hub is on screen.</summary>
    public void EnabledParticle(bool isView)
    {
        // There may be no effect yet, or the model may have cleared it; then there is nothing to
        // switch.
        if (bgParticle is null)
            return;
        bgParticle.IsActive = isView;
        // The search must include inactive nodes: when isView is false, the line above has just
        // turned the effect off, and its particle system would not be found to be stopped.
        var sparks = bgParticle.FindInChildren<ParticleSystem>(includeInactive: true);
        if (isView)
            sparks?.Play();
        else
            sparks?.Stop();
    }

    /// <summary>
    /// The old effect is destroyed before the new one is made, so there is at most one under
    /// effectRoot. A null template just clears it.
    /// </summary>
    void ReplaceParticle(Template? effect)
    {
        bgParticle?.Destroy();
        bgParticle = null;
        if (effect is null)
            return;
        bgParticle = effect.Instantiate(effectRoot);
        // Each copy starts with the template's own colour, so the hub's colour is set again on
        // every replacement. An effect without a particle system is kept as it is.
        if (bgParticle.FindInChildren<ParticleSystem>(includeInactive: true) is { } sparks)
            sparks.StartColor = UnitTopSceneModel.SparkColor;
    }
}
