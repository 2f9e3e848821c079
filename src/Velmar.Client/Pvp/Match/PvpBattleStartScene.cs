/*
 * Runs the deck order screen. The scene builds the model from the PvP cache, binds the presenters,
 * waits for the pictures and then runs them. Taps reach SetOrder, which edits DeckOrder and
 * enables the start button once the order is full. StartBattle sends the deck numbers in that
 * order, leaves the match's decks in the PvP cache and moves on to the middle screen, which reads
 * them from there.
 */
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
public sealed class PvpBattleStartScene : SceneBase<PvpBattleStartPresenter, PvpBattleStartModel>
{
    IPvpBattleRepository repository = null!;
    PvpMatchMakeRepository matchmakeRepository = null!;

    protected override void InitializeCore(object? sceneData)
    {
        repository = new PvpBattleRepository(assetManager, RequestFactory.Instance);
        matchmakeRepository = new PvpMatchMakeRepository(RequestFactory.Instance);
        // The model calls back into the presenter to redraw the order rows, so it is given the
        // presenter here, and the presenter gets the model on the next line.
        model = new(assetManager, repository, presenter, matchmakeRepository);
        presenter.Initialize(model);
        presenter.OpponentDeckPresenter.Initialize(model.opponentInfo);
        presenter.UserDeckPresenter.Initialize(model.userInfo);
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        // The model's Prepare only requests its pictures and returns a finished task, so the
        // waiting is done here.
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        // The main presenter runs first and the two deck presenters after it.
        presenter.Run();
        presenter.OpponentDeckPresenter.Run();
        presenter.UserDeckPresenter.Run();
    }
}

[ReadOnlyViews]
public sealed partial class PvpBattleStartModel : SceneModelBase
{
    /// <summary>The order buttons' own captions, fixed texts of the buttons rather than rows of a text table.</summary>
    static readonly string[] captions = ["1st battle", "2nd battle", "3rd battle"];

    readonly IAssetManager assetManager;
    readonly PvpMatchMakeRepository matchMakeRepository;
    readonly PvpBattleStartPresenter presenter;
    readonly PvpDeck[] opponentDeck;
    readonly PvpOpponentData opponentData;
    readonly Subject<Unit> onClick = new();
    /// <summary>
    /// False until DeckOrder holds as many entries as the player has decks; only SetOrder changes
    /// it.
    /// </summary>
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
        // The opponent is read from the cache, so it must have been stored there before this
        // screen opens.
        opponentData = PvpDataCache.Instance.PvpOpponentDeck;
        opponentDeck = opponentData.PvpDeckList ?? [];
        OpponentTotalPower = opponentData.TotalCombatPower;
        OpponentName = opponentData.Name ?? "";
        OpponentUserRankSpriteName = RankSprite(opponentData.Rank);
        var user = UserDataCache.Instance.UserData.CommonUserParameter!;
        (Username, UserTotalPower, UserRankSpriteName) = (user.Name ?? "", GetTotalPower(), RankSprite(user.Rank));
        // The opponent's deck count alone decides whether the third row is shown.
        Active3Deck = opponentDeck.Length == 3;
        CommonHeaderModel.Instance.SetActiveBackButton(false);
    }

    public override bool IsViewUserParams => false;

    public override bool IsHeaderTitleRoot => false;

    public override SceneDefine BackSceneId => SceneDefine.PvpTop;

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

    /// <summary>
    /// Read from the cache at each use, and empty when the cache has no list.
    /// </summary>
    static PvpBattleDeck[] Decks => PvpDataCache.Instance.PvpData.PvpDeckList ?? [];

    static string RankSprite(int rank) =>
        UserRankDefine.GetSmallIconName(DatabaseManager.Instance.UserRankMasterTable.FindByRank(rank).IconName);

    public Task Prepare(IAssetManager manager)
    {
        // The picture arrives through the callback, and the presenter's subscription shows it
        // whenever that happens.
        manager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => background.Value = sprite);
        opponentInfo.Prepare(manager, opponentDeck);
        userInfo.Prepare(manager, convertBattleDeckToPvpDeck(Decks));
        return Task.CompletedTask;
    }

    /// <summary>A deck tapped a second time leaves the order, and those behind it move up one battle.</summary>
    public void SetOrder(int index)
    {
        // Remove returns false when the deck was not in the order, which is then the case for
        // adding it. From [0, 2], tapping 0 leaves [2], and tapping 0 again gives [2, 0].
        if (!DeckOrder.Remove(index))
            DeckOrder.Add(index);
        RefreshButtons();
        // A player with two decks can start after placing both, one with three after placing all
        // three.
        startBtnActive.Value = DeckOrder.Count == Decks.Length;
    }

    public void RefreshButtons()
    {
        for (var index = 0; index < presenter.OrderButtons.Count; index++)
        {
            // With DeckOrder [2, 0], deck 2 reads "1st battle" and deck 0 "2nd battle", while deck
            // 1 gets -1 from IndexOf and so the not-set button.
            var place = DeckOrder.IndexOf(index);
            presenter.ShowOrder(index, place is >= 0 and < 3 ? captions[place] : null);
        }
    }

    /// <summary>
    /// Turns list positions into the decks' own numbers: order [1, 0] over decks numbered 4 and 7
    /// gives [7, 4].
    /// </summary>
    public int[] makeNo() => [.. DeckOrder.Select(index => Decks[index].DeckNo)];

    public async Task StartBattle()
    {
        // Taken once before the request, so the numbers sent and the numbers cached agree even if
        // the order changes meanwhile.
        var deckNos = makeNo();
        var sceneData = new PvpMiddleScene.PvpMiddleSceneData
        {
            pvpMatchMakeData = await matchMakeRepository.PvpMatchMakeData(opponentData.FriendCode ?? "", deckNos),
            previousSceneType = PvpMiddleScene.previousSceneType.pvpBattleStart,
        };
        // The cache must be filled before the scene loads, because the middle screen's model reads
        // the match's decks from it in its constructor. If the request throws, neither the cache
        // nor the screen changes.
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

    /// <summary>
    /// Adds up the cached decks whatever their order, giving 0 when there are none.
    /// </summary>
    public int GetTotalPower() => Decks.Sum(deck => deck.CombatPower);

    public static PvpDeck[] convertBattleDeckToPvpDeck(PvpBattleDeck[] decks) =>
        [.. decks.Select(PvpMatchHandOver.ToPvpDeck)];

    public static PvpDeck[] convertDeck(PvpSuspensionDeck[] decks) => [.. decks.Select(PvpMatchHandOver.ToPvpDeck)];

    public Task ShowConfirmationDialog() =>
        ShowConfirmation(
            new PvpOpponentConfirmDialogModel(matchMakeRepository, new TitleRepository(RequestFactory.Instance))
        );

    /// <summary>
    /// The dialog is prepared with the opponent's data before it is created on screen.
    /// </summary>
    async Task ShowConfirmation(PvpOpponentConfirmDialogModel dialog)
    {
        await dialog.Prepare(assetManager, opponentData);
        await Velmar.Dialogs.PvpOpponentConfirmDialogPresenter.Create(dialog);
    }

    public string GetOpponentName() => opponentData.Name ?? "";

    /// <summary>
    /// Gives bare digits, unlike the screen's own label, which goes through Formats.Count.
    /// </summary>
    public string GetOpponentTotalCombatPower() => opponentData.TotalCombatPower.ToString(CultureInfo.InvariantCulture);
}
