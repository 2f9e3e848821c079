using System.Globalization;
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Titles;

namespace Velmar.Pvps;

/// <summary>The data the deck order screen would take; it is always entered without.</summary>
[SceneData]
public sealed class PvpBattleStartSceneData
{
    public PvpMatchMakeData pvpMatchMakeData { get; set; } = new();
}

/// <summary>
/// The deck order screen: a player with two or three parties taps them in the order in which they are to fight, beside
/// the opponent's decks, and starts the match.
/// </summary>
public sealed class PvpBattleStartScene : SceneBase
{
    readonly PvpBattleStartPresenter presenter;
    IPvpBattleRepository repository = null!;
    PvpMatchMakeRepository matchmakeRepository = null!;
    PvpBattleStartModel model = null!;

    public PvpBattleStartScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        repository = new PvpBattleRepository(assetManager, RequestFactory.Instance);
        matchmakeRepository = new PvpMatchMakeRepository(RequestFactory.Instance);
        model = new(assetManager, repository, presenter, matchmakeRepository);
        presenter.Initialize(model);
        presenter.OpponentDeckPresenter.Initialize(model.opponentInfo);
        presenter.UserDeckPresenter.Initialize(model.userInfo);
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
        presenter.OpponentDeckPresenter.Run();
        presenter.UserDeckPresenter.Run();
    }
}

public sealed class PvpBattleStartModel : SceneModelBase
{
    static readonly string[] captions = ["BattleOrder1", "BattleOrder2", "BattleOrder3"];

    readonly IAssetManager assetManager;
    readonly PvpMatchMakeRepository matchMakeRepository;
    readonly PvpBattleStartPresenter presenter;
    readonly PvpDeck[] opponentDeck;
    readonly PvpOpponentData opponentData;
    readonly Subject<Unit> onClick = new();
    readonly ReactiveProperty<bool> startBtnActive = new(false);
    readonly ReactiveProperty<Sprite?> background = new();

    public PvpBattleStartModel(
        IAssetManager assetManager,
        IPvpBattleRepository repository,
        PvpBattleStartPresenter presenter,
        PvpMatchMakeRepository matchMakeRepository
    )
    {
        (this.assetManager, this.presenter, this.matchMakeRepository) = (assetManager, presenter, matchMakeRepository);
        opponentData = PvpDataCache.Instance.PvpOpponentDeck;
        opponentDeck = opponentData.PvpDeckList ?? [];
        OpponentTotalPower = opponentData.TotalCombatPower;
        OpponentName = opponentData.Name ?? "";
        OpponentUserRankSpriteName = RankSprite(opponentData.Rank);
        var user = UserDataCache.Instance.UserData.CommonUserParameter!;
        (Username, UserTotalPower, UserRankSpriteName) = (user.Name ?? "", GetTotalPower(), RankSprite(user.Rank));
        Active3Deck = opponentDeck.Length == 3;
        CommonHeaderModel.Instance.SetActiveBackButton(false);
    }

    public override bool IsViewUserParams => false;

    public override bool IsHeaderTitleRoot => false;

    public override SceneDefine BackSceneId => SceneDefine.PvpTop;

    public ReadOnlyReactiveProperty<Sprite?> Background => background;

    public PvpBattleModel opponentInfo { get; } = new();

    public PvpBattleModel userInfo { get; } = new();

    /// <summary>Indices into the player's deck list, in battle order.</summary>
    public List<int> DeckOrder { get; } = [];

    public Observable<Unit> OnClick => onClick;

    public int OpponentTotalPower { get; }

    public string OpponentName { get; }

    public string OpponentUserRankSpriteName { get; }

    public int UserTotalPower { get; }

    public string Username { get; }

    public string UserRankSpriteName { get; }

    public bool Active3Deck { get; }

    public ReadOnlyReactiveProperty<bool> StartBtnActive => startBtnActive;

    static PvpBattleDeck[] Decks => PvpDataCache.Instance.PvpData.PvpDeckList ?? [];

    static string RankSprite(int rank) =>
        UserRankDefine.GetSmallIconName(DatabaseManager.Instance.UserRankMasterTable.FindByRank(rank).IconName);

    public Task Prepare(IAssetManager manager)
    {
        manager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => background.Value = sprite);
        opponentInfo.Prepare(manager, opponentDeck);
        userInfo.Prepare(manager, convertBattleDeckToPvpDeck(Decks));
        return Task.CompletedTask;
    }

    /// <summary>A deck tapped a second time leaves the order, and those behind it move up one battle.</summary>
    public void SetOrder(int index)
    {
        if (!DeckOrder.Remove(index))
            DeckOrder.Add(index);
        RefreshButtons();
        startBtnActive.Value = DeckOrder.Count == Decks.Length;
    }

    public void RefreshButtons()
    {
        for (var index = 0; index < presenter.OrderButtons.Count; index++)
        {
            var place = DeckOrder.IndexOf(index);
            presenter.ShowOrder(index, place is >= 0 and < 3 ? GetText<PvpText>(captions[place]) : null);
        }
    }

    public int[] makeNo() => [.. DeckOrder.Select(index => Decks[index].DeckNo)];

    public async Task StartBattle()
    {
        var deckNos = makeNo();
        var sceneData = new PvpMiddleScene.PvpMiddleSceneData
        {
            pvpMatchMakeData = await matchMakeRepository.PvpMatchMakeData(opponentData.FriendCode ?? "", deckNos),
            previousSceneType = PvpMiddleScene.previousSceneType.pvpBattleStart,
        };
        PvpMatchHandOver.SetMatchingDecks(convertDeck(sceneData.pvpMatchMakeData.PvpMatchingDeckList ?? []));
        PvpDataCache.Instance.DeckNos = deckNos;
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.PvpMiddle,
            sceneData,
            isHistoryReset: true,
            LoadingTipsType.All,
            isSceneLoading: true
        );
    }

    public void SlideInAnimationComplete() => CommonHeaderModel.Instance.SetActiveBackButton(true);

    public int GetTotalPower() => Decks.Sum(deck => deck.CombatPower);

    public static PvpDeck[] convertBattleDeckToPvpDeck(PvpBattleDeck[] decks) =>
        [.. decks.Select(PvpMatchHandOver.ToPvpDeck)];

    public static PvpDeck[] convertDeck(PvpSuspensionDeck[] decks) => [.. decks.Select(PvpMatchHandOver.ToPvpDeck)];

    public Task ShowConfirmationDialog() =>
        ShowConfirmation(
            new PvpOpponentConfirmDialogModel(matchMakeRepository, new TitleRepository(RequestFactory.Instance))
        );

    async Task ShowConfirmation(PvpOpponentConfirmDialogModel dialog)
    {
        await dialog.Prepare(assetManager, opponentData);
        await Velmar.Dialogs.PvpOpponentConfirmDialogPresenter.Create(dialog);
    }

    public string GetOpponentName() => opponentData.Name ?? "";

    public string GetOpponentTotalCombatPower() => opponentData.TotalCombatPower.ToString(CultureInfo.InvariantCulture);
}

public sealed partial class PvpBattleStartPresenter : ScenePresenterBase<PvpBattleStartModel>
{
    readonly ButtonComponent confirmDeck;
    readonly Label username;
    readonly Label userTotalCombatPower;
    readonly Label opponentUsername;
    readonly Label opponentTotalCombatPower;
    readonly AtlasImage userRank;
    readonly AtlasImage opponentUserRank;
    readonly ButtonComponent[] deckButtons;
    readonly ButtonComponent[] orderButtons;
    readonly ButtonComponent[] notSetButtons;
    readonly Label[] orderCaptions;
    readonly RectNode Deck;
    readonly RectNode OpponentDeck;
    readonly Image background;
    readonly PvpOpponentPerformer performer;
    readonly PvpBattlePresenter userDeckPresenter;
    readonly PvpBattlePresenter opponentDeckPresenter;
    readonly CompositeDisposable compositeDisposable = [];

    public PvpBattlePresenter UserDeckPresenter => userDeckPresenter;

    public PvpBattlePresenter OpponentDeckPresenter => opponentDeckPresenter;

    public IReadOnlyList<ButtonComponent> OrderButtons => orderButtons;

    public override void Initialize(PvpBattleStartModel sceneModel)
    {
        base.Initialize(sceneModel);
        CommonHeaderModel.Instance.SetActiveBackButton(false);
        performer.Initialize();
    }

    /// <summary>A place's caption on its order button, or its not-set button when it has none.</summary>
    public void ShowOrder(int index, string? caption)
    {
        orderButtons[index].Node.IsActive = caption is not null;
        notSetButtons[index].Node.IsActive = caption is null;
        orderCaptions[index].Text = caption ?? "";
    }

    public override void Run()
    {
        compositeDisposable.Clear();
        model.Background.Subscribe(sprite => background.Sprite = sprite).AddTo(compositeDisposable);
        confirmDeck.OnClick.Subscribe(_ => model.StartBattle().Forget()).AddTo(compositeDisposable);
        opponentTotalCombatPower.Text = Formats.Count(model.OpponentTotalPower);
        userTotalCombatPower.Text = Formats.Count(model.UserTotalPower);
        (opponentUsername.Text, username.Text) = (model.OpponentName, model.Username);
        opponentUserRank.SetSprite(model.OpponentUserRankSpriteName);
        userRank.SetSprite(model.UserRankSpriteName);
        Deck.IsActive = OpponentDeck.IsActive = model.Active3Deck;
        model.StartBtnActive.Subscribe(active => confirmDeck.SetInteractable(active)).AddTo(compositeDisposable);
        performer.SlideInAnimationComplete.Subscribe(_ => model.SlideInAnimationComplete()).AddTo(compositeDisposable);
        for (var index = 0; index < deckButtons.Length; index++)
        {
            var row = index;
            foreach (var button in new[] { deckButtons[index], orderButtons[index], notSetButtons[index] })
                button.OnClick.Subscribe(_ => model.SetOrder(row)).AddTo(compositeDisposable);
        }
        model.RefreshButtons();
        performer.DecksSlideInAnimation().Forget();
    }

    protected override void OnDestroy() => compositeDisposable.Dispose();
}

public sealed partial class PvpBattleStartPresenter
{
    public PvpBattleStartPresenter()
    {
        userDeckPresenter = new();
        opponentDeckPresenter = new();
        deckButtons = new ButtonComponent[3];
        orderButtons = new ButtonComponent[3];
        notSetButtons = new ButtonComponent[3];
        orderCaptions = new Label[3];
        var rows = Enumerable
            .Range(0, 3)
            .Select(index =>
            {
                var deck = (RectNode)userDeckPresenter.DeckPresenters[index].Node;
                deck.AddChild(Box().Fill().Touchable().Pressable(out deckButtons[index]).Named($"deck{index + 1}"));
                return Row(
                        Box(
                                Row(Line(out orderCaptions[index], TextLook.Button))
                                    .Aligned(Anchor.Center)
                                    .On(Surface.Positive)
                                    .Size(140, Theme.ButtonHeight)
                                    .Pressable(out orderButtons[index])
                                    .Named($"order{index + 1}"),
                                Row(Line(TextOf<PvpText>("BattleOrderNotSet"), TextLook.SmallButton))
                                    .Aligned(Anchor.Center)
                                    .On(Surface.SmallButton)
                                    .Size(140, Theme.ButtonHeight)
                                    .Pressable(out notSetButtons[index])
                                    .Named($"notSet{index + 1}")
                            )
                            .Size(140, Theme.ButtonHeight)
                    )
                    .Size(height: 92);
            })
            .ToArray();
        Deck = rows[2];
        OpponentDeck = (RectNode)opponentDeckPresenter.DeckPresenters[2].Node;
        var slideGroupContainer = new CanvasGroup();
        var sides = Row(
                Column(
                        Row(AtlasSprite(out userRank).Square(44), Line(out username, TextLook.Title))
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Center),
                        Row(
                            Line(TextOf<PvpText>("SideTotalPower"), TextLook.SmallCaption),
                            Spacer(),
                            Line(out userTotalCombatPower, TextLook.Strong)
                        ),
                        userDeckPresenter.Node
                    )
                    .Gap(Theme.Unit)
                    .Size(width: 420),
                Column([.. rows]).Gap(Theme.Unit).Padded(new(0, 76, 0, 0)),
                Column(
                        Row(AtlasSprite(out opponentUserRank).Square(44), Line(out opponentUsername, TextLook.Title))
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Center),
                        Row(
                            Line(TextOf<PvpText>("SideTotalPower"), TextLook.SmallCaption),
                            Spacer(),
                            Line(out opponentTotalCombatPower, TextLook.Strong)
                        ),
                        opponentDeckPresenter.Node
                    )
                    .Gap(Theme.Unit)
                    .Size(width: 420)
            )
            .Gap(2 * Theme.Unit)
            // The two sides keep their width and stand about the middle of a wide screen, as on the match screen.
            .Aligned(Anchor.Top)
            .With(slideGroupContainer);
        performer = new(slideGroupContainer);
        Build(
            UnderHeader(
                    out background,
                    Column(
                            Line(TextOf<PvpText>("BattleOrderNotice"), TextLook.Caption),
                            sides,
                            // The main action keeps to the bottom right corner, however tall the screen.
                            Spacer(),
                            Row(
                                Spacer(),
                                PositiveButton(out confirmDeck, TextOf<PvpText>("BattleOrderStart")).Size(width: 260)
                            )
                        )
                        .Gap(12)
                )
                .With(performer)
        );
        username.HasMarkup = opponentUsername.HasMarkup = false;
    }
}
