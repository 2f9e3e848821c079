using Velmar.Apis.Contents;
using Velmar.Apis.Quest.Battle;

namespace Velmar.Apis.Dungeon.Battle;

/// <summary>Opens the battle of the current floor with the saved deck.</summary>
[Request<DungeonBattleStartData>("dungeon/battle/start")]
public sealed partial class DungeonBattleStartRequest;

/// <summary>The waves of the battle, in order.</summary>
[ApiRecord]
public sealed partial class DungeonBattleStartData(int[] waveIds);

/// <summary>Closes the open battle as won.</summary>
/// <param name="arvData">By the Arvs' unique ids.</param>
[Request<DungeonBattleWinData>("dungeon/battle/win")]
public sealed partial class DungeonBattleWinRequest(
    Dictionary<long, BattleArvData> arvData,
    DungeonCheatCheck? dungeonCheckData
);

/// <summary>Values by which a server may check a reported win.</summary>
[ApiRecord]
public sealed partial class DungeonCheatCheck(string? nonce, string? digest, int version);

/// <summary>The rewards for a floor's first clear, and for today's.</summary>
[ApiRecord]
public sealed partial class DungeonBattleWinData(Content[]? clearReward, Content[]? dailyReward);

/// <summary>Closes the open battle as lost or given up.</summary>
[Request("dungeon/battle/lose")]
public sealed partial class DungeonBattleLoseRequest;
