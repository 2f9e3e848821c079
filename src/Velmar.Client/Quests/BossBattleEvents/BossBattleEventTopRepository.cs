using Velmar.Apis.Event;
using Velmar.Apis.Event.Type2;
using Velmar.Apis.Story;
using Velmar.Database;
using Velmar.Database.Story;
using Velmar.GameMissions;
using Velmar.Networks;

namespace Velmar.BossBattleEvent;

/// <summary>The player's standing in one boss-battle event, and what the top works out from the tables.</summary>
public interface IBossBattleEventTopRepository
{
    Task<EventTopData> EventTop(int eventId);

    /// <summary>The event's story now open, as the server lists its series; null when there is none.</summary>
    Task<Scenarios.StoryEntity?> GetStoryList(int eventId);

    /// <summary>The largest bonus there can be, in percent: the main cap and the sub cap.</summary>
    float GetMaxPointRatio();

    /// <summary>The main bonus that one owned event unit gives, in percent.</summary>
    float GetMainPointUpRatio(int eventId);

    /// <summary>The sub bonus that one owned event unit gives, in percent.</summary>
    float GetSubPointUpRatio(int eventId);

    /// <summary>Some reward is reached, open to the player and not yet received.</summary>
    bool CanGetReward(int eventId, int currentPoint, bool isPurchase, EventPointRewardData[] rewardData);

    /// <summary>A reward waits in an event's mission group; any event's.</summary>
    bool HasGetMission();

    /// <summary>The event's first story; null when it has none.</summary>
    StoryMaster? GetEventStoryMaster(int eventId);
}

/// <inheritdoc cref="IBossBattleEventTopRepository"/>
public sealed class BossBattleEventTopRepository(IRequestFactory factory) : IBossBattleEventTopRepository
{
    const int MainBonus = 1;
    const int SubBonus = 2;

    readonly IRequest request = factory.Create();
    EventTopData? eventTopData;
    readonly Scenarios.StoryEntityFactory storyEntityFactory = new();

    static DatabaseManager Tables => DatabaseManager.Instance;

    public async Task<EventTopData> EventTop(int eventId) =>
        eventTopData = (await request.Send(new EventTopRequest(eventId))).Action!;

    /// <summary>Only for an event that has a story: its series is that of the event's first story.</summary>
    public async Task<Scenarios.StoryEntity?> GetStoryList(int eventId)
    {
        var seriesId = GetEventStoryMaster(eventId)!.SeriesId;
        StoryListResponse answer = await request.Send(new StoryListRequest(seriesId));
        var released = answer.Action?.ReleaseStories ?? [];
        return Tables
            .StoryMasterTable.FindBySeriesId(seriesId)
            .Select(story =>
                storyEntityFactory.CreateEntity(
                    story.StoryId,
                    Array.Find(released, data => data.StoryId == story.StoryId)
                )
            )
            .Where(entity => entity.Enable)
            .FirstOrDefault(entity => entity.EventId == eventId);
    }

    public float GetMaxPointRatio() =>
        Tables.EventDefineMasterTable.FindByDefineKey("EVENT_BONUS_PARAM_MAIN_MAX").Value / 100f
        + Tables.EventDefineMasterTable.FindByDefineKey("EVENT_BONUS_PARAM_SUB_MAX").Value / 100f;

    public float GetMainPointUpRatio(int eventId) => PointUpRatio(eventId, MainBonus);

    public float GetSubPointUpRatio(int eventId) => PointUpRatio(eventId, SubBonus);

    public bool CanGetReward(int eventId, int currentPoint, bool isPurchase, EventPointRewardData[] rewardData) =>
        BossBattleEventUtility.GetCanGetRewardIds(eventId, currentPoint, isPurchase, rewardData).Count > 0;

    public bool HasGetMission() =>
        (UserDataCache.Instance.UserData.UserGameMissionGroups ?? [])
            .Where(group =>
                (MissionType)
                    Tables.GameMissionGroupMasterTable.FindByGameMissionGroupId(group.GameMissionGroupId).MissionType
                    is MissionType.SideStoryDaily
                        or MissionType.SideStoryNormal
            )
            .Sum(group => group.UnreceivedCount) > 0;

    public StoryMaster? GetEventStoryMaster(int eventId) =>
        Tables.StoryMasterTable.All.FirstOrDefault(story => story.EventId == eventId);

    /// <summary>An event with no bonus unit of the type gives none.</summary>
    static float PointUpRatio(int eventId, int type) =>
        Tables
            .EventBonusContentMasterTable.All.Where(row => row.EventId == eventId)
            .Select(row => Tables.EventBonusParamMasterTable.FindByBonusParamId(row.BonusParamId))
            .Where(param => param.BonusType == type)
            .Select(param => param.Value / 100f)
            .DefaultIfEmpty(0)
            .Min();
}

/// <summary>
/// The banners of an event's top that are in their window by the server's clock, soonest to end first and, among
/// those that end together, the highest priority first.
/// </summary>
public sealed class EventBannerRepository(int eventId) : Banners.IBannerRepository
{
    public Banners.BannerEntity[] GetBannerEntities()
    {
        return
        [
            .. Tables
                .EventBannerMasterTable.FindByEventId(eventId)
                .Where(row => ServerInfo.Instance.ValidTime(row.StartTime, row.EndTime))
                .OrderBy(row => Timestamps.Parse(row.EndTime))
                .ThenByDescending(row => row.Priority)
                .Select(row =>
                {
                    var transition = Tables.TransitionMasterTable.FindByTransitionId(row.TransitionId);
                    return new Banners.BannerEntity(
                        row.BannerId,
                        row.BannerPath,
                        new(transition.SceneId, transition.SceneClass, transition.SceneParam)
                    );
                }),
        ];
    }

    static DatabaseManager Tables => DatabaseManager.Instance;
}
