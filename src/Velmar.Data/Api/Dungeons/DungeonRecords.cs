using Velmar.Apis.Contents;
using Velmar.Apis.Deck;

namespace Velmar.Apis.Dungeon;

/// <summary>Asks for the player's run of the dungeon.</summary>
[Request<TopData>("dungeon/top")]
public sealed partial class TopRequest;

/// <summary>The player's run. Its decks are by slot number, in ascending order.</summary>
/// <param name="currentFloor">The floor to challenge next.</param>
/// <param name="clearFloorMax">The highest floor ever cleared.</param>
/// <param name="deckHistory">The deck of the previous challenge.</param>
/// <param name="dailyReward">Granted with this answer.</param>
[ApiRecord]
public sealed partial class TopData(
    int dungeonId,
    int currentFloor,
    int playingFloor,
    int clearFloorMax,
    int dailyFailedCount,
    bool isCompleted,
    string? lastResetDate,
    string? lastFailedCountResetDate,
    DungeonFloorData[]? floors,
    DungeonUsedUnit? usedUnit,
    Dictionary<int, DeckData> deck,
    Dictionary<int, DeckData> deckHistory,
    Content[]? dailyReward
);

/// <summary>The state of one floor in the run.</summary>
/// <param name="status">A <see cref="Dungeons.DungeonFloorStatus"/>.</param>
[ApiRecord]
public sealed partial class DungeonFloorData(int floorNo, int status);

/// <summary>The units that the run has used up.</summary>
[ApiRecord]
public sealed partial class DungeonUsedUnit(int[] usedArvUniqueIds, int[] usedPilotIds, int[] usedScenecardUniqueIds);
