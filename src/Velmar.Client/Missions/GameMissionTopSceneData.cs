namespace Velmar.GameMissions;

/// <summary>Which tabs the mission screen has, and where it opens.</summary>
[SceneData]
public class GameMissionTopSceneData
{
    public MissionType CurrentMissionType { get; set; }

    /// <summary>The kinds whose groups get tabs, in tab order.</summary>
    public MissionType[] ShowMissionTypes { get; set; } = [];

    /// <summary>The group shown first; 0 or less lets the screen choose.</summary>
    public int GameMissionGroupId { get; set; }

    public bool IsDebug { get; set; }

    /// <summary>For the local repository: the status that it gives every ordinary mission.</summary>
    public int DebugMissionStatus { get; set; }

    /// <summary>For the local repository: its clock.</summary>
    public string NowTime { get; set; } = "2020-10-01 00:00:00";

    /// <summary>For the local repository: whether receiving gives anything.</summary>
    public bool DebugRewardReceive { get; set; } = true;

    public static GameMissionTopSceneData Create(MissionType current, MissionType[] shown, int missionGroupId)
    {
        var data = new GameMissionTopSceneData();
        data.Initialize(current, shown, missionGroupId);
        return data;
    }

    public void Initialize(MissionType current, MissionType[] shown, int missionGroupId) =>
        (CurrentMissionType, ShowMissionTypes, GameMissionGroupId) = (current, shown, missionGroupId);
}
