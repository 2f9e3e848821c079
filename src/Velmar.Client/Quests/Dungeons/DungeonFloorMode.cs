using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Networks;
using Velmar.Quests;

namespace Velmar.Dungeons;

/// <summary>The dungeon's floors; a resumed floor's repository makes its own dungeon top when it needs one.</summary>
sealed class DungeonFloorMode()
    : QuestModeClient<DungeonFloorBattleRepository>(
        QuestModes.DungeonFloor,
        EBattleRepositoryType.DungeonFloorRepository,
        factory => new(factory)
    )
{
    /// <summary>A floor is never played by the auto-round.</summary>
    public override Task<IQuestEntity?> CreateQuestEntity(int questId) => Task.FromResult<IQuestEntity?>(null);
}
