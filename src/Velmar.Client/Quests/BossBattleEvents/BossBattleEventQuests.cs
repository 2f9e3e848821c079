using Velmar.Apis.CommonResponse;
using Velmar.Apis.Deck;
using Velmar.Apis.Event;
using Velmar.Apis.Event.Type2.Quest;
using Velmar.Battles;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Event;
using Velmar.Networks;
using Velmar.Quests;
using EventBattle = Velmar.Apis.Event.Type2.Battle;
using QorvResultData = Velmar.Apis.Quest.Battle.QorvResultData;

namespace Velmar.BossBattleEvent.Quest;

/// <summary>A quest of a boss-battle event. An EX quest costs one of the day's plays in place of stamina.</summary>
public sealed class BossBattleEventQuestEntity : IQuestEntity
{
    public int QuestId { get; set; }

    public string QuestName { get; set; } = "";

    public string DetailedQuestName { get; set; } = "";

    public string? QuestDetail { get; set; } = "";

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

    public Content[] DropRewards { get; set; } = [];

    public IQuestMission[] Missions { get; set; } = [];

    public IWaveEntity[] Waves { get; set; } = [];

    public IBattleFinishCondition BattleFinishCondition { get; set; } = new BattleFinishCondition(0, 0, 0, 0);

    public int WaveGroupId { get; set; }

    public string? StageIconPath { get; set; }

    public bool IsAppearanceBoss { get; set; }

    /// <summary>The medium picture of the quest's boss, for its row.</summary>
    public string ArvImagePath { get; set; } = "";

    public BossBattleEventQuestType QuestType { get; set; }

    /// <summary>An EX quest that the server lists with no play left today: it is shut until the day turns.</summary>
    public bool IsDayLimitOver { get; set; }
}

/// <summary>Builds an event quest from its master row and the server's record of it.</summary>
public sealed class BossBattleEventQuestFactory
{
    readonly IRewardContentFactory contentFactory = new RewardContentFactory();
    readonly IBattleWaveFactory waveFactory = new BattleWaveFactory();
    readonly IStageMissionFactory stageMissionFactory = new StageMissionFactory();
    readonly IBattleFinishConditionFactory battleFinishConditionFactory = new BattleFinishConditionFactory();

    public BossBattleEventQuestEntity CreateEntity(EventQuestQuestMaster quest, Type2QuestData? data)
    {
        IQuestMission[] missions =
        [
            .. stageMissionFactory.CreateStageMissions(quest.MissionGroupId, data?.ClearMissionData),
        ];
        Content[] drops = [.. contentFactory.CreateWaveGroupDrops(quest.WaveGroupId, includeRareWave: false)];
        Content[] firstClear = [.. contentFactory.CreateFirstClearContentGroup(quest.RewardGroupId)];
        var waves = waveFactory.CreateWaveEntities(quest.WaveGroupId).ToArray<IWaveEntity>();
        var finish = battleFinishConditionFactory.Create(quest.BattleFinishConditionId);
        var unlocks = UnlockUtility.CreateUnlockEntities(UnlockTarget.BossBattleEventQuest, quest.QuestId).ToList();
        var unlockCondition = unlocks.Count > 0 ? unlocks[0].GetUnlockCondition() : null;
        var boss = GetBossEntity(waves);
        var isDayLimitOver =
            quest.QuestType == (int)BossBattleEventQuestType.ExQuset && data is { DayBattleCount: < 1 };
        if (isDayLimitOver)
            unlockCondition = GetText<QuestText>(QuestText.EventQuestDailyBattleLimitOver);
        var name = GetText<EventQuestText>(quest.QuestNameKey);
        return new()
        {
            Missions = missions,
            DropRewards = drops,
            FirstClearRewardContentGroupId = quest.RewardGroupId,
            FirstClearRewards = firstClear,
            Waves = waves,
            WaveGroupId = quest.WaveGroupId,
            BattleFinishCondition = finish,
            UnlockCondition = unlockCondition,
            IsUnlock = data is { Status: (int)MainQuestStatus.Unlock },
            IsNew = data is { Status: (int)MainQuestStatus.Unlock or (int)MainQuestStatus.Unlocked },
            // A quest that has just opened is played only once its row has shown the opening.
            IsUnlocked = data is { Status: not (int)MainQuestStatus.Unlock } && !isDayLimitOver,
            IsDayLimitOver = isDayLimitOver,
            IsCleared = data is { Status: (int)MainQuestStatus.Cleared },
            QuestId = quest.QuestId,
            QuestName = name,
            DetailedQuestName = $"{GetText<QuestText>(QuestModes.BossBattleEventQuest.TypeNameKey)} {name}",
            BackgroundId = quest.BackgroundId,
            BgmDataId = quest.BgmDataId,
            LostPoint = quest.LostStamina,
            // A quest that the server does not list has no count of its own.
            RemainBattleCount = data?.DayBattleCount ?? -1,
            MaxBattleCount = quest.DayLimitCount,
            RecommendCombatPower = quest.RecommendedCombatPower,
            RecommendAttribute = quest.RecommendedAttributeType,
            IsAppearanceBoss = quest.AppearanceBossFlg == 1,
            QuestType = (BossBattleEventQuestType)quest.QuestType,
            ArvImagePath = boss.MediumImagePath,
        };
    }

    /// <summary>
    /// The first boss among the enemies of all waves in their order, else the first enemy. A quest with no enemy is
    /// a fault of its tables.
    /// </summary>
    public IEnemyEntity GetBossEntity(IWaveEntity[] waves)
    {
        var enemies = waves.SelectMany(wave => wave.Enemies).ToList();
        if (enemies.Count == 0)
            throw new InvalidOperationException("An event quest's waves hold no enemy.");
        return enemies.Find(enemy => enemy.IsBoss) ?? enemies[0];
    }
}

/// <summary>The quests of one event, as the server lists them, and their costs for battle preparation.</summary>
public interface IBossBattleEventQuestRepository : IQuestRepository
{
    /// <summary>The player's event points at the last load.</summary>
    int UserEventPoint { get; }

    /// <summary>The player's point bonus at the last load, in hundredths.</summary>
    int EventBonusParam { get; }

    /// <summary>Some EX quest is open, or has just opened.</summary>
    bool CanPlayExQuest { get; }

    /// <summary>Some EX quest has just opened, and has its opening still to show.</summary>
    bool IsUnlockExQuest { get; }

    /// <summary>Loads the event's quests and replaces the ones kept.</summary>
    Task Prepare();

    /// <summary>The kept quests of a kind, by rising id; loads first when none are kept.</summary>
    Task<IEnumerable<BossBattleEventQuestEntity>> GetQuestEntities(BossBattleEventQuestType questType);

    /// <summary>Nothing is told to the server of the kind looked at.</summary>
    Task ViewQuestType(BossBattleEventQuestType questType);
}

/// <inheritdoc cref="IBossBattleEventQuestRepository"/>
public sealed class BossBattleEventQuestRepository(IRequestFactory factory, int eventId)
    : IBossBattleEventQuestRepository
{
    readonly IRequest request = factory.Create();
    readonly BossBattleEventQuestFactory questFactory = new();
    readonly int eventId = eventId;
    ListData? eventQuestListData;
    List<BossBattleEventQuestEntity>? questEntities;

    /// <summary>Valid only after a load.</summary>
    public int UserEventPoint => eventQuestListData?.UserEventPoint ?? 0;

    /// <inheritdoc cref="UserEventPoint"/>
    public int EventBonusParam => eventQuestListData?.EventBonusParam ?? 0;

    public bool CanPlayExQuest { get; private set; }

    public bool IsUnlockExQuest { get; private set; }

    /// <summary>
    /// Every quest of the event in the table's order; those the server did not list are locked. What is kept changes
    /// only once the answer is in, so a failed load leaves the last one.
    /// </summary>
    public async Task Prepare()
    {
        var list = (await request.Send(new ListRequest(eventId))).Action!;
        eventQuestListData = list;
        questEntities = [];
        foreach (
            var quest in DatabaseManager
                .Instance.EventQuestQuestMasterTable.FindByEventId(eventId)
                .OrderBy(quest => quest.QuestId)
        )
            questEntities.Add(
                questFactory.CreateEntity(quest, Array.Find(list.QuestLists, data => data.QuestId == quest.QuestId))
            );
        var quests = questEntities;
        // The event's first quest is open from the start, whatever the server says, and has no opening to show.
        if (quests.Count > 0)
            (quests[0].IsUnlock, quests[0].IsUnlocked) = (false, true);
        var ex = quests.Where(quest => quest.QuestType == BossBattleEventQuestType.ExQuset).ToList();
        CanPlayExQuest = ex.Any(quest => quest.IsUnlocked || quest.IsUnlock);
        IsUnlockExQuest = ex.Any(quest => quest.IsUnlock);
    }

    public async Task<IEnumerable<BossBattleEventQuestEntity>> GetQuestEntities(BossBattleEventQuestType questType)
    {
        if (questEntities is not { Count: > 0 })
            await Prepare();
        var kept = questEntities!;
        return kept.Where(quest => quest.QuestType == questType);
    }

    public Task ViewQuestType(BossBattleEventQuestType questType) => Task.CompletedTask;

    public async Task<DeckData[]> GetClearDeck(int questId) =>
        (await request.Send(new EventBattleClearDeckRequest(questId))).Action!.ClearDeckData;

    public bool ValidateClearDeck(DeckData[] deck)
    {
        var owned = UserDataCache.Instance.UserData.UserArvParameters ?? [];
        return deck.All(slot => owned.Any(arv => arv.ArvUniqueId == slot.ArvUniqueId));
    }

    public bool IsConsumeStamina(IQuestEntity entity) =>
        entity is not BossBattleEventQuestEntity { QuestType: BossBattleEventQuestType.ExQuset };

    /// <summary>An EX quest has its one play or none: the server keeps the day's count, and checks it at the start.</summary>
    public int GetCurrentPoint(IQuestEntity entity) =>
        IsConsumeStamina(entity) ? QuestUtility.GetCurrentStamina()
        : entity is BossBattleEventQuestEntity { IsDayLimitOver: true } ? 0
        : 1;

    /// <summary>A normal quest's stamina after the running campaign; an EX quest takes one play.</summary>
    public int GetConsumePoint(IQuestEntity entity) =>
        IsConsumeStamina(entity) ? QuestUtility.GetConsumeStamina(entity) : 1;

    public IReadOnlyList<int> GetConsumePointCureItemCategories(IQuestEntity entity) =>
        IsConsumeStamina(entity) ? QuestUtility.StaminaCureItemCategories : [];
}

/// <summary>
/// The scene data of the event's quest screen: the event, its bonus, the pass, the tab and the quest shown. The quest
/// screen, the battle repository and the result share one object, which the battle updates.
/// </summary>
public sealed class BossBattleEventQuestSceneData
{
    public int eventId;
    public BossBattleEventQuestType eventQuestType = BossBattleEventQuestType.NormalQuset;

    /// <summary>-1 shows the tab's first quest.</summary>
    public int eventQuestId = -1;

    /// <summary>The selected quest's plays left today; every win lowers it, and only an EX quest's retry reads it.</summary>
    public int remainBattleCount;

    public int pointBonusRate;
    public bool isEventPassPurchased;

    /// <summary>Set by a retirement: the quest screen shows the auto-round's summary when it next opens.</summary>
    public bool IsShowAutoRoundResult { get; set; }

    public static BossBattleEventQuestSceneData Create(
        int eventId,
        int pointBonusRate,
        bool isEventPassPurchased,
        int questType,
        int questId
    ) =>
        new()
        {
            eventId = eventId,
            pointBonusRate = pointBonusRate,
            isEventPassPurchased = isEventPassPurchased,
            eventQuestType = (BossBattleEventQuestType)questType,
            eventQuestId = questId,
        };
}

/// <summary>
/// An event quest's side of a battle: the way back to the same quest, the scene data that the battle updates, and the
/// check of a win whose event coins did not all arrive.
/// </summary>
public sealed class BossBattleEventQuestBattleRepository(
    IRequestFactory factory,
    BossBattleEventQuestSceneData bossBattleEventQuestSceneData
) : BattleRepository(factory)
{
    /// <summary>For a battle or an auto-round that is resumed, which reads its scene data back before anything else.</summary>
    public BossBattleEventQuestBattleRepository(IRequestFactory factory)
        : this(factory, new BossBattleEventQuestSceneData()) { }

    public BossBattleEventQuestSceneData BossBattleEventQuestSceneData => bossBattleEventQuestSceneData;

    /// <summary>Asks the quest screen for the auto-round's summary.</summary>
    public override async Task<UnifiedBattleRetireData> Retire(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.Send(new EventBattle.BattleRetireRequest(turnCount));
        ReportedEnd();
        bossBattleEventQuestSceneData.IsShowAutoRoundResult = true;
        return new(response);
    }

    /// <summary>Counts the play, for a normal quest as for an EX one, and tells whether the event coins overflowed.</summary>
    public override async Task<UnifiedBattleWinData> Win(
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
        var coinsBefore = BossBattleEventUtility.GetUserEventCoin(bossBattleEventQuestSceneData.eventId);
        var gameCoinsBefore = CoinsHeld();
        var response = await request.Send(
            new EventBattle.BattleWinRequest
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
        bossBattleEventQuestSceneData.remainBattleCount--;
        Reported(response.Action, response.UserData);
        return new(response.Action, response.UserData, IsEventCoinOverflow(response.Action, coinsBefore))
        {
            CoinsHeldBefore = gameCoinsBefore,
        };
    }

    public override async Task<UnifiedBattleLoseData> Lose(int questId, UserDeck deck, int turnCount)
    {
        var response = await request.Send(new EventBattle.BattleLoseRequest(turnCount));
        ReportedEnd();
        return new(response);
    }

    public override async Task<UnifiedBattleStartData> StartBattle(int questId, DeckData[] units, bool isAutoPlay)
    {
        (IsRetire, bossBattleEventQuestSceneData.IsShowAutoRoundResult) = (false, false);
        return new(await request.Send(new EventBattle.BattleStartRequest(questId, units, isAutoPlay)));
    }

    public override SceneDefine AfterResultScene() => SceneDefine.BossBattleEventQuest;

    public override object? AfterResultSceneData() => bossBattleEventQuestSceneData;

    public override QuestType QuestType() => Quests.QuestType.BossBattleEventQuest;

    public override string Serialize() =>
        FieldJson.Write(
            new SerializableEventQuestBattleRepositoryData
            {
                baseJson = base.Serialize(),
                eventId = bossBattleEventQuestSceneData.eventId,
                eventQuestType = (int)bossBattleEventQuestSceneData.eventQuestType,
                eventQuestId = bossBattleEventQuestSceneData.eventQuestId,
                isEventPassPurchased = bossBattleEventQuestSceneData.isEventPassPurchased,
                pointBonusRate = bossBattleEventQuestSceneData.pointBonusRate,
            }
        );

    /// <summary>A scene data of its own: a resumed battle knows no plays left and asks for no summary.</summary>
    public override void Deserialize(string serializedData)
    {
        var saved = FieldJson.Read<SerializableEventQuestBattleRepositoryData>(serializedData) ?? new();
        base.Deserialize(saved.baseJson);
        bossBattleEventQuestSceneData = BossBattleEventQuestSceneData.Create(
            saved.eventId,
            saved.pointBonusRate,
            saved.isEventPassPurchased,
            saved.eventQuestType,
            saved.eventQuestId
        );
    }

    /// <summary>Whether the player's event coin grew by less than the win awarded, its holding being capped.</summary>
    public bool IsEventCoinOverflow(EventBattle.BattleWinData data, int prevCoinCount) =>
        IsEventCoinOverflow(
            BossBattleEventUtility.GetEventCoinItemId(bossBattleEventQuestSceneData.eventId),
            data,
            prevCoinCount,
            BossBattleEventUtility.GetUserEventCoin(bossBattleEventQuestSceneData.eventId)
        );

    /// <summary>
    /// The coins awarded, as drops and as the first clear's rewards, did not all arrive. Only items are counted as the
    /// event's coin: a unit or a card may share the coin's id, and counting it would warn of coins never awarded.
    /// </summary>
    public static bool IsEventCoinOverflow(
        int coinItemId,
        EventBattle.BattleWinData win,
        int coinsBefore,
        int coinsAfter
    )
    {
        if (coinItemId < 0)
            return false;
        var awarded = win
            .DropContents.SelectMany(drop => drop.DropResult)
            .Concat(win.FirstClearReward)
            .Where(content => content.ContentCategory == (int)ContentCategory.Item && content.ContentId == coinItemId)
            .Sum(content => content.ContentQuantity);
        return coinsAfter - coinsBefore < awarded;
    }

    /// <summary>The repository's part of the saved battle, its keys the field names in this order.</summary>
    public sealed class SerializableEventQuestBattleRepositoryData
    {
        public string baseJson = "";
        public int eventId;
        public int eventQuestType;
        public int eventQuestId;
        public bool isEventPassPurchased;
        public int pointBonusRate;
    }
}
