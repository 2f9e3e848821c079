using Velmar.Apis.Dungeon.Battle;
using Velmar.Battles.Serialization;
using Velmar.Campaigns;
using Velmar.Dialogs;
using Velmar.Quests;

namespace Velmar.Dungeons;

/// <summary>
/// The dungeon's floors, which no auto-round plays; a resumed floor's repository makes its own dungeon top when it needs
/// one. A floor's start announces no drops.
/// </summary>
sealed class DungeonFloorMode()
    : QuestModeClient<DungeonFloorBattleRepository, DungeonFloorEntity>(
        QuestModes.DungeonFloor,
        savedAs: EBattleRepositoryType.DungeonFloorRepository,
        start: BattleStartKind.Of<DungeonBattleStartResponse, DungeonBattleStartData>(
            EBattleStartDataType.Dungeon,
            response => new(response)
        ),
        campaign: CampaignType.Dungeon,
        retireText: RetireCostText.Challenge,
        create: factory => new(factory)
    );
