using Velmar.Apis.Contents;

namespace Velmar.Apis.Event.Pulvo.Box;

/// <summary>Asks for the state of a box draw.</summary>
[Request<EventPulvoBoxListData>("event/pulvo/box/list")]
public sealed partial class EventPulvoBoxListRequest(int boxPulvoId);

/// <summary>The current box and its prizes.</summary>
[ApiRecord]
public sealed partial class EventPulvoBoxListData(
    int nowBoxPulvoStepId,
    bool possibleResetFlg,
    BoxPulvoContentData[] boxPulvoContentList
);

/// <summary>A prize, and its drop number as the server reports it.</summary>
[ApiRecord]
public sealed partial class BoxPulvoContentData(int boxPulvoContentId, int dropContent);

/// <summary>Draws from the current box a number of times.</summary>
[Request<EventPulvoBoxResultData>("event/pulvo/box/result")]
public sealed partial class EventPulvoBoxResultRequest(int boxPulvoId, int count);

/// <summary>What was drawn.</summary>
[ApiRecord]
public sealed partial class EventPulvoBoxResultData(Content[] boxPulvoDropReward, bool possibleResetFlg);

/// <summary>Moves on to the next box.</summary>
[Request("event/pulvo/box/reset")]
public sealed partial class EventPulvoBoxResetRequest(int boxPulvoId);
