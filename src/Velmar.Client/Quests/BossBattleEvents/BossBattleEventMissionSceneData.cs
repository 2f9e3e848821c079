using Velmar.GameMissions;

namespace Velmar.BossBattleEvent;

/// <summary>Where a boss-battle event's mission screen opens: the event, and the mission screen's own arguments.</summary>
[SceneData]
public sealed class BossBattleEventMissionSceneData : GameMissionTopSceneData
{
    public int EventId { get; set; }

    public static BossBattleEventMissionSceneData Create(
        int eventId,
        MissionType current,
        MissionType[] shown,
        int missionGroupId
    )
    {
        var data = new BossBattleEventMissionSceneData { EventId = eventId };
        data.Initialize(current, shown, missionGroupId);
        return data;
    }
}
