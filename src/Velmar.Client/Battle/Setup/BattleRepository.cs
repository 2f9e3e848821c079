using Stowmere;
using Velmar.Apis;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest.Battle;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Quests.StageSelects;
using Velmar.Saves;
using Velmar.Stamina;
using ApiContent = Velmar.Apis.Contents.Content;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Battles;

/// <summary>
/// A quest mode's side of a battle, spoken through the records that its declaration names; as it stands, the main
/// quest's. The other modes derive from it and say only where they lead after the result and what they keep.
/// </summary>
public class BattleRepository : IBattleRepository
{
    protected readonly IRequest request;
    readonly QuestMode mode;
    protected bool isMainRootLast;
    protected int episodeId;
    protected bool isWin;
    protected bool isQuestAlreadyCleared;

    public BattleRepository(IRequestFactory requestFactory)
        : this(requestFactory, QuestModes.MainQuest) { }

    protected BattleRepository(IRequestFactory requestFactory, QuestMode mode)
    {
        this.mode = mode;
        request = requestFactory.Create();
        request.PostErrorDialogTask = PostErrorDialogTask;
    }

    public bool IsQuestAlreadyCleared
    {
        get => isQuestAlreadyCleared;
        set => isQuestAlreadyCleared = value;
    }

    public int FirstClearRewardContentGroupId { get; set; }

    public virtual bool IsRetire { get; set; }

    /// <summary>The records of the mode's battles.</summary>
    QuestBattleWire Wire =>
        mode.Battles ?? throw new InvalidOperationException($"The {mode.Type} mode's battles speak their own records.");

    IApiSender Sender => new RequestSender(request);

    public virtual SceneDefine AfterResultScene() =>
        isMainRootLast && isWin && !isQuestAlreadyCleared ? SceneDefine.EpisodeSelect : SceneDefine.StageSelect;

    /// <summary>The stage select of the episode, which shows the auto-round's summary after a retirement.</summary>
    public virtual object? AfterResultSceneData()
    {
        if (AfterResultScene() != SceneDefine.StageSelect)
            return null;
        var data = StageSelectSceneData.Create(episodeId, -1);
        data.IsShowAutoRoundResult = IsRetire;
        return data;
    }

    public virtual QuestType QuestType() => mode.Type;

    public virtual async Task<UnifiedBattleStartData> StartBattle(int questId, DeckSlot[] units, bool isAutoPlay)
    {
        (isWin, IsRetire) = (false, false);
        OnStart(questId);
        var (_, response) = await Wire.Start(Sender, questId, units, isAutoPlay);
        return QuestModeClient.Of(mode.Type).Start.Unify(response);
    }

    /// <summary>What the mode notes of the quest before its battle starts: for the main quest, its episode.</summary>
    protected virtual void OnStart(int questId)
    {
        var quests = DatabaseManager.Instance.MainQuestQuestMasterTable;
        var quest = quests.FindByQuestId(questId);
        episodeId = quest.EpisodeId;
        isMainRootLast =
            quests.FindByEpisodeId(episodeId).Where(row => row.MainRouteFlg == 1).Max(row => row.QuestId) == questId;
    }

    Task<UnifiedBattleWinData> IBattleRepository.Win(UserDeck deck, BattleWinFigures figures) => Win(deck, figures);

    /// <summary>Reports the win with the battle's figures; the Arvs' HP is already in them.</summary>
    protected virtual async Task<UnifiedBattleWinData> Win(UserDeck deck, BattleWinFigures figures)
    {
        var coinsBefore = CoinsHeld();
        var (win, userData) = await SendWin(figures);
        return new(win, userData) { CoinsHeldBefore = coinsBefore };
    }

    /// <summary>The coins held as the win is sent, where the player's figures are known yet.</summary>
    protected static int? CoinsHeld() => UserDataCache.Instance.UserData?.ShardUserParameter?.Gamecoin;

    /// <summary>
    /// Sends the win in the mode's records, and does what every mode does once the server has it: the battle is never
    /// resumed, and an auto-round counts what the round gave.
    /// </summary>
    /// <param name="answered">What the mode notes of the win first, as soon as the server has answered.</param>
    protected async Task<(IBattleWinData Win, UserData? UserData)> SendWin(
        BattleWinFigures figures,
        Action? answered = null
    )
    {
        var (win, response) = await Wire.Win(Sender, figures);
        answered?.Invoke();
        Reported(win, response.UserData);
        isWin = true;
        return (win, response.UserData);
    }

    public virtual async Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount)
    {
        var response = await Wire.Lose(Sender, turnCount);
        ReportedEnd();
        return response switch
        {
            Velmar.Apis.Quest.Battle.BattleLoseResponse main => new(main),
            Velmar.Apis.EnhanceQuest.Battle.BattleLoseResponse enhance => new(enhance),
            Velmar.Apis.BossBattle.Battle.BattleLoseResponse boss => new(boss),
            Velmar.Apis.Event.Type2.Battle.BattleLoseResponse quest => new(quest),
            _ => throw Unhandled(response),
        };
    }

    public virtual async Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount)
    {
        var response = await Wire.Retire(Sender, turnCount);
        ReportedEnd();
        return response switch
        {
            Velmar.Apis.Quest.Battle.BattleRetireResponse main => new(main),
            Velmar.Apis.EnhanceQuest.Battle.BattleRetireResponse enhance => new(enhance),
            Velmar.Apis.BossBattle.Battle.BattleRetireResponse boss => new(boss),
            Velmar.Apis.Event.Type2.Battle.BattleRetireResponse quest => new(quest),
            _ => throw Unhandled(response),
        };
    }

    static InvalidOperationException Unhandled(ResponseBase response) =>
        new(string.Format("Unhandled response type! {0}", response.GetType().Name));

    /// <summary>Queues the retire confirmation, and takes its answer as the dialog starts to close.</summary>
    public virtual void ShowRetireDialog(BattleLocator locator)
    {
        var confirmation = new BattleConfirmationRetireDialogModel(locator);
        confirmation.OnCloseStart.Take(1).Subscribe(_ => IsRetire = confirmation.IsRetire);
        Scope.Current.Start(() => BattleConfirmationRetireDialogPresenter.Queue(confirmation));
    }

    /// <summary>The deck saved when the battle started, else the player's first deck.</summary>
    public virtual UserDeck? GetBattleDeck() =>
        new BattleUserDeckSaveData(SaveData.Instance).GetUserDeck()
        ?? UserDataCache.Instance.UserData.UserDecks?.FirstOrDefault();

    public virtual Task<ConsumeBattlePointData[]?> ShowBattlePointCureDialog(IAssetManager assetManager)
    {
        new StaminaCureService(
            assetManager,
            new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond),
            new StaminaCureRepository(RequestFactory.Instance)
        ).RecoveryPoint();
        return Task.FromResult<ConsumeBattlePointData[]?>(null);
    }

    /// <summary>After a day change or an event that closed, an auto-round that was on ends with its summary.</summary>
    public virtual Task PostErrorDialogTask(int errorCode) =>
        errorCode
            is ErrorDefine.DayChangeErrorCode
                or ErrorDefine.EventNotOpenErrorCode
                or ErrorDefine.EventNotOpenErrorSuspensionDeleteCode
        && new AutoRoundSetting(SaveData.Instance).Data.AutoRound
            ? AutoRoundResultDialogModel.ShowDialog(isClearData: true)
            : Task.CompletedTask;

    public virtual string Serialize() =>
        FieldJson.Write(
            new SerializedBattleRepositoryData
            {
                isMainRootLast = isMainRootLast,
                episodeId = episodeId,
                firstClearRewardContentGroupId = FirstClearRewardContentGroupId,
                isWin = isWin,
                isQuestAlreadyCleared = isQuestAlreadyCleared,
            }
        );

    /// <summary>Leaves the retirement and the request as they are.</summary>
    public virtual void Deserialize(string serializedData)
    {
        var saved = FieldJson.Read<SerializedBattleRepositoryData>(serializedData) ?? new();
        (isMainRootLast, episodeId, FirstClearRewardContentGroupId, isWin, isQuestAlreadyCleared) = (
            saved.isMainRootLast,
            saved.episodeId,
            saved.firstClearRewardContentGroupId,
            saved.isWin,
            saved.isQuestAlreadyCleared
        );
    }

    /// <summary>The HP of each occupied slot, by its Arv: the k-th occupied slot takes the k-th entry of the lists.</summary>
    protected internal static Dictionary<long, BattleArvData> GetArvDic(
        UserDeck deck,
        int[] arvHpList,
        int[] arvMaxHpList
    ) =>
        deck.GetSlots()
            .Where(slot => slot.ArvUniqueId != 0)
            .Select((slot, index) => (slot.ArvUniqueId, Data: new BattleArvData(arvHpList[index], arvMaxHpList[index])))
            .ToDictionary(entry => entry.ArvUniqueId, entry => entry.Data);

    /// <summary>Records the finished round while the auto-round is switched on.</summary>
    protected static void UpdateAutoRoundData(
        IBattleRepository battleRepository,
        int gameCoin,
        IReadOnlyList<ApiContent>? rewards,
        IReadOnlyList<UserArvParameter>? rewardArvParameters,
        IReadOnlyList<UserScenecardParameter>? rewardScenecardParameters
    )
    {
        if (!new AutoRoundSetting(SaveData.Instance).Data.AutoRound)
            return;
        new AutoRoundResultSaveData(SaveData.Instance).UpdateRound(
            battleRepository,
            gameCoin,
            rewards ?? [],
            rewardArvParameters,
            rewardScenecardParameters
        );
    }

    /// <summary>
    /// What every quest kind does once the server has its win: the battle is never resumed, and an auto-round counts
    /// what the round gave.
    /// </summary>
    protected T Reported<T>(T win, UserData? userData)
        where T : IBattleWinData
    {
        BattleRestore.ClearSaveData();
        UpdateAutoRoundData(
            this,
            win.GetGamecoin,
            [.. win.DropContents.SelectMany(drop => drop.DropResult)],
            userData?.UserArvParameters,
            userData?.UserScenecardParameters
        );
        return win;
    }

    /// <summary>The same for a loss or a retirement, which gave nothing.</summary>
    protected void ReportedEnd()
    {
        BattleRestore.ClearSaveData();
        UpdateAutoRoundData(this, 0, [], null, null);
    }

    sealed class RequestSender(IRequest request) : IApiSender
    {
        public Task<T> Send<T>(IApiRequest<T> record)
            where T : ResponseBase => request.Send(record);
    }

    /// <summary>The repository's part of the saved battle.</summary>
    public sealed class SerializedBattleRepositoryData
    {
        public bool isMainRootLast;
        public int episodeId;
        public int firstClearRewardContentGroupId;

        /// <summary>Never filled: written empty.</summary>
        public string supportUserFriendCode = "";
        public bool isWin;
        public bool isQuestAlreadyCleared;
    }
}
