using Stowmere;
using Velmar.Dialogs;
using Velmar.Sounds;
using Velmar.Toast;
using Velmar.Tutorials;

namespace Velmar.Debugging;

/// <summary>A view filled with made-up content, to be looked at by itself.</summary>
public sealed record Sample(string Name, Func<Task> Show)
{
    /// <summary>The seconds after which to take its picture, if it never comes to rest or is gone by then.</summary>
    public float? BestSeenAfter { get; init; }

    /// <summary>A text that the view shows once it is ready, which the seconds above then count from.</summary>
    public string? ReadyWhenShown { get; init; }

    /// <summary>
    /// Opens the view over whatever is shown, for a dialog or a toast; null for a view that brings its own screen.
    /// </summary>
    public Func<Task>? Open { get; init; }

    /// <summary>The screen that the view belongs to, reached from home, to be drawn behind it.</summary>
    public SceneDefine? OverScreen { get; init; }

    /// <summary>
    /// The steps of a play that a player takes on that screen before the view opens over it (<c>tap "Pilots"</c>, for
    /// the tab that lists what the view is one of).
    /// </summary>
    public string[] OnScreen { get; init; } = [];

    /// <summary>
    /// Whether the gallery draws the view from this sample even where a play comes across it: a play leaves a view in
    /// whatever state its steps have reached, such as a fight's first turn with no effects in force, and the first
    /// play to pass it is not the one that a gallery of that view alone runs.
    /// </summary>
    public bool OutranksPlays { get; init; }

    /// <summary>Another sample to be drawn behind the view, where no screen can be reached without a play.</summary>
    public string? OverSample { get; init; }

    /// <summary>
    /// What the player's world holds beyond a new account's, in the server steps of a play (<c>item 1402 64</c>): given
    /// before the game comes in and reaches the screen behind, so that the screen reads the figures that the view tells.
    /// </summary>
    public string[] World { get; init; } = [];

    /// <summary>
    /// Makes the player hold the stones that a sample counts, merged as a server's answer would be, so that the
    /// header behind it shows the same.
    /// </summary>
    internal static void HoldStones(int paid, int free) =>
        UserDataCache.Instance.UserData.UpdateIncremental(
            new()
            {
                UserPurchase = new()
                {
                    UserPurchasePointQuantity = new() { Free = free, Product = paid },
                },
            }
        );

    /// <summary>Whether the gallery draws something behind the view, so that it is seen where it is used.</summary>
    public bool HasScene => Open is not null && (OverScreen is not null || OverSample is not null);

    /// <summary>
    /// A sample that is one part of a screen: by itself, it stands on a backdrop; in the gallery, it is drawn over the
    /// screen of its set behind a scrim, so that it is seen among what a player sees around it.
    /// </summary>
    internal static Sample OfView(string name, Func<RectNode> build) => SeenOver(name, build);

    /// <summary>
    /// A sample of a part that a screen shows in its place: its picture is that screen, which <paramref name="open"/>
    /// goes to from <paramref name="from"/> as a player goes there, so that the part is seen where it is used, among
    /// what stands around it, with the data of that screen.
    /// </summary>
    internal static Sample InPlace(string name, SceneDefine from, Func<Task> open) =>
        Alone(name, () => Box()) with
        {
            OverScreen = from,
            Open = open,
        };

    /// <summary>A sample that is a page of its own, in the middle of a backdrop and over nothing else.</summary>
    internal static Sample Alone(string name, Func<RectNode> build) =>
        new(
            name,
            async () =>
            {
                await SetStage();
                Scenes.Load(name, Pane(Surface.Backdrop, build()).With(new Canvas()).Named("Sample"));
            }
        );

    /// <summary>
    /// A sample of a part of a screen that the game does not have yet: the part on its panel, over the picture that
    /// such screens have behind them.
    /// </summary>
    internal static Sample OnScreenPicture(string name, string picture, Func<RectNode> build) =>
        new(
            name,
            async () =>
            {
                await SetStage();
                // A part of its own size stands in the middle; a page that fills the screen keeps filling it.
                var view = build();
                if (view.AnchorMin == view.AnchorMax)
                    view.At(Anchor.Center);
                var root = Box(SpriteImage(out Image background, ImageFit.Cover).Fill(), view)
                    .With(new Canvas())
                    .Named("Sample");
                var assets = AssetManagerUtility.CreateAssetManager();
                assets.Load<Sprite>(picture, sprite => background.Sprite = sprite);
                await assets.Wait();
                Scenes.Load(name, root);
            }
        );

    /// <summary>
    /// The same for a page that the game plays over the picture of its screen, such as a battle's result over the
    /// battle's backdrop.
    /// </summary>
    internal static Sample PlayingOnPicture<T>(string picture, Func<T> build, Func<T, Task> play)
        where T : RectComponent
    {
        T? component = null;
        var view = OnScreenPicture(typeof(T).Name, picture, () => (component = build()).Node);
        return view with
        {
            Show = async () =>
            {
                await view.Show();
                await play(component!);
            },
        };
    }

    /// <summary>
    /// A sample that is one view of its own, named after its component, and what is then done with it: a performance
    /// that covers the screen, say, which a player sees over nothing else.
    /// </summary>
    internal static Sample Playing<T>(Func<T> build, Func<T, Task> play)
        where T : RectComponent
    {
        T? component = null;
        var view = Alone(typeof(T).Name, () => (component = build()).Node);
        return view with
        {
            Show = async () =>
            {
                await view.Show();
                await play(component!);
            },
        };
    }

    /// <summary>
    /// A sample of a view that the game shows over a screen: it is drawn over the set's screen, behind a scrim, as a
    /// dialog is, and <paramref name="then"/> runs once it stands there.
    /// </summary>
    internal static Sample SeenOver(
        string name,
        Func<RectNode> build,
        Func<Task>? then = null,
        bool coversHeader = false
    )
    {
        var backdrop = Alone(name, () => Box());
        return backdrop with
        {
            Show = async () =>
            {
                await backdrop.Show();
                await Open();
            },
            Open = async () =>
            {
                await SetStage();
                await Open();
            },
        };

        async Task Open()
        {
            // A view of its own size stands in the middle of the room under the header, and over the header too, as a
            // dialog does, so that its scrim dims all that is behind it; one that covers its parent, as a performer
            // does, covers the screen under the header, or the header too where it is a moment of the whole screen.
            var view = build();
            var card = view.AnchorMin == view.AnchorMax;
            if (card)
                view.At(Anchor.Center, 0, -DialogRoom.BelowMiddle);
            Scenes.Add(
                Box(Pane(Surface.LiftedScrim).Fill(), view)
                    .With(
                        new Canvas
                        {
                            SortOrder =
                                card ? CanvasOrder.Header + 1
                                : coversHeader ? CanvasOrder.OverHeader
                                : 0,
                        }
                    )
                    .Named("Sample")
            );
            if (then is not null)
                await then();
        }
    }

    /// <summary>The same for one view named after its component, and what is then done with it.</summary>
    /// <param name="coversHeader">A moment that takes the whole screen, header and all, as a reveal does.</param>
    internal static Sample PlayingSeenOver<T>(Func<T> build, Func<T, Task> play, bool coversHeader = false)
        where T : RectComponent
    {
        T? component = null;
        return SeenOver(typeof(T).Name, () => (component = build()).Node, () => play(component!), coversHeader);
    }

    internal static Sample OfDialog<TPresenter, TModel>(
        Func<TModel> createModel,
        Func<TModel, IAssetManager, Task>? prepare = null
    )
        where TPresenter : DialogPresenterBase<TPresenter, TModel>
        where TModel : DialogModelBase =>
        OverBackdrop<TPresenter>(
            async () =>
            {
                DialogManager.Instance.AddCacheDialog(DialogPresenterBase<TPresenter, TModel>.Prototype);
                await DialogPresenterBase<TPresenter, TModel>.Create(await Prepared(createModel(), prepare));
            },
            isOverlay: true
        );

    internal static Sample OfToast<TPresenter, TModel>(
        Func<TModel> createModel,
        Func<TModel, IAssetManager, Task>? prepare = null
    )
        where TPresenter : ToastPresenterBase<TPresenter, TModel>
        where TModel : ToastModelBase =>
        OverBackdrop<TPresenter>(
            async () =>
            {
                ToastManager.Instance.AddCacheToast(ToastPresenterBase<TPresenter, TModel>.Prototype);
                await ToastPresenterBase<TPresenter, TModel>.Create(await Prepared(createModel(), prepare));
            },
            isOverlay: true
        );

    /// <summary>A sample that is named after a presenter, and opens it over an empty backdrop.</summary>
    /// <param name="isOverlay">The view opens over a screen, as a dialog does, and can be opened over a real one.</param>
    internal static Sample OverBackdrop<TPresenter>(Func<Task> open, bool isOverlay = false)
    {
        var backdrop = Alone(typeof(TPresenter).Name, () => Box());
        return backdrop with
        {
            Show = async () =>
            {
                await backdrop.Show();
                await open();
            },
            Open = isOverlay
                ? async () =>
                {
                    await SetStage();
                    await open();
                }
                : null,
        };
    }

    static async Task<TModel> Prepared<TModel>(TModel model, Func<TModel, IAssetManager, Task>? prepare)
    {
        if (prepare is not null)
            await prepare(model, AssetManagerUtility.CreateAssetManager());
        return model;
    }

    /// <summary>Gives a sample what start-up would have: tables, texts, assets, and the hosts of dialogs and toasts.</summary>
    internal static async Task SetStage()
    {
        if (PairCount == 0)
        {
            await Initializer.LoadStreamingMasterData();
            ExternalTextLoader.Initialize();
        }
        if (LoadingManager.IsNull)
            Scenes.Persistent.Add(new LoadingManager().Node);
        if (AssetManagerUtility.ResourceUrl is null)
            await AssetManagerUtility.ServeFrom(new(Path.GetDirectoryName(AppPaths.Streaming)!));
        if (DialogManager.IsNull)
            Scenes.Persistent.Add(new DialogManager().Node);
        if (ToastManager.IsNull)
            Scenes.Persistent.Add(new ToastManager().Node);
        if (SoundManager.IsNull)
            Scenes.Persistent.Add(new SoundManager().Node);
        // A screen's stores make their requests when they are made, as start-up lets them; a sample sends none.
        if (!Networks.RequestFactory.Instance.CanCreate)
            Initializer.NetworkInitialize();
        DialogManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());
        ToastManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());
    }

    /// <summary>
    /// The header that the title screen loads, following the screens that are opened after this, with the player's
    /// values: a screen opened alone would stand without its title, back key and coins.
    /// </summary>
    internal static void SetHeader()
    {
        if (TutorialManager.IsNull)
            Scenes.Persistent.Add(new TutorialManager().Node);
        if (Scenes.Find<CommonHeaderPresenter>() is null)
            Scope.Current.Start(() => Initializer.LoadHeaderScene(AssetManagerUtility.CreateAssetManager()));
        CommonHeaderModel.Instance.UpdateUserData(UserDataCache.Instance.UserData);
    }
}

/// <summary>A feature's samples. Every class that implements this is found by itself.</summary>
interface ISampleSet
{
    IEnumerable<Sample> Samples { get; }

    /// <summary>
    /// The screen behind the set's dialogs and toasts, where a sample does not name its own. By default it is the
    /// screen that the set declares, if it is a feature's <see cref="IViewSet"/>, and otherwise home.
    /// </summary>
    SceneDefine? Screen =>
        (this as IViewSet)?.Views.Select(view => view.Declaration).OfType<SceneDeclaration>().FirstOrDefault()?.Id
        ?? SceneDefine.Home;

    /// <summary>A sample to draw behind the set's dialogs and toasts, in place of a screen: a battle, for one.</summary>
    string? Behind => null;
}

/// <summary>The samples of every feature, for the gallery and for plays.</summary>
public static class SampleCatalog
{
    public static IEnumerable<Sample> All =>
        from sample in (
            from type in typeof(SampleCatalog).Assembly.GetTypes()
            where type.IsClass && type.IsAssignableTo(typeof(ISampleSet))
            let set = (ISampleSet)Activator.CreateInstance(type)!
            from sample in set.Samples
            select sample.Open is null || sample.OverScreen is not null || sample.OverSample is not null ? sample
            : set.Behind is { } behind ? sample with { OverSample = behind }
            : sample with { OverScreen = set.Screen }
        ).Concat(
            from screen in SceneDeclaration.All.Values
            let declared = screen.Sample
            where declared is not null
            select declared with
            {
                Name = $"{screen.Id}",
            }
        )
        orderby sample.Name
        select sample;

    public static void Show(string name) =>
        Scope.Current.Start(() =>
            (
                All.FirstOrDefault(sample => sample.Name == name)
                ?? throw new KeyNotFoundException($"There is no sample '{name}'.")
            ).Show()
        );

    /// <summary>Opens a dialog's or a toast's sample over the screen that is shown.</summary>
    public static void Open(string name) =>
        Scope.Current.Start(() =>
            (
                All.FirstOrDefault(sample => sample.Name == name)?.Open
                ?? throw new KeyNotFoundException($"There is no sample '{name}' that opens over a screen.")
            )()
        );
}
