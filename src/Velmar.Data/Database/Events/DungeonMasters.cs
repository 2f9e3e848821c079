namespace Velmar.Database.Dungeon;

/// <summary>A tower of floors, open for a period.</summary>
/// <param name="dungeonNamePath">The load path of its title picture.</param>
[Master]
public sealed partial class DungeonMaster(
    [Key] int dungeonId,
    string openAt,
    string closeAt,
    string dungeonNameKey,
    string dungeonNamePath
);

/// <summary>One floor of a dungeon; its number is also its quest id.</summary>
[Master]
public sealed partial class DungeonFloorMaster(
    [Key, Index] int dungeonId,
    [Key] int floorNo,
    int conditionGroupId,
    int waveGroupId,
    int clearRewardGroupId,
    int dailyRewardGroupId,
    int battleFinishConditionId,
    int recommendedCombatPower,
    int backgroundId,
    int bgmDataId,
    int appearanceBossFlg
);

/// <summary>A condition that a deck must meet to enter a floor.</summary>
/// <param name="targetType">
/// What is tested; its thousands say of what: 1 the deck, 2 each Arv, 3 each pilot, 4 each unit.
/// </param>
/// <param name="operatorType">1 equal, 2 not equal, 3 at least, 4 at most.</param>
[Master]
public sealed partial class DungeonFloorConditionMaster(
    [Key, Index] int conditionGroupId,
    [Key] int subId,
    int targetType,
    int operatorType,
    int value
);

/// <summary>One reward of a floor; the highest sub id is shown first.</summary>
[Master]
public sealed partial class DungeonRewardGroupMaster(
    [Key, Index] int rewardGroupId,
    [Key] int subId,
    int contentCategory,
    int contentId,
    int quantity
);

/// <summary>A named constant of the dungeons, as text.</summary>
[Master]
public sealed partial class DungeonDefineMaster([Key] string key, string value);
