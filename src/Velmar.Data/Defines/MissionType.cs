namespace Velmar.GameMissions;

/// <summary>The kinds of mission group.</summary>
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

/// <summary>Where one mission stands.</summary>
public enum MissionStatus
{
    Progress = 0,
    Clear = 1,
    Receive = 2,
}

/// <summary>The condition that the game itself reads: the mission that completes its group.</summary>
public enum MissionConditionType
{
    GroupClearCount = 999,
}

/// <summary>What part of the game a mission's condition is about.</summary>
public enum MissionConditionCategory
{
    Default = 1,
    Unit,
    Quest,
    Pulvo,
}
