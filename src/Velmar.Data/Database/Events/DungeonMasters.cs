using Velmar.Database.Battles;
using Velmar.Database.Texts.Dungeons;

namespace Velmar.Database.Dungeon;

/// <summary>A tower of floors, open for a period.</summary>
/// <param name="dungeonNamePath">The load path of its title picture.</param>
[Master]
public sealed partial class DungeonMaster(
    [Key] int dungeonId,
    string openAt,
    string closeAt,
    [References<DungeonNameTextMaster>] string dungeonNameKey,
    string dungeonNamePath
);

/// <summary>One floor of a dungeon; its number is also its quest id.</summary>
/// <param name="battleFinishConditionId">Below 2 the floor is fought under condition 1, the one every battle falls back on.</param>
[Master]
public sealed partial class DungeonFloorMaster(
    [Key, Index, References<DungeonMaster>] int dungeonId,
    [Key] int floorNo,
    [References<DungeonFloorConditionMaster>(None = NoRow.Zero)] int conditionGroupId,
    [References<WaveMaster>(Field = nameof(WaveMaster.WaveGroupId))] int waveGroupId,
    [References<DungeonRewardGroupMaster>(None = NoRow.Zero)] int clearRewardGroupId,
    [References<DungeonRewardGroupMaster>(None = NoRow.Zero)] int dailyRewardGroupId,
    [References<BattleFinishConditionMaster>(None = NoRow.BelowOne)] int battleFinishConditionId,
    int recommendedCombatPower,
    [NamesNothing("the number of a battle stage's assets")] int backgroundId,
    [NamesNothing("the number of the battle's music set, whose asset the battle loads; 0 stands for 1")] int bgmDataId,
    int appearanceBossFlg
);

/// <summary>A condition that a deck must meet to enter a floor.</summary>
/// <param name="targetType">
/// What is tested; its thousands say of what: 1 the deck, 2 each Arv, 3 each pilot, 4 each unit.
/// </param>
/// <param name="operatorType">1 equal, 2 not equal, 3 at least, 4 at most.</param>
[Master]
public sealed partial class DungeonFloorConditionMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int conditionGroupId,
    [Key, NamesNothing("its place in its group")] int subId,
    int targetType,
    int operatorType,
    int value
);

/// <summary>One reward of a floor; the highest sub id is shown first.</summary>
[Master]
public sealed partial class DungeonRewardGroupMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int rewardGroupId,
    [Key, NamesNothing("its place in its group")] int subId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int quantity
);

/// <summary>A named constant of the dungeons, as text.</summary>
[Master]
public sealed partial class DungeonDefineMaster([Key] string key, string value);
