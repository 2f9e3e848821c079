using Velmar.Apis.Contents;

namespace Velmar.Apis.GameMission;

/// <summary>Asks for the player's missions.</summary>
[Request<GameMissionListData>("game_mission/list")]
public sealed partial class GameMissionListRequest;

/// <summary>The player's missions, by group.</summary>
[ApiRecord]
public sealed partial class GameMissionListData(
    GameMissionGroupData[] gameMissionList,
    SpecialMissionGroupData[] specialMissionList
);

/// <summary>The missions of an ordinary group.</summary>
[ApiRecord]
public sealed partial class GameMissionGroupData(int gameMissionGroupId, GameMissionData[] missionList);

/// <summary>The missions of a group that is sold as a pack.</summary>
/// <param name="isBuy">The player owns the pack.</param>
[ApiRecord]
public sealed partial class SpecialMissionGroupData(
    int gameMissionGroupId,
    int missionPackId,
    bool isBuy,
    GameMissionData[] missionList
);

/// <summary>The player's progress in one mission.</summary>
/// <param name="status">0 in progress, 1 cleared, 2 reward received.</param>
[ApiRecord]
public sealed partial class GameMissionData(
    int gameMissionId,
    int progress,
    int status,
    string? endAt,
    string? receiveLimitAt
);

/// <summary>Takes the rewards of cleared missions.</summary>
[Request<GameMissionReceiveData>("game_mission/receive")]
public sealed partial class GameMissionReceiveRequest(int[] gameMissionIds);

/// <summary>The missions whose rewards were taken, and what they gave.</summary>
[ApiRecord]
public sealed partial class GameMissionReceiveData(
    GameMissionGroupData[] gameMissionList,
    SpecialMissionGroupData[] specialMissionList,
    Content[]? receiveContentList,
    bool isSendPresentBox
);
