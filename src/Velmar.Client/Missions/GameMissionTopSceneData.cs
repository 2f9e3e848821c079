namespace Velmar.GameMissions;

/// <summary>The kinds of mission.</summary>
public enum MissionType
{
    Beginner = 1,
    Normal,
    Daily,
    Weekly,
    Title,
    Event,
    Special,
    SideStoryNormal,
    SideStoryDaily,
}

/// <summary>Which tabs the mission screen has, and where it opens.</summary>
public sealed record GameMissionTopSceneData(
    MissionType CurrentMissionType,
    MissionType[] MissionTypes,
    int MissionGroupId
)
{
    public static GameMissionTopSceneData Create(MissionType current, MissionType[] shown, int missionGroupId) =>
        new(current, shown, missionGroupId);
}
