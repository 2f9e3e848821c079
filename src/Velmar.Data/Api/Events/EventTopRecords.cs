namespace Velmar.Apis.Event.Type2;

/// <summary>Visits the top screen of a boss-battle event.</summary>
[Request<EventTopData>("event/type2/event_top")]
public sealed partial class EventTopRequest(int eventId);

/// <summary>The player's standing in an event.</summary>
/// <param name="eventBonusParam">The rate of the point bonus, in hundredths.</param>
/// <param name="isEventPurchasePassFlg">The player holds the pass.</param>
[ApiRecord]
public sealed partial class EventTopData(
    int userEventPoint,
    int eventBonusParam,
    EventBonusParamBreakdown eventBonusParamBreakdown,
    EventPointRewardData[] userEventPointReward,
    bool isEventPurchasePassFlg
);

/// <summary>The units that give the main bonus, and those that give the sub bonus.</summary>
[ApiRecord]
public sealed partial class EventBonusParamBreakdown(
    EventBonusParamContents mainParamContents,
    EventBonusParamContents subParamContents
);

/// <summary>The units of one bonus, by kind.</summary>
[ApiRecord]
public sealed partial class EventBonusParamContents(
    EventBonusParamArvData[] arvList,
    EventBonusParamPilotData[] pilotList,
    EventBonusParamScenecardData[] scenecardList
);

/// <summary>A bonus Arv, and how many of it count for the player.</summary>
[ApiRecord]
public sealed partial class EventBonusParamArvData(int arvId, int count);

/// <summary>A bonus pilot, and how many of it count for the player.</summary>
[ApiRecord]
public sealed partial class EventBonusParamPilotData(int characterId, int count);

/// <summary>A bonus scene card, and how many of it count for the player.</summary>
[ApiRecord]
public sealed partial class EventBonusParamScenecardData(int scenecardId, int count);
