/*
 * Runs the opponent screen from first request to refresh. The scene fetches the matching data,
 * prepares the model, has the presenter build its rows, waits for the assets and then starts the
 * slide-in. The presenter binds the model to the view and makes the rows; the performer moves the
 * two columns and reports when a slide has ended. Those reports drive the rest: the end of the
 * slide-in unlocks the refresh button, and the end of the slide-out lets Refresh swap the rows.
 */
using Stowmere;
using Velmar.Networks;
using Velmar.Titles;

namespace Velmar.Pvps;

/// <summary>The opponent screen: the first list of the visit is asked for while it is prepared.</summary>
public sealed class PvpOpponentScene : SceneBase<PvpOpponentPresenter, PvpOpponentModel>
{
    IPvpOpponentRepository pvpOpponentRepository = null!;

    protected override void InitializeCore(object? sceneData)
    {
        // The scene and the model share this one instance: PrepareCore sends the request through
        // it, and the model reads the answer out of it.
        pvpOpponentRepository = new PvpOpponentRepository(RequestFactory.Instance);
        model = new(pvpOpponentRepository);
        presenter.Initialize(assetManager, model);
    }

    protected override async Task PrepareCore()
    {
        // Comes first, because model.Prepare copies the lists out of the repository and
        // presenter.Run builds rows from those copies. The slide waits for the assets, so that the
        // rows don't come in without their pictures.
        await pvpOpponentRepository.PvpOpponent(false);
        model.Prepare(assetManager);
        presenter.Run();
        await assetManager.Wait();
        presenter.RunSlideInAnimation();
    }
}

public sealed partial class PvpOpponentPresenter : RectComponent
{
    readonly Label totalCombatPower;
    /// <summary>
    /// Sum of the player's unlocked decks, worked out afresh by CreateMyDecks.
    /// </summary>
    int totalCombatPowerValue;
    readonly AtlasImage userRank;
    readonly Label userName;
    readonly TitleIconPresenter userTitleIconPresenter;
    readonly RectNode unitGroupsParent;
    readonly RectNode opponentListParent;
    readonly Image background;
    readonly ButtonComponent refreshButton;
    readonly PvpOpponentPerformer performer;
    IAssetManager assetManager = null!;
    PvpOpponentModel model = null!;
    IPvpMatchMakeRepository? matchMakeRepository;
    readonly CompositeDisposable disposable = [];

    public void Initialize(IAssetManager manager, PvpOpponentModel opponents)
    {
        (model, assetManager) = (opponents, manager);
        // Sets the columns' alpha to 0, so rows added during preparation stay unseen until the
        // slide-in shows them.
        performer.Initialize();
        userTitleIconPresenter.Initialize(model.UserTitleIconModel);
    }

    public void Run()
    {
        CreateMyDecks();
        Start(() => CreateOpponentDecks());
        model.Background.Subscribe(sprite => background.Sprite = sprite).AddTo(disposable);
        userTitleIconPresenter.Run();
        userName.Text = model.UserName;
        model.UserRankSpriteName.Subscribe(name => userRank.SetSprite(name)).AddTo(disposable);
        refreshButton.OnClick.Subscribe(this, () => Start(() => Refresh()));
        model.IsRefreshButtonActive.Subscribe(active => refreshButton.SetInteractable(active)).AddTo(disposable);
        // The model then unlocks the refresh button, which its constructor had locked.
        performer.SlideInAnimationComplete.Subscribe(_ => model.SlideInAnimationComplete()).AddTo(disposable);
    }

    /// <summary>A row for each deck that the server sent, then locked places up to the third.</summary>
    public void CreateMyDecks()
    {
        totalCombatPowerValue = 0;
        var count = 0;
        foreach (var deck in model.MyDecks.CurrentValue)
        {
            var row = new PvpMatchDeckModel(isLockedDeck: false);
            Start(() => row.Prepare(assetManager, deck));
            AddMyRow(row);
            totalCombatPowerValue += deck.CombatPower;
            count++;
        }
        // Fills up to three places: with one deck from the server count is 1, and places 2 and 3
        // are added as locked. Three or more decks add none.
        while (count < 3)
        {
            var row = new PvpMatchDeckModel(isLockedDeck: true);
            // Raised before use, because the place's number and class count from 1 while count so
            // far is the number of rows made.
            count++;
            row.PrepareLockedDeck(count, count);
            AddMyRow(row);
        }
        totalCombatPower.Text = Formats.Count(totalCombatPowerValue);
    }

    /// <summary>
    /// The row must already be filled by Prepare or PrepareLockedDeck, since Run reads it at once.
    /// </summary>
    void AddMyRow(PvpMatchDeckModel row)
    {
        var view = new PvpMatchDeckPresenter();
        unitGroupsParent.AddChild(view.Node);
        view.Initialize(row);
        view.Run();
    }

    /// <summary>Each row has a match-making and a title repository of its own.</summary>
    public async Task CreateOpponentDecks()
    {
        // Rows are added in the list's order, which the repository sorted by power.
        foreach (var opponent in model.OpponentDecks.CurrentValue)
        {
            matchMakeRepository = new PvpMatchMakeRepository(RequestFactory.Instance);
            var row = new PvpOpponentDeckModel(matchMakeRepository, new TitleRepository(RequestFactory.Instance));
            await row.Prepare(assetManager, opponent);
            var view = new PvpOpponentDeckPresenter();
            // Numbered from the rows already present, so the first row in an empty list is named
            // opponent1.
            view.Node.Name = $"opponent{opponentListParent.Children.Count + 1}";
            opponentListParent.AddChild(view.Node);
            view.Initialize(row);
            view.Run(isDialog: false);
        }
    }

    public void RunSlideInAnimation() => Start(() => performer.DecksSlideInAnimation());

    /// <summary>The rows slide out while the new list is asked for, and the new rows slide in.</summary>
    public async Task Refresh()
    {
        // A copy of the present rows, taken before new ones join the same parent, so that the old
        // ones alone are destroyed below.
        var old = opponentListParent.Children.ToList();
        await model.DelayOnRefreshButton();
        // Subscribed before the slide-out starts, so its completion can't be missed.
        var slidOut = performer.SlideOutAnimationComplete.FirstAsync();
        performer.DecksSlideOutAnimation();
        // Started without awaiting, so request and animation overlap. Both are awaited before the
        // rows are swapped: a quick answer doesn't cut the slide short, and a slow one doesn't
        // bring the old list back.
        var refreshing = model.RefreshOpponent();
        await slidOut;
        await refreshing;
        foreach (var row in old)
            row.Destroy();
        await CreateOpponentDecks();
        await assetManager.Wait();
        Start(() => performer.DecksSlideInAnimation());
    }

    protected override void OnDestroy()
    {
        disposable.Dispose();
        // The model is null if the presenter is destroyed before Initialize.
        model?.Dispose();
    }
}

/// <summary>Slides the screen's groups in from the right, one after another, and out again.</summary>
public sealed class PvpOpponentPerformer : PvpResultPerformerBase
{
    readonly Subject<Unit> slideInAnimationComplete = new();
    readonly Subject<Unit> slideOutAnimationComplete = new();

    public PvpOpponentPerformer(CanvasGroup slideGroupContainer) => SlideGroupContainer = slideGroupContainer;

    public Observable<Unit> SlideInAnimationComplete => slideInAnimationComplete;

    public Observable<Unit> SlideOutAnimationComplete => slideOutAnimationComplete;

    public CanvasGroup SlideGroupContainer { get; }

    /// <summary>
    /// How far to the right a group stands before it slides in, and how far it moves when it slides
    /// out.
    /// </summary>
    public float SlideInOffset { get; set; } = 900;

    List<RectNode> slideGroup = [];

    public override void Initialize() => SlideGroupContainer.Alpha = 0;

    /// <summary>
    /// Taken anew at each slide-in; the slide-out reuses the groups found then, so it has nothing
    /// to move before the first slide-in.
    /// </summary>
    public void InitChildren() => slideGroup = [.. SlideGroupContainer.Node.Children.OfType<RectNode>()];

    /// <summary>Waits a frame first, so that rows made just before have been laid out.</summary>
    public async Task DecksSlideInAnimation()
    {
        SlideGroupContainer.Alpha = 0;
        await Wait.NextFrame();
        InitChildren();
        // The groups turn visible in the sequence's first step, after the loop below has moved
        // them aside. With two groups the steps add up to 0.5 + 2 × (0.1 + 0.1) = 0.9.
        var sequence = new Sequence().AppendCallback(() => SlideGroupContainer.Alpha = 1).AppendInterval(0.5f);
        foreach (var child in slideGroup)
        {
            // The place given by the layout is where the slide must end: a group resting at 412 is
            // put at 1312 and slides back to 412.
            var rest = child.AnchoredPosition.X;
            child.AnchoredPosition = child.AnchoredPosition with { X = rest + SlideInOffset };
            _ = sequence.Append(child.SlideXTo(rest, 0.1f)).AppendInterval(0.1f);
        }
        _ = sequence.OnComplete(() => slideInAnimationComplete.OnNext(Unit.Default)).SetLink(this);
    }

    /// <summary>
    /// Moves the groups off one by one, then hides them before it reports completion, so Refresh
    /// changes the rows while nothing is visible.
    /// </summary>
    public void DecksSlideOutAnimation()
    {
        var sequence = new Sequence();
        foreach (var child in slideGroup)
            _ = sequence.Append(child.SlideXTo(child.AnchoredPosition.X + SlideInOffset, 0.1f)).AppendInterval(0.1f);
        _ = sequence
            .AppendCallback(() => SlideGroupContainer.Alpha = 0)
            .OnComplete(() => slideOutAnimationComplete.OnNext(Unit.Default))
            .SetLink(this);
    }
}
