using Velmar.Apis.Contents;

namespace Velmar.Apis.PresentBox;

/// <summary>Asks for the presents that are waiting.</summary>
[Request<PresentBoxListData>("present_box/list")]
public sealed partial class PresentBoxListRequest;

/// <summary>The waiting presents of both tabs.</summary>
[ApiRecord]
public sealed partial class PresentBoxListData(PresentData[] presentList, PresentData[] unlimitedPresentList);

/// <summary>One waiting present.</summary>
[ApiRecord]
public sealed partial class PresentData(long presentUniqueId, PresentColumns present);

/// <summary>What a present gives and says, waiting or received.</summary>
/// <param name="MessageId">The template that is shown when the present has no message of its own.</param>
/// <param name="ReplaceMessage">The values of the template's placeholders.</param>
/// <param name="ExpireAt">Empty when it never expires.</param>
[Columns]
public readonly record struct PresentColumns(
    int ContentCategory,
    int ContentId,
    int ContentQuantity,
    int MessageId,
    string? Message,
    string[]? ReplaceMessage,
    string CreatedAt,
    string? ExpireAt
);

/// <summary>Takes ordinary presents out of the box.</summary>
[Request<PresentBoxReceiveData>("present_box/receive")]
public sealed partial class PresentBoxReceiveRequest(long[] presentUniqueIds);

/// <summary>What was received, and the ordinary presents still waiting.</summary>
/// <param name="expireContentList">Received contents that went over their holding limit.</param>
/// <param name="acceptFailedTypes">Categories of the presents that stayed in the box for lack of room.</param>
[ApiRecord]
public sealed partial class PresentBoxReceiveData(
    PresentData[] presentList,
    Content[] receiveContentList,
    Content[]? expireContentList,
    int[]? acceptFailedTypes
);

/// <summary>Asks for the presents received so far.</summary>
[Request<PresentBoxLogData>("present_box/log")]
public sealed partial class PresentBoxLogRequest;

/// <summary>The presents received so far.</summary>
[ApiRecord]
public sealed partial class PresentBoxLogData(PresentLogData[] presentLogList);

/// <summary>A <see cref="PresentData"/> that has been received, dated by when.</summary>
[ApiRecord]
public sealed partial class PresentLogData(PresentColumns present);
