using Velmar.Database.Battles;
using Velmar.Database.Event;
using Velmar.Database.Quest;
using Velmar.Database.Texts.BossBattle;

namespace Velmar.Database.BossBattle;

/// <summary>A list of permanent boss battles.</summary>
/// <param name="priority">The lowest comes first.</param>
/// <param name="eventId">Above 0, the category is also offered as an event banner.</param>
/// <param name="leftArvAssetId">The Arv whose picture stands on the left of its card; the right one has its own.</param>
[Master]
public sealed partial class BossBattleCategoryMaster(
    [Key] int categoryId,
    int priority,
    [References<BossBattleTextMaster>] string nameKey,
    [References<EventMaster>(None = NoRow.BelowOne)] int eventId,
    int difficulty,
    [NamesNothing("the number of a machine's pictures")] int leftArvAssetId,
    [NamesNothing("the number of a machine's pictures")] int rightArvAssetId
);

/// <summary>A permanent boss battle; its id is also its quest id.</summary>
/// <param name="openAt">It is listed once this has passed.</param>
/// <param name="arvAssetId">Its picture: an Arv's when some enemy has this asset id, else a Qorv's.</param>
[Master]
public sealed partial class BossBattleMaster(
    [Key] int bossBattleId,
    [References<BossBattleCategoryMaster>] int categoryId,
    int priority,
    [References<BossBattleTextMaster>] string nameKey,
    [References<BattleFinishConditionMaster>] int battleFinishConditionId,
    [References<QuestRewardGroupMaster>] int rewardGroupId,
    int lostStamina,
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
    int difficulty,
    int rankingFlg,
    [References<QuestRewardGroupMaster>] int dailyClearRewardGroupId,
    string openAt,
    [NamesNothing("the number of an Arv's or a Qorv's pictures")] int arvAssetId
);
