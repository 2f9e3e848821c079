using Velmar.Apis.Deck;

namespace Velmar.Apis.Dungeon.Reset;

/// <summary>Starts the run again.</summary>
[Request<DungeonResetProgressData>("dungeon/reset/progress")]
public sealed partial class DungeonResetProgressRequest;

/// <summary>The run after it was started again.</summary>
[ApiRecord]
public sealed partial class DungeonResetProgressData(
    int currentFloor,
    bool isCompleted,
    string? lastResetDate,
    DungeonFloorData[] floors,
    DungeonUsedUnit usedUnit,
    Dictionary<int, DeckData> deck,
    Dictionary<int, DeckData> deckHistory
);

/// <summary>Spends stones to forget today's failures.</summary>
[Request<DungeonResetFailedCountData>("dungeon/reset/failed_count")]
public sealed partial class DungeonResetFailedCountRequest;

/// <summary>The failures after a reset.</summary>
[ApiRecord]
public sealed partial class DungeonResetFailedCountData(int failedCount, string? lastFailedCountResetDate);
