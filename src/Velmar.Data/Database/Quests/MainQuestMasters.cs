using Velmar.Database.Battles;
using Velmar.Database.Story;
using Velmar.Database.Texts.Quests;

namespace Velmar.Database.Quest;

/// <summary>An episode of the main quest: one map of stages.</summary>
[Master]
public sealed partial class MainQuestEpisodeMaster(
    [Key] int episodeId,
    [References<QuestTextMaster>] string nameKey,
    int sortNumber,
    string openAt
);

/// <summary>A stage of the main quest: a battle, or a part of the story.</summary>
/// <param name="partId">The story part that it plays; 0 for a battle.</param>
/// <param name="questCode">The name that the player sees.</param>
/// <param name="rewardGroupId">Its rewards for the first clear.</param>
/// <param name="recommendedAttributeType">The attribute of its enemies.</param>
/// <param name="mainRouteFlg">1 on the episode's main route, 0 for a side stage.</param>
[Master]
public sealed partial class MainQuestQuestMaster(
    [Key] int questId,
    [Index, References<MainQuestEpisodeMaster>(IsRequired = true)] int episodeId,
    [NamesNothing("the number of a battle stage's assets")] int backgroundId,
    [References<StoryPartMaster>(IsRequired = true, None = NoRow.Zero)] int partId,
    [NamesNothing("the number of the battle's music set, whose asset the battle loads; 0 stands for 1")] int bgmDataId,
    [References<QuestTextMaster>] string questNameKey,
    string questCode,
    [References<BattleFinishConditionMaster>(IsRequired = true)] int battleFinishConditionId,
    string openAt,
    [References<QuestRewardGroupMaster>(None = NoRow.Zero)] int rewardGroupId,
    int lostStamina,
    int getExp,
    int getPilotExp,
    int getGamecoin,
    [References<QuestMissionMaster>(None = NoRow.Zero)] int missionGroupId,
    [References<WaveMaster>(Field = nameof(WaveMaster.WaveGroupId), None = NoRow.Zero)] int waveGroupId,
    int recommendedCombatPower,
    int needCombatPowerFlg,
    int recommendedAttributeType,
    int mainRouteFlg,
    int lastQuestFlg,
    int hideFlg
);

/// <summary>A named constant of the main quest.</summary>
[Master]
public sealed partial class MainQuestDefineMaster([Key] string defineKey, int value);
