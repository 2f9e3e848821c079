using Stowmere;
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
/// The main quest's side of a battle. The other quest kinds derive from it and override what differs; what several of
/// them do alike once the server has answered is done by its protected helpers, which each of them calls.
/// </summary>
public class BattleRepository : IBattleRepository
{
    protected readonly IRequest request;
    protected bool isMainRootLast;
    protected int episodeId;
    protected bool isWin;
    protected bool isQuestAlreadyCleared;

    public BattleRepository(IRequestFactory requestFactory)
    {
        request = requestFactory.Create();
        request.PostErrorDialogTask = PostErrorDialogTask;
    }

    public bool IsQuestAlreadyCleared
    {
        get => isQuestAlreadyCleared;
        set => isQuestAlreadyCleared = value;
    }

    public int FirstClearRewardContentGroupId { get; set; }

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

    public virtual QuestType QuestType() => Quests.QuestType.MainQuest;

    public virtual async Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.Send(new BattleRetireRequest(turnCount));
        ReportedEnd();
        return new(response);
    }

    /// <remarks>The quest's check data is not filled: the server judges the figures themselves.</remarks>
    public virtual async Task<UnifiedBattleWinData> Win(
        int questId,
        UserDeck deck,
        int maxDamage,
        int turnCount,
        QorvResultData? qorvData,
        int extraSkillCount,
        bool extraSkillFinishFlg,
        int commandSkillCount,
        bool commandSkillFinishFlg,
        int supportSkillCount,
        int seriesSkillCount,
        int enemyTurnCount,
        int[] arvHpList,
        int[] arvMaxHpList
    )
    {
        var coinsBefore = CoinsHeld();
        var response = await request.Send(
            new BattleWinRequest
            {
                ArvData = GetArvDic(deck, arvHpList, arvMaxHpList),
                MaxDamage = maxDamage,
                TurnCount = turnCount,
                QorvData = qorvData,
                ExtraSkillCount = extraSkillCount,
                ExtraSkillFinishFlg = extraSkillFinishFlg,
                CommandSkillCount = commandSkillCount,
                CommandSkillFinishFlg = commandSkillFinishFlg,
                SupportSkillCount = supportSkillCount,
                SeriesSkillCount = seriesSkillCount,
                EnemyTurnCount = enemyTurnCount,
            }
        );
        Reported(response.Action, response.UserData);
        isWin = true;
        return new(response.Action, response.UserData) { CoinsHeldBefore = coinsBefore };
    }

    public virtual async Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.Send(new BattleLoseRequest(turnCount));
        ReportedEnd();
        return new(response);
    }

    /// <summary>Notes the quest's episode, and whether it is the last of the episode's main route.</summary>
    /// <exception cref="KeyNotFoundException">No main quest has that id.</exception>
    public virtual async Task<UnifiedBattleStartData> StartBattle(int questId, DeckSlot[] units, bool isAutoPlay)
    {
        (isWin, IsRetire) = (false, false);
        var quests = DatabaseManager.Instance.MainQuestQuestMasterTable;
        var quest = quests.FindByQuestId(questId);
        var lastOnRoute = quests
            .FindByEpisodeId(quest.EpisodeId)
            .Where(row => row.MainRouteFlg == 1)
            .Max(row => row.QuestId);
        episodeId = quest.EpisodeId;
        isMainRootLast = lastOnRoute == questId;
        return new(await request.Send(new BattleStartRequest(questId, units, isAutoPlay)));
    }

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

    public virtual bool IsRetire { get; set; }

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

    /// <summary>The coins held as the win is sent, while the player's figures are those of before it.</summary>
    protected static int? CoinsHeld() => UserDataCache.Instance.UserData?.ShardUserParameter?.Gamecoin;

    /// <summary>
    /// What a quest kind does once the server has its win: the battle is never resumed, and an auto-round counts what
    /// the round gave, the drops of every box in order.
    /// </summary>
    protected void Reported(IBattleWinData win, UserData? userData)
    {
        BattleRestore.ClearSaveData();
        UpdateAutoRoundData(
            this,
            win.GetGamecoin,
            [.. win.DropContents.SelectMany(drop => drop.DropResult)],
            userData?.UserArvParameters,
            userData?.UserScenecardParameters
        );
    }

    /// <summary>The same for a loss or a retirement, which gave nothing.</summary>
    protected void ReportedEnd()
    {
        BattleRestore.ClearSaveData();
        UpdateAutoRoundData(this, 0, [], null, null);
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
