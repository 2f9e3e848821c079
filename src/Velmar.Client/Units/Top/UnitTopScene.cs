using Velmar.Debugging;
using Velmar.Movies;

namespace Velmar.UnitTop;

/// <summary>The unit hub, from which every unit screen is reached.</summary>
public sealed class UnitTopScene : SceneBase
{
    const int MovieSubId = 1;

    readonly UnitTopScenePresenter scenePresenter;
    readonly BackgroundMoviePlayerPresenter moviePlayer;
    readonly TutorialUnitTop tutorialUnitTop = new();
    UnitTopSceneModel sceneModel = null!;

    public UnitTopScene() => BuildScreen(Box(Embed(out moviePlayer).Fill(), Embed(out scenePresenter).Fill()));

    public override ISceneModelBase SceneModel => sceneModel;

    public override void FromPrevious() => sceneModel.StartScene();

    public override async Task FromNext()
    {
        await base.FromNext();
        sceneModel.Resume();
    }

    public override async Task FromNext(object fromData)
    {
        await base.FromNext(fromData);
        sceneModel.Resume();
    }

    public override void OffScene()
    {
        base.OffScene();
        scenePresenter.EnabledParticle(false);
    }

    protected override void InitializeCore(object? sceneData)
    {
        var firstPage = sceneData is UnitTopSceneData data ? data.FirstPage : UnitTopSceneModel.PageType.UnitTop;
        sceneModel = new(firstPage);
        scenePresenter.Initialize(sceneModel);
        tutorialUnitTop.Initialize(scenePresenter);
    }

    protected override async Task PrepareCore()
    {
        sceneModel.Prepare(assetManager);
        scenePresenter.UnitTopPresenter.PreparePictures(assetManager);
        scenePresenter.StrengthenTopPresenter.PreparePictures(assetManager);
        moviePlayer.Prepare(assetManager, MovieDefine.UnitTop, MovieSubId);
        await assetManager.Wait();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        sceneModel.Show();
        scenePresenter.EnabledParticle(true);
    }
}

sealed class UnitTopViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.UnitTop, "Scenes/UnitTop", () => new UnitTopScene()) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = SceneBgm.Favorite,
                Assets = UnitTopPresenter.Pictures,
            },
        ];

    public IEnumerable<Sample> Samples =>
        [
            Sample.PlayingSeenOver(() => new MainButtons(), buttons => buttons.Play()) with
            {
                Name = nameof(UnitTopMainButtonPresenter),
                BestSeenAfter = 1,
            },
        ];

    /// <summary>Three of the hub's tab buttons, the middle one switched on.</summary>
    sealed class MainButtons : RectComponent
    {
        readonly UnitTopMainButtonModel[] models = [new(), new(), new()];
        readonly List<UnitTopMainButtonPresenter> buttons = [];

        /// <summary>How far a button slides out when switched on (negative: to the left), read from the buttons.</summary>
        int pullOut;

        public MainButtons() =>
            Build(
                Column([
                        Heading(TextOf<SceneNameText>("UnitTop")),
                        .. models
                            .Zip(new[] { "DeckTitle", "ListTitle", "StrengthenTitle" })
                            .Select(pair => Button(pair.First, pair.Second)),
                    ])
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
                    // On a card of its own: bare, the buttons stood over the hub's own cards, out of step with them.
                    // The card keeps room at its left for the button pulled out, so that it stays within the frame,
                    // and as much at its right, so that the column stands in its middle.
                    .Padded(new Insets(Theme.Margin - pullOut, Theme.Margin))
                    .On(Surface.Card)
            );

        public Task Play()
        {
            foreach (var button in buttons)
                button.Run();
            foreach (var (model, at) in models.Select((model, at) => (model, at)))
                model.Switch(at == 1);
            return Task.CompletedTask;
        }

        RectNode Button(UnitTopMainButtonModel model, string key)
        {
            var button = new UnitTopMainButtonPresenter();
            pullOut = Math.Min(pullOut, button.selectMoveX);
            var plate = Pane(Surface.Chosen).Fill().Hidden();
            // The caption stays in the column while the plate under it slides, so that the three captions stand on
            // one line: carried along, the chosen one stood off the middle of its neighbours.
            var caption = Row(Line(out DefinedText label, TextOf<UnitTopText>(key), TextLook.Strong))
                .Padded(new(24, 0))
                .Aligned(Anchor.Center)
                .Fill();
            var node = Box(plate)
                .On(Surface.Hud)
                .Size(ButtonWidth, Theme.ButtonHeight)
                .Pressable(out ButtonComponent tab)
                .With(button);
            // The one switched on takes no tap, as a chosen tab does, yet stays in full colour: refused, its dark
            // caption faded to grey on the light plate.
            tab.SetDisabledColor(ButtonComponent.EnableColor);
            // Switched on, the button slides left out of the column and turns to the plate of a chosen tab, which
            // reaches back into the room it leaves at the right and ends there in the cut corner of its neighbours: one
            // tab pulled out of the rail, not a button askew.
            var tongue = Pane(Surface.ChosenEnd)
                .Size(-button.selectMoveX + Theme.Unit * 2, Theme.ButtonHeight)
                .At(Anchor.Right)
                .Hidden();
            // An amber edge at its left says that it is the one pulled out, as the marker of a chosen tab does; it
            // starts under the plate's cut corner, which keeps the shape of every key in the column.
            var edge = Pane(Surface.Flat(Theme.Amber))
                .At(Anchor.BottomLeft)
                .Size(6, Theme.ButtonHeight - ChosenCut)
                .Hidden();
            node.Holding(edge);
            button.SetActiveObjects(plate, tongue, edge);
            button.Initialize(model);
            model.OnSwitch.Subscribe(isOn => label.Color = isOn ? Theme.Ink : Theme.Text).AddTo(this);
            buttons.Add(button);
            // The button slides within a holder of its size, which the column lays out.
            return Box(node, tongue, caption).Size(ButtonWidth, Theme.ButtonHeight);
        }

        // Wide enough that the card reaches past the middle one of the hub's cards behind it: as wide as that card, it
        // stood edge on edge with it, and read as a part of it set askew.
        const float ButtonWidth = 400;

        /// <summary>The cut of a chosen plate's corner, which its amber edge keeps clear of.</summary>
        const float ChosenCut = 10;
    }
}
