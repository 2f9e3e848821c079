using Velmar.Apis.Contents;

namespace Velmar.Apis.Serialcode;

/// <summary>Redeems a gift code.</summary>
[Request<ReceiveData>("serialcode/receive")]
public sealed partial class ReceiveRequest(string serialcode);

/// <summary>What a gift code gave.</summary>
[ApiRecord]
public sealed partial class ReceiveData(Content[] receiveContentList);
