namespace Velmar.Database.EnhanceQuests;

/// <summary>An entry of the enhance quests' top screen.</summary>
/// <param name="nameKey">The same key with "Detail" appended gives its description.</param>
[Master]
public sealed partial class EnhanceQuestTypeMaster([Key] int typeId, string nameKey);

/// <summary>A list of enhance quests that share one daily limit of battles.</summary>
[Master]
public sealed partial class EnhanceQuestCategoryMaster(
    [Key] int categoryId,
    int typeId,
    string nameKey,
    int dayLimitCount
);

/// <summary>An enhance quest; it costs one of the day's battles instead of stamina.</summary>
/// <param name="questNumber">Its place in the list.</param>
/// <param name="rewardGroupId">Its rewards for the first clear.</param>
[Master]
public sealed partial class EnhanceQuestQuestMaster(
    [Key] int questId,
    int categoryId,
    int questNumber,
    string nameKey,
    int battleFinishConditionId,
    int rewardGroupId,
    int getExp,
    int getPilotExp,
    int getGamecoin,
    int missionGroupId,
    int waveGroupId,
    int backgroundId,
    int bgmDataId,
    int recommendedCombatPower,
    int needCombatPowerFlg,
    int recommendedAttributeType,
    int appearanceBossFlg
);
