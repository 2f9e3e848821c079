using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Networks;
using Velmar.Quests;

namespace Velmar.Dungeons;

sealed class DungeonFloorMode : QuestModeClient<DungeonFloorBattleRepository>
{
    public override QuestMode Mode => QuestModes.DungeonFloor;

    public override EBattleRepositoryType SavedAs => EBattleRepositoryType.DungeonFloorRepository;

    /// <summary>With no dungeon top of its own: the floors' screen makes one when it is needed.</summary>
    public override IBattleRepository CreateBattleRepository(IRequestFactory factory) =>
        new DungeonFloorBattleRepository(factory);

    /// <summary>A floor is never played by the auto-round.</summary>
    public override Task<IQuestEntity?> CreateQuestEntity(int questId) => Task.FromResult<IQuestEntity?>(null);
}
