using Velmar.Apis.BossBattle;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.BossBattle;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>The mark of a category on the boss-battle top; the server sends the same numbers.</summary>
public enum DisplayBadgeType
{
    None = 0,
    New = 1,
    Clear = 2,
}

/// <summary>
/// One line-up of boss battles. It keeps the server's record of the category and writes its mark into it, so that a
/// screen that shares the repository sees the mark another one cleared.
/// </summary>
public sealed class BossBattleQuestCategoryEntity(
    BossBattleCategoryMaster categoryMaster,
    BossBattleCategoryListData? categoryData,
    bool isUnlocked,
    string unlockCondition
)
{
    public BossBattleCategoryMaster Master => categoryMaster;

    public int CategoryId => categoryMaster.CategoryId;

    /// <summary>Above 0, the category belongs to that event.</summary>
    public int EventId => categoryMaster.EventId;

    public string Name => GetText<BossBattleText>(categoryMaster.NameKey);

    public int Difficulty => categoryMaster.Difficulty;

    public string LeftArvImagePath => ResourcePath.GetArvUnitImagePath(categoryMaster.LeftArvAssetId);

    public string RightArvImagePath => ResourcePath.GetArvUnitImagePath(categoryMaster.RightArvAssetId);

    /// <summary>Some boss battle of the category is open.</summary>
    public bool IsUnlocked => isUnlocked;

    /// <summary>That of its first boss battle; empty when none of them is listed yet.</summary>
    public string UnlockCondition => unlockCondition;

    /// <summary>Writing it changes the server's record; without one, it stays <see cref="DisplayBadgeType.None"/>.</summary>
    public DisplayBadgeType DisplayBadgeType
    {
        get => (DisplayBadgeType)(categoryData?.DisplayType ?? 0);
        set => categoryData?.DisplayType = (int)value;
    }

    public void ClearNewBadge()
    {
        if (DisplayBadgeType == DisplayBadgeType.New)
            DisplayBadgeType = DisplayBadgeType.None;
    }
}

/// <summary>A permanent boss battle: a quest that costs stamina and has no play count.</summary>
public sealed class BossBattleQuestEntity : IQuestEntity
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

    public int BossBattleCategoryId { get; set; }

    public int Difficulty { get; set; }

    /// <summary>The boss's picture: an Arv's when an enemy wears that asset, else a Qorv's.</summary>
    public string ArvImagePath { get; set; } = "";
}

/// <summary>Builds a boss battle from its master row and the server's record of it.</summary>
public sealed class BossBattleQuestFactory
{
    readonly IRewardContentFactory contentFactory = new RewardContentFactory();
    readonly IBattleWaveFactory waveFactory = new BattleWaveFactory();
    readonly IStageMissionFactory stageMissionFactory = new StageMissionFactory();
    readonly IBattleFinishConditionFactory battleFinishConditionFactory = new BattleFinishConditionFactory();

    /// <param name="questData">Null for a boss battle that the server did not list, which is then locked.</param>
    public BossBattleQuestEntity CreateEntity(BossBattleMaster questMaster, BossBattleData? questData)
    {
        var missions = stageMissionFactory.CreateStageMissions(questMaster.MissionGroupId, questData?.ClearMissionData);
        var drops = contentFactory.CreateWaveGroupDrops(questMaster.WaveGroupId, includeRareWave: false);
        var firstClear = contentFactory.CreateFirstClearContentGroup(questMaster.RewardGroupId);
        var waves = waveFactory.CreateWaveEntities(questMaster.WaveGroupId).ToArray<IWaveEntity>();
        var finishCondition = battleFinishConditionFactory.Create(questMaster.BattleFinishConditionId);
        var unlocks = UnlockUtility
            .CreateUnlockEntities(UnlockTarget.BossBattleQuestStage, questMaster.BossBattleId, needUnlockTiming: false)
            .ToList();
        var (isNew, isUnlocked, isCleared) = (
            questData is { Status: (int)MainQuestStatus.Unlock },
            questData is not null,
            questData is { Status: (int)MainQuestStatus.Cleared }
        );
        var name = GetText<BossBattleText>(questMaster.NameKey);
        return new()
        {
            QuestId = questMaster.BossBattleId,
            QuestName = name,
            DetailedQuestName = $"{GetText<QuestText>(QuestModes.BossBattle.TypeNameKey)} {name}",
            BackgroundId = questMaster.BackgroundId,
            BgmDataId = questMaster.BgmDataId,
            LostPoint = questMaster.LostStamina,
            RecommendCombatPower = questMaster.RecommendedCombatPower,
            RecommendAttribute = questMaster.RecommendedAttributeType,
            IsNew = isNew,
            IsUnlock = isNew,
            IsUnlocked = isUnlocked,
            IsCleared = isCleared,
            UnlockCondition = unlocks.Count > 0 ? unlocks[0].GetUnlockCondition() : null,
            FirstClearRewardContentGroupId = questMaster.RewardGroupId,
            FirstClearRewards = [.. firstClear],
            DropRewards = [.. drops],
            Missions = [.. missions],
            Waves = waves,
            BattleFinishCondition = finishCondition,
            WaveGroupId = questMaster.WaveGroupId,
            BossBattleCategoryId = questMaster.CategoryId,
            Difficulty = questMaster.Difficulty,
            ArvImagePath = BossImagePath(questMaster.ArvAssetId),
        };
    }

    /// <summary>The medium picture of the boss: an Arv's when an enemy wears that asset, else a Qorv's.</summary>
    static string BossImagePath(int assetId) =>
        DatabaseManager.Instance.EnemyMasterTable.All.Any(enemy => enemy.ArvAssetId == assetId)
            ? ResourcePath.GetArvUnitImagePath(assetId)
            : ResourcePath.GetQorvUnitImagePath(assetId);
}

/// <summary>Builds a category from its master row and the server's record of it.</summary>
public sealed class BossBattleQuestCategoryFactory
{
    public BossBattleQuestCategoryEntity CreateEntity(
        BossBattleCategoryMaster categoryMaster,
        BossBattleCategoryListData? categoryData,
        bool isUnlocked,
        string unlockCondition
    ) => new(categoryMaster, categoryData, isUnlocked, unlockCondition);
}
