using Velmar.Apis.Contents;

namespace Velmar.Apis.PresentBox.Unlimited;

/// <summary>Takes unlimited presents out of the box.</summary>
[Request<PresentBoxUnlimitedReceiveData>("present_box/unlimited/receive")]
public sealed partial class PresentBoxUnlimitedReceiveRequest(long[] presentUniqueIds);

/// <summary>What was received, and the unlimited presents still waiting.</summary>
/// <param name="acceptFailedTypes">Categories of the presents that stayed in the box for lack of room.</param>
[ApiRecord]
public sealed partial class PresentBoxUnlimitedReceiveData(
    PresentData[] unlimitedPresentList,
    Content[] receiveContentList,
    int[]? acceptFailedTypes
);
