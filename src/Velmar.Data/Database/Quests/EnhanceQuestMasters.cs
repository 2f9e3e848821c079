using Velmar.Database.Battles;
using Velmar.Database.Quest;
using Velmar.Database.Texts.EnhanceQuests;

namespace Velmar.Database.EnhanceQuests;

/// <summary>An entry of the enhance quests' top screen.</summary>
/// <param name="nameKey">The same key with "Detail" appended gives its description.</param>
[Master(Settable = true)]
public sealed partial class EnhanceQuestTypeMaster(
    [Key] int typeId,
    [References<EnhanceQuestTextMaster>] string nameKey
);

/// <summary>A list of enhance quests that share one daily limit of battles.</summary>
[Master(Settable = true)]
public sealed partial class EnhanceQuestCategoryMaster(
    [Key] int categoryId,
    [References<EnhanceQuestTypeMaster>] int typeId,
    [References<EnhanceQuestTextMaster>] string nameKey,
    int dayLimitCount
);

/// <summary>An enhance quest; it costs one of the day's battles instead of stamina.</summary>
/// <param name="questNumber">Its place in the list.</param>
/// <param name="rewardGroupId">Its rewards for the first clear.</param>
[Master(Settable = true)]
public sealed partial class EnhanceQuestQuestMaster(
    [Key] int questId,
    [References<EnhanceQuestCategoryMaster>] int categoryId,
    int questNumber,
    [References<EnhanceQuestQuestTextMaster>] string nameKey,
    [References<BattleFinishConditionMaster>] int battleFinishConditionId,
    [References<QuestRewardGroupMaster>] int rewardGroupId,
    int getExp,
    int getPilotExp,
    int getGamecoin,
    [References<QuestMissionMaster>] int missionGroupId,
    [References<WaveMaster>(Field = nameof(WaveMaster.WaveGroupId))] int waveGroupId,
    [NamesNothing("the number of a battle stage's assets")] int backgroundId,
    [NamesNothing("the number of the battle's music set, whose asset the battle loads; 0 stands for 1")] int bgmDataId,
    int recommendedCombatPower,
    int needCombatPowerFlg,
    int recommendedAttributeType,
    int appearanceBossFlg
);
