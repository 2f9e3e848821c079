/*
 * Holds the state of the match's middle screen and drives it from one battle to the next. The
 * constructor reads the PvP cache and compares the number of decks with the number of results to
 * choose a battleType. Prepare then requests the pictures and, by that type, either publishes the
 * scores after a battle or fetches the final result and shows its toast. StartBattle asks the
 * server for the next battle, builds its data and loads the battle scene. Values reach the views
 * through reactive properties, and the flags that start animations are set after the values they
 * go with.
 */
using Stowmere;
using Velmar.Apis.Deck;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Titles;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>
/// The hub of a match: both sides, the match's score and coins so far, the start of the next battle, the results of
/// those fought and, once every deck has fought, the final result. Everything comes from the PvP cache; the screen data
/// says only where the player came from.
/// </summary>
public sealed class PvpMiddleModel : SceneModelBase
{
    /// <summary>The background and the music of every PvP battle, and its finish condition.</summary>
    public const int BattleBackgroundId = 6;
    const int BattleBgmDataId = 1;
    const int BattleFinishConditionId = 1;
    /// <summary>
    /// In this class the final result is measured against the score and ranking for keeping the
    /// class, in all others against those for promotion.
    /// </summary>
    const int TopClass = 7;

    /// <summary>The tallies of a match that has fought no battle yet.</summary>
    const string NoCoins = "--";

    /// <summary>
    /// The situation the screen opens in, chosen once in the constructor; Prepare branches on it.
    /// </summary>
    public enum battleType
    {
        /// <summary>
        /// The remaining case, such as a match resumed with one of three battles fought.
        /// </summary>
        noBattle = 0,
        /// <summary>
        /// Straight back from a battle, with decks still to fight.
        /// </summary>
        coreBattle = 1,
        /// <summary>
        /// As many results as decks, whichever screen the player came from.
        /// </summary>
        finalBattle = 2,
        /// <summary>
        /// Straight from the deck order screen, with nothing fought yet.
        /// </summary>
        battleStart = 3,
    }

    /// <summary>Runs backwards: the result's index is 3 less the value.</summary>
    public enum battleSequenceNumber
    {
        battle_1 = 3,
        battle_2 = 2,
        battle_3 = 1,
    }

    readonly IAssetManager assetManager;
    readonly IPvpBattleRepository repository;
    readonly IPvpResultRepository resultRepository;
    readonly BattleRepository battleRepository = new(RequestFactory.Instance);
    readonly BattleFinishConditionFactory finishConditionFactory = new();
    readonly PvpOpponentData opponentData;
    readonly PvpMiddleScene.previousSceneType previousSceneType;
    readonly Subject<Unit> onBack = new();
    /// <summary>
    /// Both flags turn false only when the match is over, so the player leaves by way of the final
    /// result.
    /// </summary>
    bool isViewBackButton = true;
    bool isViewMainMenu = true;

    readonly ReactiveProperty<string?> opponentName = new(null);
    readonly ReactiveProperty<int> opponentTotalPower = new(0);
    readonly ReactiveProperty<string?> opponentUserRankSpriteName = new(null);
    readonly ReactiveProperty<string?> username = new(null);
    readonly ReactiveProperty<int> userTotalPower = new(0);
    readonly ReactiveProperty<string?> userRankSpriteName = new(null);
    readonly ReactiveProperty<string?> pvpCoin = new(null);
    readonly ReactiveProperty<string?> gameCoin = new(null);
    /// <summary>
    /// This and the game coin text below stay empty unless the screen opens after a battle.
    /// </summary>
    readonly ReactiveProperty<string> pvpCoinUpdated = new("");
    readonly ReactiveProperty<string> updatedGameCoin = new("");
    readonly ReactiveProperty<bool> active2Deck = new(false);
    readonly ReactiveProperty<bool> active3Deck = new(false);
    readonly ReactiveProperty<Sprite?> favoriteArvSprite = new();
    readonly ReactiveProperty<Sprite?> opponentFavoriteArvSprite = new();
    readonly ReactiveProperty<PvpBattleResult[]?> battleResultScoreData = new(null);
    readonly ReactiveProperty<int> pvpCumulativeScore = new(0);
    readonly ReactiveProperty<int> pvpPreviousCumulativeScore = new(0);
    readonly ReactiveProperty<int> classPromotionScore = new(0);
    readonly ReactiveProperty<int> classStayScore = new(0);
    readonly ReactiveProperty<bool> isHighScore = new(false);
    readonly ReactiveProperty<bool> startAfterBattleAnimations = new(false);
    readonly ReactiveProperty<bool> startAfterToastAnimations = new(false);
    readonly ReactiveProperty<bool> battleEnded = new(false);
    readonly ReactiveProperty<battleType> previousBattleType = new(battleType.noBattle);
    /// <summary>
    /// The left and right unit values, from here down to the title icons, are filled only for
    /// battleStart, with the player on the left and the opponent on the right.
    /// </summary>
    readonly ReactiveProperty<string?> unitLeftUserName = new(null);
    readonly ReactiveProperty<string?> unitRightUserName = new(null);
    readonly ReactiveProperty<int> unitLeftTotalScore = new(0);
    readonly ReactiveProperty<int> unitRightTotalScore = new(0);
    readonly ReactiveProperty<Sprite?> unitLeftIconImage = new();
    readonly ReactiveProperty<Sprite?> unitRightIconImage = new();
    readonly ReactiveProperty<Sprite?> unitLeftTitleIconImage = new();
    readonly ReactiveProperty<Sprite?> unitRightTitleIconImage = new();

    public PvpMiddleModel(
        IAssetManager assetManager,
        IPvpBattleRepository repository,
        IPvpResultRepository resultRepository,
        PvpMiddleScene.previousSceneType previousSceneType
    )
    {
        (this.assetManager, this.repository, this.resultRepository, this.previousSceneType) = (
            assetManager,
            repository,
            resultRepository,
            previousSceneType
        );
        var cache = PvpDataCache.Instance;
        opponentData = cache.PvpOpponentDeck;
        // The match must already be in the cache, as PvpMatchHandOver.SetMatchingDecks leaves it;
        // without it the next line throws.
        var suspension = cache.PvpData.PvpSuspension!;
        var decks = suspension.MatchingDeckList ?? [];
        var results = suspension.BattleResultList ?? [];
        // The number of decks in the match and the number of battles fought decide every case
        // below.
        var (d, r) = (decks.Length, results.Length);
        var user = UserDataCache.Instance.UserData.CommonUserParameter!;

        opponentName.Value = opponentData.Name;
        opponentTotalPower.Value = opponentData.TotalCombatPower;
        opponentUserRankSpriteName.Value = RankSprite(opponentData.Rank);
        username.Value = user.Name;
        userTotalPower.Value = decks.Sum(deck => deck.CombatPower);
        userRankSpriteName.Value = RankSprite(user.Rank);
        battleResultScoreData.Value = results;

        // With three decks and one result, coming from the battle gives true, so the latest reward
        // is held back for the updated totals. Coming from elsewhere gives false and the reward is
        // counted at once. Three results give true from any screen, since the final result is then
        // still to be shown.
        var isAfterBattle = r >= 1 && (previousSceneType == PvpMiddleScene.previousSceneType.battle || r == d);
        SetCoins(results, isAfterBattle);
        // The latest battle is left out: scores 100, 250 and 300 give 350, and one result or none
        // gives 0.
        pvpPreviousCumulativeScore.Value = results.Take(Math.Max(0, r - 1)).Sum(Score);

        // The second test keeps a match without decks, where both counts are 0, from passing as
        // finished.
        if (r == d && r > 0)
        {
            previousBattleType.Value = battleType.finalBattle;
            battleEnded.Value = true;
            (isViewBackButton, isViewMainMenu) = (false, false);
        }
        else if (previousSceneType == PvpMiddleScene.previousSceneType.battle && r >= 1)
            previousBattleType.Value = battleType.coreBattle;
        else if (previousSceneType == PvpMiddleScene.previousSceneType.pvpBattleStart && r == 0)
        {
            previousBattleType.Value = battleType.battleStart;
            // The score lines are set at once here and in the last case, while the two cases after
            // a battle leave them to Prepare or to the final toast.
            SetScoreLines(0);
            PrepareBattleStart(user, cache.PvpData);
        }
        else
        {
            previousBattleType.Value = battleType.noBattle;
            SetScoreLines(results.Sum(Score));
        }
        (active2Deck.Value, active3Deck.Value) = (d >= 2, d >= 3);
    }

    public override bool IsViewUserParams => false;

    public override bool IsHeaderTitleRoot => false;

    public override bool IsViewBackButton => isViewBackButton;

    public override bool IsViewMainMenu => isViewMainMenu;

    public override SceneDefine BackSceneId => SceneDefine.PvpTop;

    public ReadOnlyReactiveProperty<string?> OpponentName => opponentName;

    public ReadOnlyReactiveProperty<int> OpponentTotalPower => opponentTotalPower;

    public ReadOnlyReactiveProperty<string?> OpponentUserRankSpriteName => opponentUserRankSpriteName;

    public ReadOnlyReactiveProperty<string?> Username => username;

    public ReadOnlyReactiveProperty<int> UserTotalPower => userTotalPower;

    public ReadOnlyReactiveProperty<string?> UserRankSpriteName => userRankSpriteName;

    public ReadOnlyReactiveProperty<string?> PvpCoin => pvpCoin;

    public ReadOnlyReactiveProperty<string?> GameCoin => gameCoin;

    public ReadOnlyReactiveProperty<string> PvpCoinUpdated => pvpCoinUpdated;

    public ReadOnlyReactiveProperty<string> UpdatedGameCoin => updatedGameCoin;

    public ReadOnlyReactiveProperty<bool> Active2Deck => active2Deck;

    public ReadOnlyReactiveProperty<bool> Active3Deck => active3Deck;

    public ReadOnlyReactiveProperty<Sprite?> FavoriteArvSprite => favoriteArvSprite;

    public ReadOnlyReactiveProperty<Sprite?> OpponentFavoriteArvSprite => opponentFavoriteArvSprite;

    public ReadOnlyReactiveProperty<PvpBattleResult[]?> BattleResultScoreData => battleResultScoreData;

    public ReadOnlyReactiveProperty<int> PvpCumulativeScore => pvpCumulativeScore;

    public ReadOnlyReactiveProperty<int> PvpPreviousCumulativeScore => pvpPreviousCumulativeScore;

    public ReadOnlyReactiveProperty<int> ClassPromotionScore => classPromotionScore;

    public ReadOnlyReactiveProperty<int> ClassStayScore => classStayScore;

    public ReadOnlyReactiveProperty<bool> IsHighScore => isHighScore;

    public ReadOnlyReactiveProperty<bool> StartAfterBattleAnimations => startAfterBattleAnimations;

    public ReadOnlyReactiveProperty<bool> StartAfterToastAnimations => startAfterToastAnimations;

    public ReadOnlyReactiveProperty<bool> BattleEnded => battleEnded;

    public ReadOnlyReactiveProperty<battleType> PreviousBattleType => previousBattleType;

    public ReadOnlyReactiveProperty<string?> UnitLeftUserName => unitLeftUserName;

    public ReadOnlyReactiveProperty<string?> UnitRightUserName => unitRightUserName;

    public ReadOnlyReactiveProperty<int> UnitLeftTotalScore => unitLeftTotalScore;

    public ReadOnlyReactiveProperty<int> UnitRightTotalScore => unitRightTotalScore;

    public ReadOnlyReactiveProperty<Sprite?> UnitLeftIconImage => unitLeftIconImage;

    public ReadOnlyReactiveProperty<Sprite?> UnitRightIconImage => unitRightIconImage;

    public ReadOnlyReactiveProperty<Sprite?> UnitLeftTitleIconImage => unitLeftTitleIconImage;

    public ReadOnlyReactiveProperty<Sprite?> UnitRightTitleIconImage => unitRightTitleIconImage;

    public Observable<Unit> OnBack => onBack;

    public Sprite? Background { get; private set; }

    public PvpBattleModel opponentInfo { get; } = new();

    public PvpBattleModel userInfo { get; } = new();

    /// <summary>
    /// Falls back to class 1 when the cache has no season record for the player.
    /// </summary>
    public static int CurrentClass => PvpDataCache.Instance.PvpData.PvpUserParam?.CurrentSeasonParam?.PvpClass ?? 1;

    /// <summary>
    /// A result without score data counts as 0.
    /// </summary>
    static int Score(PvpBattleResult result) => result.BattleResultScoreData?.TotalScore ?? 0;

    static string RankSprite(int rank) =>
        UserRankDefine.GetSmallIconName(DatabaseManager.Instance.UserRankMasterTable.FindByRank(rank).IconName);

    void SetCoins(PvpBattleResult[] results, bool isAfterBattle)
    {
        var (medals, coins, medalsUpdated, coinsUpdated) = CoinTotals(results, isAfterBattle);
        (pvpCoin.Value, gameCoin.Value) = (medals, coins);
        // The totals with the latest battle exist only after one; before it they keep their first value.
        if (isAfterBattle)
            (pvpCoinUpdated.Value, updatedGameCoin.Value) = (medalsUpdated, coinsUpdated);
    }

    /// <summary>
    /// The medals and coins of the battles before the latest, and, after a battle, with it: the second pair replaces
    /// the first in the same labels once the battle's flash has played, so both are written with separators alike.
    /// </summary>
    public static (string Medals, string Coins, string MedalsUpdated, string CoinsUpdated) CoinTotals(
        PvpBattleResult[] results,
        bool isAfterBattle
    )
    {
        // Returning here also guarantees at least one result for the indexing below.
        if (results.Length == 0)
            return (NoCoins, NoCoins, "", "");
        // Medals of 10, 20 and 30 after a battle give n = 2, so the first total is 30 and the
        // updated one 60. When not after a battle, n = 3 and the first total is already 60.
        var n = isAfterBattle ? results.Length - 1 : results.Length;
        var pvpCoins = results.Take(n).Sum(result => result.PvpBattleReward?.PvpCoinQuantity ?? 0);
        var gameCoins = results.Take(n).Sum(result => result.PvpBattleReward?.GamecoinQuantity ?? 0);
        if (!isAfterBattle)
            return (Formats.Count(pvpCoins), Formats.Count(gameCoins), "", "");
        // After a battle n is the last index, so this is the reward the sums above left out.
        var latest = results[n].PvpBattleReward;
        return (
            Formats.Count(pvpCoins),
            Formats.Count(gameCoins),
            Formats.Count(pvpCoins + (latest?.PvpCoinQuantity ?? 0)),
            Formats.Count(gameCoins + (latest?.GamecoinQuantity ?? 0))
        );
    }

    /// <summary>
    /// Publishes the score with the two class thresholds straight away and raises no animation
    /// flag.
    /// </summary>
    void SetScoreLines(int score)
    {
        var data = PvpDataCache.Instance.PvpData;
        pvpCumulativeScore.Value = score;
        classPromotionScore.Value = data.ClassPromoteScore;
        classStayScore.Value = data.ClassKeepScore;
        isHighScore.Value = false;
    }

    void PrepareBattleStart(Apis.Users.CommonUserParameter user, PvpTopData data)
    {
        (unitLeftUserName.Value, unitRightUserName.Value) = (user.Name, opponentData.Name);
        // Adds up the player's whole cached deck list, not the match's decks; a null entry counts
        // as 0.
        unitLeftTotalScore.Value = (data.PvpDeckList ?? []).Sum(deck => deck?.CombatPower ?? 0);
        unitRightTotalScore.Value = opponentData.TotalCombatPower;
        // A side whose first slot is empty requests no picture, and its image keeps its initial
        // null.
        if (FirstArv(data.PvpSuspension!.MatchingDeckList) is { } left)
            assetManager.Load<Sprite>(DetailImage(left), sprite => unitLeftIconImage.Value = sprite);
        if (FirstArv(opponentData.PvpDeckList) is { } right)
            assetManager.Load<Sprite>(DetailImage(right), sprite => unitRightIconImage.Value = sprite);
        var titles = new TitleFactory();
        // The title models serve only to work out the icon paths, which are read from them just
        // below.
        var leftTitle = new TitleIconModel(titles.GetEntity(user.TitleId, isSecret: false), canClick: true);
        var rightTitle = new TitleIconModel(titles.GetEntity(opponentData.TitleId, isSecret: false), canClick: true);
        assetManager.Load<Sprite>(
            leftTitle.IconData.CurrentValue.IconSpritePath ?? "",
            sprite => unitLeftTitleIconImage.Value = sprite
        );
        assetManager.Load<Sprite>(
            rightTitle.IconData.CurrentValue.IconSpritePath ?? "",
            sprite => unitRightTitleIconImage.Value = sprite
        );
    }

    /// <summary>
    /// Looks at the first slot of the first deck only. The result is null when the list, the deck
    /// or the slot is missing, or when the slot's ArvId is 0, as in an empty slot, even if the
    /// second slot is filled.
    /// </summary>
    static int? FirstArv(PvpDeck[]? decks) =>
        decks?.FirstOrDefault()?.ArvDataList?.FirstOrDefault()?.ArvId is > 0 and var id ? id : null;

    /// <summary>
    /// Needs a real id, since a null one throws; the callers pass only what FirstArv has found.
    /// </summary>
    static string DetailImage(int? arvId) =>
        ResourcePath.GetArvDetailImagePath(
            DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId!.Value).AssetId
        );

    /// <summary>
    /// Call once after construction, as it relies on the battle type chosen there. Pictures are
    /// only requested here, so the caller has to wait for the asset manager.
    /// </summary>
    public void Prepare()
    {
        // Background is a plain property that notifies nobody, so it must be read after the load
        // has finished.
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        if (previousBattleType.Value == battleType.coreBattle)
            AfterBattleScoreUpdate();
        else if (previousBattleType.Value == battleType.finalBattle)
            Scope.Current.Start(() => GetResults());
        var suspension = PvpDataCache.Instance.PvpData.PvpSuspension!;
        opponentInfo.Prepare(assetManager, opponentData.PvpDeckList ?? []);
        userInfo.Prepare(assetManager, suspension.MatchingDeckList ?? []);
        // Not awaited: the two portraits appear through their properties when they are ready.
        Scope.Current.Start(() => UpdateARV());
    }

    /// <summary>
    /// Publishes the total with and without the latest battle, so both ends of the score's rise are
    /// known. Scores of 100 and 250 give 350 and 100.
    /// </summary>
    void AfterBattleScoreUpdate()
    {
        var data = PvpDataCache.Instance.PvpData;
        var results = battleResultScoreData.Value ?? [];
        pvpCumulativeScore.Value = results.Sum(Score);
        pvpPreviousCumulativeScore.Value = results.SkipLast(1).Sum(Score);
        classPromotionScore.Value = data.ClassPromoteScore;
        classStayScore.Value = data.ClassKeepScore;
        isHighScore.Value = false;
        // Set last, so that a view reacting to it finds the scores and thresholds in place.
        startAfterBattleAnimations.Value = true;
    }

    /// <summary>
    /// Fetches the final result under a loading cover, then shows it in the toast together with the
    /// target for the player's class.
    /// </summary>
    async Task GetResults()
    {
        LoadingManager.Instance.Show(LoadingTipsType.None, LoadingType.Transition);
        PvpResultData result;
        try
        {
            result = await resultRepository.PvpResult();
        }
        finally
        {
            // The cover goes away even when the request fails; the exception then passes on and no
            // toast is shown.
            LoadingManager.Instance.Hide(LoadingType.Transition);
        }
        isHighScore.Value = result.IsHighScore;
        var data = PvpDataCache.Instance.PvpData;
        // The top class has nothing above it, so the keep score and ranking take the place of the
        // promotion ones.
        if (CurrentClass == TopClass)
            await BattleFinalResultToast(
                result.TotalScore,
                data.ClassKeepScore,
                data.ClassKeepRanking,
                result.IsHighScore
            );
        else
            await BattleFinalResultToast(
                result.TotalScore,
                data.ClassPromoteScore,
                data.ClassPromoteRanking,
                result.IsHighScore
            );
    }

    async Task BattleFinalResultToast(int battleScore, int promotionScore, int promotionRank, bool highScore)
    {
        var toast = new PvpBattleFinalResultToastModel(battleScore, promotionScore, promotionRank, highScore);
        // Subscribed before the toast is created, so its closing cannot be missed while the
        // creation is awaited.
        toast.OnCloseEnd.Subscribe(_ => AfterToastUpdate(battleScore, promotionScore, highScore));
        await PvpBattleFinalResultToastPresenter.Create(toast);
        toast.OnCloseStart.Subscribe(_ => onBack.OnNext(Unit.Default));
    }

    /// <summary>
    /// Runs once the toast has closed, so the final score reaches the screen only after the toast
    /// has shown it.
    /// </summary>
    void AfterToastUpdate(int battleScore, int promotionScore, bool highScore)
    {
        pvpCumulativeScore.Value = battleScore;
        classPromotionScore.Value = promotionScore;
        // In the top class the value passed in as promotionScore is the keep score, so it belongs
        // on the stay line too.
        if (CurrentClass == TopClass)
            classStayScore.Value = promotionScore;
        isHighScore.Value = highScore;
        // Raised after the values above, because it tells the views to begin animating them.
        startAfterToastAnimations.Value = true;
    }

    /// <summary>
    /// Loads the portraits one after the other, the player's first; a side without a first Arv
    /// keeps null.
    /// </summary>
    async Task UpdateARV()
    {
        if (FirstArv(PvpDataCache.Instance.PvpData.PvpSuspension!.MatchingDeckList) is { } own)
            favoriteArvSprite.Value = await repository.GetProfileArv(own);
        if (FirstArv(opponentData.PvpDeckList) is { } opponent)
            opponentFavoriteArvSprite.Value = await repository.GetProfileArv(opponent);
    }

    /// <summary>Starts the deck of that index against the opponent's; the server knows which battle is next.</summary>
    public async Task StartBattle(int battleNumber)
    {
        // battleNumber is not sent. It only goes into the battle data below, so the caller must
        // pass the index that matches the server's next battle.
        var start = await repository.PvpStart();
        // Empty slots are dropped, so a deck with two filled slots gives two entries and loses the
        // slot positions.
        DeckData[] decks =
        [
            .. new[]
            {
                start.UserDeckData?.BattleUnitData_1,
                start.UserDeckData?.BattleUnitData_2,
                start.UserDeckData?.BattleUnitData_3,
                start.UserDeckData?.BattleUnitData_4,
            }
                .OfType<PvpBattleUnitData>()
                .Select(unit => new DeckData(unit.ArvData.ArvUniqueId, unit.PilotData.CharacterId)),
        ];
        var finish = BattleFinishConditionFactory.Create(BattleFinishConditionId);
        var battle = PvpBattleSceneDataFactory.Create(
            BattleBackgroundId,
            battleRepository,
            BattleRandom.GetRandomSeed(),
            start,
            BattleBgmDataId,
            finish
        );
        // These three are not arguments of the factory and must be set before the battle data goes
        // to the downloader and the scene.
        battle.DeckDatas = decks;
        battle.CurrentBattle = battleNumber;
        battle.CurrentRank = CurrentClass;
        // The battle's assets are fetched before the cover goes up, and the scene is loaded only
        // after this has finished.
        await BattleAssetDownloader.PreDownload(assetManager, battle);
        LoadingManager.Instance.Show(LoadingTipsType.None, LoadingType.Transition);
        try
        {
            await assetManager.Wait();
            await TransitionInstructor.Instance.LoadScene(
                SceneDefine.Battle,
                battle,
                isHistoryReset: true,
                LoadingTipsType.All,
                isSceneLoading: true,
                loadingType: LoadingType.BattleTransition
            );
        }
        finally
        {
            // Takes the cover down whether the scene loaded or threw.
            LoadingManager.Instance.Hide(LoadingType.Transition);
        }
    }

    public async Task OpenResultDialog(battleSequenceNumber sequence)
    {
        // battle_1 has the value 3 and gives index 0, battle_3 has the value 1 and gives index 2.
        // The battle must have been fought, or the lookup on the next line fails.
        var index = 3 - (int)sequence;
        var result = battleResultScoreData.Value![index];
        // Results and decks share the battle order, so one index finds both the result and the
        // deck that fought for it. Empty slots give no icon.
        var icons = userInfo
            .DeckModels[index]
            .PvpUnitList.Select(slot => slot.CurrentValue?.ArvIconModel.CurrentValue)
            .OfType<ArvIconModel>()
            .ToList();
        var score = result.BattleResultScoreData!;
        var dialog = new PvpResultDialogModel(
            assetManager,
            score.BattleCount,
            score.WinFlg,
            result.PvpBattleReward?.PvpCoinQuantity ?? 0,
            result.PvpBattleReward?.GamecoinQuantity ?? 0,
            GetStreak(sequence),
            score.TotalScore,
            score.ScoreBreakdown!,
            score.UnitScoreBreakdownList ?? [],
            icons
        );
        // Has to finish before the dialog is created from the model.
        await dialog.Prepare();
        await Velmar.Dialogs.PvpResultDialogPresenter.Create(dialog);
    }

    /// <summary>The wins in a row that the battle ends, counted as the dialog shows them.</summary>
    public int GetStreak(battleSequenceNumber sequence)
    {
        // A battle not yet fought, or one without score data, counts as not won.
        bool Won(int index) =>
            battleResultScoreData.Value?.ElementAtOrDefault(index)?.BattleResultScoreData?.WinFlg == true;
        // A single win is no streak and gives 0, as the first battle does in any case. Win, win,
        // loss gives 2 for the second battle and 0 for the third; loss, win, win gives 2 for the
        // third, and three wins give 3.
        return sequence switch
        {
            battleSequenceNumber.battle_2 => Won(0) && Won(1) ? 2 : 0,
            battleSequenceNumber.battle_3 => Won(0) && Won(1) && Won(2) ? 3
            : Won(1) && Won(2) ? 2
            : 0,
            _ => 0,
        };
    }

    /// <summary>
    /// Only opens the question; the retire request is not sent from here.
    /// </summary>
    public void RetireBattle() =>
        Scope.Current.Start(() =>
            Velmar.Dialogs.PvpConfirmRetireDialogPresenter.Create(new PvpConfirmRetireDialogModel(repository))
        );

    public Task GoBackToPvpTop() =>
        TransitionInstructor.Instance.LoadScene(SceneDefine.PvpTop, null, isHistoryReset: true, LoadingTipsType.All);

    /// <summary>
    /// Subscribers of OnBack are told first, while the screen is still there, and the base class
    /// then leaves it. The final toast raises the same signal when it starts to close.
    /// </summary>
    public override async Task Back()
    {
        onBack.OnNext(Unit.Default);
        await base.Back();
    }

    /// <summary>
    /// The index is passed on unchanged to the opponent's deck model, as the method below does for
    /// the player's.
    /// </summary>
    public void SetOpponentIconGraycale(int index, bool isGray) => opponentInfo.SetIconGrayscale(index, isGray);

    public void SetUserIconGraycale(int index, bool isGray) => userInfo.SetIconGrayscale(index, isGray);
}
