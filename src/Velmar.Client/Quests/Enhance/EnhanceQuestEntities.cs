using Velmar.Apis.EnhanceQuest;
using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Quests;

namespace Velmar.EnhanceQuests;

/// <summary>An enhance quest: it costs one of its category's battles of the day in place of stamina.</summary>
public sealed class EnhanceQuestEntity : IQuestEntity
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

    public int QuestNumber { get; set; }

    public int CategoryId { get; set; }

    /// <summary>The picture of the quest's boss, or of its first enemy when it has none.</summary>
    public string ArvImagePath { get; set; } = "";

    public int BestClearRank { get; set; }

    public PlayDeckData? ClearDeck { get; set; }
}

/// <summary>A category of enhance quests, with its daily limit as it stood when the entity was made.</summary>
public sealed class EnhanceQuestCategoryEntity(int categoryId, int typeId, string categoryName, int dayLimitCount)
{
    public int CategoryId { get; } = categoryId;

    public int QuestType { get; } = typeId;

    /// <summary>The feature whose opening opens the category's type.</summary>
    public MainContentsUnlockIds UnlockTarget { get; } =
        (MainContentsUnlockIds)EnhanceQuestDefine.GetQuestTypeUnlockId(typeId);

    public string CategoryName { get; } = categoryName;

    public int DayLimitCount { get; } = dayLimitCount;
}

/// <summary>Turns enhance-quest master rows and the server's records into entities.</summary>
public sealed class EnhanceQuestFactory
{
    readonly RewardContentFactory rewardContentFactory = new();
    readonly BattleWaveFactory battleWaveFactory = new();
    readonly StageMissionFactory stageMissionFactory = new();
    readonly IBattleFinishConditionFactory battleFinishConditionFactory = new BattleFinishConditionFactory();

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>
    /// The server's records by category, each list followed by the next quest of its run as a locked entry, so that a
    /// list shows one quest more than is open (none after the last).
    /// </summary>
    public Dictionary<int, List<QuestData>> Create(EnhanceQuestListData listData)
    {
        var runs = Tables.EnhanceQuestCategoryMasterTable.All.ToDictionary(
            category => category.CategoryId,
            category =>
                Tables
                    .EnhanceQuestQuestMasterTable.All.Where(quest => quest.CategoryId == category.CategoryId)
                    .OrderBy(quest => quest.QuestId)
                    .ToList()
        );
        var grouped = new Dictionary<int, List<QuestData>>();
        foreach (var record in listData.QuestLists)
        {
            var categoryId = Tables.EnhanceQuestQuestMasterTable.FindByQuestId(record.QuestId).CategoryId;
            if (!grouped.TryGetValue(categoryId, out var list))
                grouped[categoryId] = list = [];
            list.Add(record);
        }
        foreach (var (categoryId, list) in grouped)
        {
            var run = runs[categoryId];
            var last = run.FindIndex(quest => quest.QuestId == list.Max(record => record.QuestId));
            if (last >= 0 && last + 1 < run.Count)
                list.Add(new(run[last + 1].QuestId, (int)MainQuestStatus.Lock, run[last + 1].MissionGroupId, null));
        }
        return grouped;
    }

    /// <param name="questData">Null for a quest that the server did not list, which is then locked.</param>
    public EnhanceQuestEntity CreateEntity(QuestData? questData, int questId, int playCount, int maxPlayCount)
    {
        var quest = Tables.EnhanceQuestQuestMasterTable.FindByQuestId(questId);
        var category = Tables.EnhanceQuestCategoryMasterTable.FindByCategoryId(quest.CategoryId);
        var waves = battleWaveFactory.CreateWaveEntities(quest.WaveGroupId).ToArray<IWaveEntity>();
        var status = questData?.Status ?? (int)MainQuestStatus.Lock;
        var isOpen = status != (int)MainQuestStatus.Lock;
        var questName = GetText<EnhanceQuestQuestText>(quest.NameKey);
        return new()
        {
            QuestId = quest.QuestId,
            QuestName = questName,
            DetailedQuestName = $"{GetText<EnhanceQuestText>(category.NameKey)} {questName}",
            QuestDetail = GetText<BattleStageDetailText>(EStageDetailPrefix.EnhanceQuest.GetKey(quest.QuestId)),
            BackgroundId = quest.BackgroundId,
            BgmDataId = quest.BgmDataId,
            LostPoint = 0,
            RemainBattleCount = playCount,
            MaxBattleCount = maxPlayCount,
            RecommendCombatPower = quest.RecommendedCombatPower,
            RecommendAttribute = quest.RecommendedAttributeType,
            IsNew = isOpen && status == (int)MainQuestStatus.Unlock,
            IsUnlock = isOpen && status == (int)MainQuestStatus.Unlock,
            IsUnlocked = isOpen,
            IsCleared = isOpen && status == (int)MainQuestStatus.Cleared,
            UnlockCondition = UnlockConditionOf(quest.QuestId),
            FirstClearRewardContentGroupId = quest.RewardGroupId,
            FirstClearRewards = [.. rewardContentFactory.CreateFirstClearContentGroup(quest.RewardGroupId)],
            DropRewards = [.. rewardContentFactory.CreateWaveGroupDrops(quest.WaveGroupId, includeRareWave: false)],
            Missions = [.. stageMissionFactory.CreateStageMissions(quest.MissionGroupId, questData?.ClearMissionData)],
            Waves = waves,
            BattleFinishCondition = battleFinishConditionFactory.Create(quest.BattleFinishConditionId),
            WaveGroupId = quest.WaveGroupId,
            IsAppearanceBoss = quest.AppearanceBossFlg == 1,
            QuestNumber = quest.QuestNumber,
            CategoryId = quest.CategoryId,
            ArvImagePath = GetBossEntity(waves).MediumImagePath,
        };
    }

    /// <summary>The category's quests that the list names, in ascending quest id.</summary>
    public IQuestEntity[] CreateEntities(
        int categoryId,
        IEnumerable<QuestData>? stageData,
        int playCount,
        int maxPlayCount
    )
    {
        var records = stageData?.ToList() ?? [];
        return
        [
            .. from quest in Tables.EnhanceQuestQuestMasterTable.All
            where quest.CategoryId == categoryId
            orderby quest.QuestId
            let record = records.Find(row => row.QuestId == quest.QuestId)
            where record is not null
            select CreateEntity(record, quest.QuestId, playCount, maxPlayCount),
        ];
    }

    /// <summary>The first boss of all the waves, or else the very first enemy.</summary>
    /// <exception cref="InvalidOperationException">The waves hold no enemy.</exception>
    public IEnemyEntity GetBossEntity(IWaveEntity[] waves)
    {
        var enemies = waves.SelectMany(wave => wave.Enemies).ToList();
        return enemies.FirstOrDefault(enemy => enemy.IsBoss) ?? enemies.First();
    }

    /// <summary>The condition of the first unlock that names the quest.</summary>
    public static string UnlockConditionOf(int questId) =>
        UnlockUtility.CreateUnlockEntities(UnlockTarget.EnhanceQuestStage, questId).FirstOrDefault() is { } unlock
            ? unlock.GetUnlockCondition()
            : UnlockUtility.NoUnlockCondition;
}
