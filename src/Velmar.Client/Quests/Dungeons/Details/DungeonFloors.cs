using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Dungeon;
using Velmar.Apis.Dungeon.Battle;
using Velmar.Apis.Dungeon.Deck;
using Velmar.Apis.Dungeon.Reset;
using Velmar.Battles;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Rules;
using Velmar.Saves;
using Velmar.Stamina;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Dungeons;

/// <summary>
/// The player's run of a dungeon as the server last reported it. The floors' screen keeps it while it is open and
/// writes the resets' answers into it; the dungeon's quest repository reads the day's failures from the same object.
/// </summary>
public sealed class DungeonData
{
    public int dungeonId;

    /// <summary>The floor to challenge next.</summary>
    public int currentFloor;

    public int playingFloor;

    /// <summary>The highest floor ever cleared, which no reset takes back.</summary>
    public int clearFloorMax;

    public int dailyFailedCount;

    public bool isDungeonCopmpleted;

    public string? lastResetDate;

    public string? lastFailedCountResetDate;

    public DungeonFloorData[]? floors;

    /// <summary>The units that the run has used up; none before the first clear.</summary>
    public DungeonUsedUnit? usedUnit;

    /// <summary>The deck of the previous challenge, by slot number.</summary>
    public Dictionary<int, DeckSlot> deckHistory = [];

    public Apis.Contents.Content[]? dailyReward;

    /// <summary>The dungeon's deck, by slot number.</summary>
    public Dictionary<int, DeckSlot> currentDeck = [];
}

/// <summary>The owned units of each kind, and those of them that the climb has not used.</summary>
public sealed record DungeonUnitCounts(
    int ArvNum,
    int ArvUnusedNum,
    int PilotNum,
    int PilotUnusedNum,
    int SceneCardNum,
    int SceneCardUnusedNum
);

/// <summary>What the dungeon detail is opened with: the run, when the opener has it.</summary>
public sealed class DungeonDetailSceneData
{
    public DungeonData? DungeonData { get; set; }

    public static DungeonDetailSceneData Create(TopData dungeonTopData) =>
        new() { DungeonData = Fill(new(), dungeonTopData) };

    /// <summary>
    /// Every field of the run from the server's answer, in place, for those who hold the run: its arrays, maps and
    /// used-unit record are the answer's own.
    /// </summary>
    internal static DungeonData Fill(DungeonData data, TopData top)
    {
        (data.dungeonId, data.currentFloor, data.playingFloor, data.clearFloorMax, data.dailyFailedCount) = (
            top.DungeonId,
            top.CurrentFloor,
            top.PlayingFloor,
            top.ClearFloorMax,
            top.DailyFailedCount
        );
        (data.isDungeonCopmpleted, data.lastResetDate, data.lastFailedCountResetDate) = (
            top.IsCompleted,
            top.LastResetDate,
            top.LastFailedCountResetDate
        );
        (data.floors, data.usedUnit, data.deckHistory, data.dailyReward, data.currentDeck) = (
            top.Floors,
            top.UsedUnit,
            top.DeckHistory,
            top.DailyReward,
            top.Deck
        );
        return data;
    }
}

/// <summary>A floor of a dungeon, fought as a quest whose cost is one of the day's challenges.</summary>
public sealed class DungeonFloorEntity : IQuestEntity
{
    public int DungeonId { get; set; }

    public int FloorNo { get; set; }

    public int ConditionGroupId { get; set; }

    /// <summary>None: a floor has no words of its own.</summary>
    public string? QuestDetail { get; set; }

    public string QuestName { get; set; } = "";

    public int QuestId { get; set; }

    public int BackgroundId { get; set; }

    public int BgmDataId { get; set; }

    public int LostPoint { get; set; }

    public int RemainBattleCount { get; set; }

    public int MaxBattleCount { get; set; }

    public int RecommendCombatPower { get; set; }

    public int RecommendAttribute { get; set; }

    public bool IsNew { get; set; }

    public bool IsUnlock { get; set; }

    public bool IsUnlocked { get; set; }

    public bool IsCleared { get; set; }

    public string? UnlockCondition { get; set; }

    public int FirstClearRewardContentGroupId { get; set; }

    public Content[] FirstClearRewards { get; set; } = [];

    /// <summary>Paid by the first clear of each dungeon day.</summary>
    public Content[] DailyRewards { get; set; } = [];

    public Content[] DropRewards { get; set; } = [];

    public IQuestMission[] Missions { get; set; } = [];

    public IWaveEntity[] Waves { get; set; } = [];

    public required IBattleFinishCondition BattleFinishCondition { get; set; }

    public int WaveGroupId { get; set; }

    public string? StageIconPath { get; set; }

    public bool IsAppearanceBoss { get; set; }

    /// <summary>Cleared in this run or any before: its first-clear rewards are taken.</summary>
    public bool IsClearedOnce { get; set; }

    public string DetailedQuestName { get; set; } = "";
}

/// <summary>The rewards of the dungeon's floors, which pay no drops: a group's contents, highest sub id first.</summary>
public sealed class DungeonRewardContentFactory : IRewardContentFactory
{
    readonly ContentFactory contentFactory = new();

    public IEnumerable<Content> CreateFirstClearContentGroup(int rewardGroupId) =>
        CreateDungeonRewardContentGroup(rewardGroupId);

    public IEnumerable<Content> CreateWaveGroupDrops(int waveGroupId, bool includeRareWave) => [];

    public IEnumerable<Content> CreateDailyRewardContentGroup(int rewardGroupId) =>
        CreateDungeonRewardContentGroup(rewardGroupId);

    /// <summary>Empty for a group without rows.</summary>
    public IReadOnlyList<Content> CreateDungeonRewardContentGroup(int rewardGroupId) =>
        [
            .. DatabaseManager
                .Instance.DungeonRewardGroupMasterTable.FindByRewardGroupId(rewardGroupId)
                .OrderByDescending(row => row.SubId)
                .ThenBy(row => row.ContentId)
                .Select(row => contentFactory.GetContent(row.ContentCategory, row.ContentId, row.Quantity)),
        ];
}

/// <summary>The floors of a dungeon as entities, in the state of the player's run.</summary>
public sealed class DungeonFloorFactory
{
    /// <summary>The condition of a floor that names none of its own.</summary>
    const int FallbackFinishCondition = 1;

    readonly DungeonRewardContentFactory contentFactory = new();
    readonly IBattleWaveFactory waveFactory = new BattleWaveFactory();
    readonly IBattleFinishConditionFactory battleFinishConditionFactory = new BattleFinishConditionFactory();

    /// <summary>The attribute that each attribute is weak against; gray and none have none but gray.</summary>
    public static readonly IReadOnlyDictionary<AttributeType, AttributeType> WeaknessDictionary = new Dictionary<
        AttributeType,
        AttributeType
    >
    {
        [AttributeType.Red] = AttributeType.Blue,
        [AttributeType.Blue] = AttributeType.Green,
        [AttributeType.Green] = AttributeType.Red,
        [AttributeType.Yellow] = AttributeType.Purple,
        [AttributeType.Purple] = AttributeType.Yellow,
        [AttributeType.Gray] = AttributeType.Gray,
        [AttributeType.None] = AttributeType.Gray,
    };

    public static AttributeType GetWeakness(AttributeType attribute) =>
        WeaknessDictionary.GetValueOrDefault(attribute, AttributeType.Gray);

    /// <summary>
    /// Every floor row of the dungeon, in the table's order, with the first of the server's records of its number.
    /// </summary>
    public DungeonFloorEntity[] DungeonFloorEntities(
        int dungeonId,
        IEnumerable<DungeonFloorData> floorData,
        int clearFloorMax
    )
    {
        var records = floorData.ToList();
        return
        [
            .. DatabaseManager
                .Instance.DungeonFloorMasterTable.FindByDungeonId(dungeonId)
                .Select(row =>
                    CreateEntity(row, records.FirstOrDefault(record => record.FloorNo == row.FloorNo), clearFloorMax)
                ),
        ];
    }

    /// <summary>
    /// The floor as its row gives it; of the run's state only whether the record says cleared and whether the best
    /// floor reached lies at or above it.
    /// </summary>
    public DungeonFloorEntity CreateEntity(
        Database.Dungeon.DungeonFloorMaster questMaster,
        DungeonFloorData? floorData,
        int clearFloorMax
    )
    {
        Content[] firstClear = [.. contentFactory.CreateFirstClearContentGroup(questMaster.ClearRewardGroupId)];
        Content[] daily = [.. contentFactory.CreateDailyRewardContentGroup(questMaster.DailyRewardGroupId)];
        IWaveEntity[] waves = [.. waveFactory.CreateWaveEntities(questMaster.WaveGroupId)];
        var finish = battleFinishConditionFactory.Create(
            Math.Max(questMaster.BattleFinishConditionId, FallbackFinishCondition)
        );
        var enemies = waves.SelectMany(wave => wave.Enemies).ToList();
        // A floor without enemies recommends nothing in particular.
        var deciding = enemies.LastOrDefault(enemy => enemy.IsBoss) ?? enemies.LastOrDefault();
        var name = string.Format(GetText<DungeonText>(DungeonText.CurrentFloor), questMaster.FloorNo);
        return new()
        {
            DungeonId = questMaster.DungeonId,
            FloorNo = questMaster.FloorNo,
            ConditionGroupId = questMaster.ConditionGroupId,
            QuestDetail = null,
            QuestName = name,
            QuestId = questMaster.FloorNo,
            BackgroundId = questMaster.BackgroundId,
            BgmDataId = questMaster.BgmDataId,
            LostPoint = 0,
            RemainBattleCount = 0,
            MaxBattleCount = 0,
            RecommendCombatPower = questMaster.RecommendedCombatPower,
            RecommendAttribute = (int)(deciding?.Attribute ?? AttributeType.Gray),
            IsNew = false,
            IsUnlock = false,
            IsUnlocked = false,
            IsCleared = floorData is { Status: (int)DungeonFloorStatus.Cleared },
            UnlockCondition = null,
            FirstClearRewardContentGroupId = questMaster.ClearRewardGroupId,
            FirstClearRewards = firstClear,
            DailyRewards = daily,
            DropRewards = [],
            Missions = [],
            Waves = waves,
            BattleFinishCondition = finish,
            WaveGroupId = questMaster.WaveGroupId,
            StageIconPath = null,
            IsAppearanceBoss = questMaster.AppearanceBossFlg == 1,
            IsClearedOnce = questMaster.FloorNo <= clearFloorMax,
            DetailedQuestName = $"{GetText<QuestText>(QuestText.QuestTypeName_DungeonFloor)} {name}",
        };
    }
}

/// <summary>What a floor's conditions let into its deck, by the rule the server keeps.</summary>
public sealed class DungeonFloorChallengeCondition : IChallengeCondition
{
    readonly List<DungeonFloorChallengeConditionData> deckChallengeConditions = [];
    readonly List<DungeonFloorChallengeConditionData> arvChallengeConditions = [];
    readonly List<DungeonFloorChallengeConditionData> pilotChallengeConditions = [];
    readonly List<DungeonFloorChallengeConditionData> unitChallengeConditions = [];
    readonly int chllengeConditionGroupId;

    /// <summary>The group's rows, each in the list of its target's category; a row of another category has no effect.</summary>
    public DungeonFloorChallengeCondition(int conditionGroupId)
    {
        foreach (
            var row in DatabaseManager.Instance.DungeonFloorConditionMasterTable.FindByConditionGroupId(
                conditionGroupId
            )
        )
        {
            var condition = new DungeonFloorChallengeConditionData(row);
            var list = condition.Category switch
            {
                ChallengeConditionTargetCategory.Deck => deckChallengeConditions,
                ChallengeConditionTargetCategory.Arv => arvChallengeConditions,
                ChallengeConditionTargetCategory.Pilot => pilotChallengeConditions,
                ChallengeConditionTargetCategory.Unit => unitChallengeConditions,
                _ => null,
            };
            list?.Add(condition);
        }
        chllengeConditionGroupId = conditionGroupId;
    }

    static UserDataCache Cache => UserDataCache.Instance;

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>The group of a target type: its thousands.</summary>
    public static ChallengeConditionTargetCategory GetCategory(int targetType) =>
        (ChallengeConditionTargetCategory)(targetType / 1000);

    /// <summary>Every unit by the unit rules, then the deck by the deck rules.</summary>
    public bool IsUsableDeck(DeckSlot[] deckData) =>
        deckData.All(IsUsableUnit) && deckChallengeConditions.All(row => row.IsUsableDeck(deckData));

    /// <summary>The Arv, and only then the pilot with the cards it wears.</summary>
    public bool IsUsableUnit(DeckSlot unitData) =>
        IsUsableArv(unitData.ArvUniqueId) && IsUsablePilotWithEquippedScenecard(unitData.CharacterId);

    /// <summary>An Arv that the player does not hold is refused.</summary>
    public bool IsUsableArv(long arvUniqueId)
    {
        if (Cache.UserData.UserArvParameters?.FirstOrDefault(arv => arv.ArvUniqueId == arvUniqueId) is not { } arv)
            return false;
        var master = Tables.ArvParamMasterTable.FindByArvId(arv.ArvId);
        return arvChallengeConditions.Concat(unitChallengeConditions).All(row => row.IsUsableArv(master));
    }

    /// <summary>A pilot that the player does not hold is refused.</summary>
    public bool IsUsablePilot(long pilotId)
    {
        if (HeldPilot(pilotId) is null)
            return false;
        var (character, pilot) = (
            Tables.CharacterParamMasterTable.FindByCharacterId((int)pilotId),
            Tables.PilotParamMasterTable.FindByCharacterId((int)pilotId)
        );
        return pilotChallengeConditions.Concat(unitChallengeConditions).All(row => row.IsUsablePilot(character, pilot));
    }

    /// <summary>A card that the player no longer holds, as an empty card slot, is allowed.</summary>
    public bool IsUsableScenecard(long sceneCardUniqueId)
    {
        if (
            Cache.UserData.UserScenecardParameters?.FirstOrDefault(card => card.ScenecardUniqueId == sceneCardUniqueId)
            is not { } card
        )
            return true;
        var master = Tables.ScenecardParamMasterTable.FindByScenecardId(card.ScenecardId);
        return unitChallengeConditions.All(row => row.IsUsableSceneCard(master));
    }

    /// <summary>A pilot that the player does not hold refuses its cards.</summary>
    public bool IsUsableEquippedScenecard(long pilotId) =>
        HeldPilot(pilotId)?.GetEquippedScenecards().All(IsUsableScenecard) ?? false;

    static Apis.Users.UserPilotParameter? HeldPilot(long pilotId) =>
        Cache.UserData.UserPilotParameters?.FirstOrDefault(pilot => pilot.CharacterId == pilotId);

    public bool IsUsablePilotWithEquippedScenecard(long pilotId) =>
        IsUsablePilot(pilotId) && IsUsableEquippedScenecard(pilotId);

    public int GetChallengeConditionGroupId() => chllengeConditionGroupId;

    /// <summary>The conditions in words, one a line; empty for a floor without any.</summary>
    public static string Describe(int conditionGroupId) =>
        string.Join(
            '\n',
            DungeonConditions
                .Rows(DatabaseManager.Instance, conditionGroupId)
                .Select(row =>
                    string.Format(GetText<DungeonText>($"Condition_{row.TargetType}_{row.OperatorType}"), row.Value)
                )
        );
}

/// <summary>The dungeon's side of battle preparation: its cost is the day's challenges, its clear deck the last one.</summary>
public interface IDungeonFloorRepository : IQuestRepository;

public sealed class DungeonFloorRepository(IRequestFactory factory, DungeonData dungeonData) : IDungeonFloorRepository
{
    readonly IRequest request = factory.Create();

    /// <summary>The failed challenges a day allows.</summary>
    public static int DailyChallenges =>
        DatabaseManager
            .Instance.DungeonDefineMasterTable.FindByKey(DungeonDefine.DungeonDailyFailedCountMax)
            .Value.ToInt();

    /// <summary>The slots of the last challenge, in the order in which the answer lists them.</summary>
    public async Task<DeckSlot[]> GetClearDeck(int questId) =>
        [.. (await request.SendEmpty<TopResponse>(TopRequest.ApiPath)).Action!.DeckHistory.Values];

    /// <summary>False when every slot is empty, or when one names an Arv the player no longer has.</summary>
    public static bool ValidateClearDeck(DeckSlot[] clearDeck) =>
        clearDeck.Any(slot => slot.ArvUniqueId != 0)
        && clearDeck
            .Where(slot => slot.ArvUniqueId != 0)
            .All(slot =>
                UserDataCache.Instance.UserData.UserArvParameters?.Any(arv => arv.ArvUniqueId == slot.ArvUniqueId)
                == true
            );

    bool IQuestRepository.ValidateClearDeck(DeckSlot[] deck) => ValidateClearDeck(deck);

    public bool IsConsumeStamina(IQuestEntity entity) => false;

    /// <summary>The challenges left today, as the run that the floors' screen holds has them.</summary>
    public int GetCurrentPoint(IQuestEntity entity) => DailyChallenges - dungeonData.dailyFailedCount;

    public int GetConsumePoint(IQuestEntity entity) => 1;

    public IReadOnlyList<int> GetConsumePointCureItemCategories(IQuestEntity entity) => [];
}

/// <summary>
/// A floor's battle: the deck is saved as the dungeon deck just before the start; a loss and a retirement are both
/// reported as a loss, which costs a challenge. The result leads back to the dungeon's floors. With no challenge left,
/// the day's challenges can be bought back here, once a dungeon day.
/// </summary>
public sealed class DungeonFloorBattleRepository(
    IRequestFactory factory,
    IDungeonTopRepository? dungeonTopRepository = null
) : BattleRepository(factory)
{
    public enum FailedCountResetConfirmationDialogResult
    {
        Cancel,
        ExecuteReset,
        ReopenDialog,
    }

    public IDungeonTopRepository DungeonTopRepository { get; } =
        dungeonTopRepository ?? new DungeonTopRepository(factory);

    /// <summary>Set by the floors' screen before preparation opens; saved with the battle.</summary>
    public int dungeonId;

    public int floorNo;

    /// <summary>Reported exactly as a loss, by the same empty body.</summary>
    public override async Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.SendEmpty<DungeonBattleLoseResponse>(DungeonBattleLoseRequest.ApiPath);
        BattleRestore.ClearSaveData();
        return new(response);
    }

    /// <summary>
    /// The Arvs' HP is reported, with a check of it; the quest, the big enemy, the skills and the enemy's turns are
    /// not: a floor has no missions to judge.
    /// </summary>
    public override async Task<UnifiedBattleWinData> Win(
        int questId,
        UserDeck deck,
        int maxDamage,
        int turnCount,
        Apis.Quest.Battle.QorvResultData? qorvData,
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
        var arvData = GetArvDic(deck, arvHpList, arvMaxHpList);
        var check = CreateCheck(arvData, maxDamage, turnCount);
        var response = await request.Send(new DungeonBattleWinRequest(arvData, check));
        BattleRestore.ClearSaveData();
        return new(response.Action!, response.UserData, deck);
    }

    /// <summary>The endpoint takes an empty body; the day's failures come back with the dungeon's next state.</summary>
    public override async Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.SendEmpty<DungeonBattleLoseResponse>(DungeonBattleLoseRequest.ApiPath);
        BattleRestore.ClearSaveData();
        return new(response);
    }

    /// <summary>
    /// A dungeon battle never runs as an auto-round. The floor is the one the server's dungeon state names, so neither
    /// the quest nor the auto-play is sent.
    /// </summary>
    public override async Task<UnifiedBattleStartData> StartBattle(int questId, DeckSlot[] units, bool isAutoPlay)
    {
        IsRetire = false;
        var rounds = new AutoRoundSetting(SaveData.Instance);
        rounds.SetAutoRound(false);
        rounds.SetBattleStarted(true);
        rounds.SaveSetting();
        await SaveDeck(units);
        return new(await request.Send(new DungeonBattleStartRequest()));
    }

    public override SceneDefine AfterResultScene() => SceneDefine.DungeonDetail;

    /// <summary>None: the floors' screen fetches the dungeon's state itself.</summary>
    public override object? AfterResultSceneData() => null;

    public override QuestType QuestType() => Quests.QuestType.DungeonFloor;

    public override void ShowRetireDialog(BattleLocator locator)
    {
        var confirmation = new DungeonConfirmationRetireDialogModel(locator);
        IDisposable? subscription = null;
        subscription = confirmation.OnExecute.Subscribe(_ =>
        {
            IsRetire = true;
            subscription?.Dispose();
        });
        Scope.Current.Start(() => TwoButtonDialogPresenter.Queue(confirmation));
    }

    /// <summary>The dungeon deck kept on this device; never the player's quest decks.</summary>
    public override UserDeck? GetBattleDeck() => new DungeonBattleDeckSaveData(SaveData.Instance).GetUserDeck();

    /// <summary>
    /// Buys back the day's challenges: refused once bought today, led to the shop without the stones, and asked again
    /// after the notice on purchases. The challenges it gives, or nothing when the player did not buy them.
    /// </summary>
    public override async Task<ConsumeBattlePointData[]?> ShowBattlePointCureDialog(IAssetManager assetManager)
    {
        var top = await DungeonTopRepository.GetDungeonTopData();
        if (!IsPossibleToReset(ServerInfo.Instance.NowTime.CurrentValue, top.LastFailedCountResetDate))
        {
            await ShowFailureCountOverDialog();
            return null;
        }
        if (!IsEnoughStoneForReset())
        {
            await ShowStoneLackDialog();
            if (!IsEnoughStoneForReset())
                return null;
        }
        FailedCountResetConfirmationDialogResult answer;
        do answer = await ShowFailedCountResetConfirmationDialog();
        while (answer == FailedCountResetConfirmationDialogResult.ReopenDialog);
        if (answer == FailedCountResetConfirmationDialogResult.Cancel)
            return null;
        var reset = await DungeonTopRepository.ResetFailedCount();
        await ShowFailureCountResetDialog();
        return GetNewBattlePointData(reset);
    }

    public override string Serialize() =>
        FieldJson.Write(
            new SerializedDungeonFloorBattleRepositoryData
            {
                baseJson = base.Serialize(),
                dungeonId = dungeonId,
                floorNo = floorNo,
            }
        );

    public override void Deserialize(string serializedData)
    {
        var saved = FieldJson.Read<SerializedDungeonFloorBattleRepositoryData>(serializedData) ?? new();
        base.Deserialize(saved.baseJson);
        (dungeonId, floorNo) = (saved.dungeonId, saved.floorNo);
    }

    /// <summary>Whether no reset of a kind was made since the latest 05:00, the start of the dungeon's day.</summary>
    public static bool IsPossibleToReset(DateTime now, string? lastReset) =>
        DungeonDay.IsPossibleToReset(now, lastReset, Velmar.Dungeons.DungeonTopRepository.ResetTime);

    public static bool IsEnoughStoneForReset() =>
        EnhanceQuests.EnhanceQuestBattleRepository.GetUserStone()
        >= Define(Velmar.DungeonDefine.DungeonFailedCountResetPurchasePointNum);

    public static ConsumeBattlePointData[] GetNewBattlePointData(DungeonResetFailedCountData reset) =>
        [new ConsumeChallengeCountBattleData(DungeonFloorRepository.DailyChallenges - reset.FailedCount, 1)];

    public static async Task<FailedCountResetConfirmationDialogResult> ShowFailedCountResetConfirmationDialog()
    {
        var result = FailedCountResetConfirmationDialogResult.Cancel;
        var dialog = new DungeonFailureCountResetConfirmationDialogModel(shouldBackgroundClose: true);
        var execute = dialog.OnExecute.Subscribe(_ =>
        {
            result = FailedCountResetConfirmationDialogResult.ExecuteReset;
            dialog.Close();
        });
        var notice = dialog.OnClickSpecifiedCommercialCodeButton.Subscribe(_ =>
        {
            result = FailedCountResetConfirmationDialogResult.ReopenDialog;
            dialog.Close();
        });
        var closing = dialog.OnCloseStart.WaitAsync();
        await DungeonFailureCountResetConfirmationDialogPresenter.Create(dialog);
        await closing;
        execute.Dispose();
        notice.Dispose();
        if (result == FailedCountResetConfirmationDialogResult.ReopenDialog)
            await StaminaCureService.ShowSpecifiedCommercialCode();
        return result;
    }

    /// <summary>The challenges are what the stones restore, so the dialog names them, not stamina.</summary>
    public static StaminaCureStoneLackDialogModel CreateStoneLackDialog() =>
        new(
            DungeonFloorRepository.DailyChallenges,
            Define(Velmar.DungeonDefine.DungeonFailedCountResetPurchasePointNum),
            cured: GetText<DungeonText>("ChallengesToRecover")
        );

    public static async Task ShowStoneLackDialog()
    {
        var lack = CreateStoneLackDialog();
        var shop = false;
        var subscription = lack.OnShop.Subscribe(_ => shop = true);
        var closing = lack.OnCloseStart.WaitAsync();
        await StaminaCureStoneLackDialogPresenter.Create(lack);
        await closing;
        subscription.Dispose();
        if (shop)
            await Purchases.ShopOpener.OpenStoneShop(isWaitClose: true);
    }

    public static async Task ShowFailureCountResetDialog()
    {
        var result = DungeonCountResetResultDialogModel.AfterFailedCountReset();
        var closed = result.OnCloseEnd.WaitAsync();
        await DungeonCountResetResultDialogPresenter.Create(result);
        await closed;
    }

    public static async Task ShowFailureCountOverDialog()
    {
        var notice = new MediumOneButtonDialogModel(
            GetText<CommonText>(CommonText.Validate),
            GetText<DungeonText>(DungeonText.FailureCountOverDialogBody),
            GetText<CommonText>(CommonText.Close),
            buttonType: DialogButtonType.Negative
        );
        var closed = notice.OnCloseEnd.WaitAsync();
        await MediumOneButtonDialogPresenter.Create(notice);
        await closed;
    }

    /// <summary>Slot by slot as the list holds them, numbered from 1; the server takes a slot left out as empty.</summary>
    public Task SaveDeck(DeckSlot[] units) =>
        request.Send(
            new DungeonDeckEditRequest(
                units.Select((unit, index) => (unit, index)).ToDictionary(slot => slot.index + 1, slot => slot.unit)
            )
        );

    /// <summary>
    /// A digest of the figures of a win under a fresh nonce: the Arvs by unique id with their HP and maximum HP, the
    /// maximum damage and the turn count, by which the server can tell a report that was changed on its way.
    /// </summary>
    static DungeonCheatCheck CreateCheck(
        Dictionary<long, Apis.Quest.Battle.BattleArvData> arvData,
        int maxDamage,
        int turnCount
    )
    {
        var nonce = Guid.NewGuid().ToString("N");
        var arvs = string.Join(
            ",",
            arvData.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}:{pair.Value.Hp}:{pair.Value.MaxHp}")
        );
        var figures = System.Text.Encoding.UTF8.GetBytes($"{nonce}|{arvs}|{maxDamage}|{turnCount}");
        var digest = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(figures));
        return new(nonce, digest, CheckVersion);
    }

    const int CheckVersion = 1;

    static int Define(string key) => DatabaseManager.Instance.DungeonDefineMasterTable.FindByKey(key).Value.ToInt();

    /// <summary>The repository's part of a saved battle, with the base's own beside it.</summary>
    public sealed class SerializedDungeonFloorBattleRepositoryData
    {
        public string baseJson = "";
        public int dungeonId;
        public int floorNo;
    }
}
