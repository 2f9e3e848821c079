namespace Velmar.Database.BossBattle;

/// <summary>A list of permanent boss battles.</summary>
/// <param name="priority">The lowest comes first.</param>
/// <param name="eventId">Above 0, the category is also offered as an event banner.</param>
[Master]
public sealed partial class BossBattleCategoryMaster(
    [Key] int categoryId,
    int priority,
    string nameKey,
    int eventId,
    int difficulty,
    int leftArvAssetId,
    int rightArvAssetId
);

/// <summary>A permanent boss battle; its id is also its quest id.</summary>
/// <param name="openAt">It is listed once this has passed.</param>
/// <param name="arvAssetId">Its picture: an Arv's when some enemy has this asset id, else a Qorv's.</param>
[Master]
public sealed partial class BossBattleMaster(
    [Key] int bossBattleId,
    int categoryId,
    int priority,
    string nameKey,
    int battleFinishConditionId,
    int rewardGroupId,
    int lostStamina,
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
    int difficulty,
    int rankingFlg,
    int dailyClearRewardGroupId,
    string openAt,
    int arvAssetId
);
