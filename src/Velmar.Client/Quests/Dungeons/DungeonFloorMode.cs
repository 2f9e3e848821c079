using Velmar.Battles.Serialization;
using Velmar.Quests;

namespace Velmar.Dungeons;

/// <summary>
/// The dungeon's floors, which no auto-round plays; a resumed floor's repository makes its own dungeon top when it needs
/// one.
/// </summary>
sealed class DungeonFloorMode()
    : QuestModeClient<DungeonFloorBattleRepository>(
        QuestModes.DungeonFloor,
        EBattleRepositoryType.DungeonFloorRepository,
        factory => new(factory)
    );
