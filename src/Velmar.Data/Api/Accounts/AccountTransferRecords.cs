namespace Velmar.Apis.AccountTransfer;

/// <summary>Asks whether the account is linked to the account service.</summary>
[Request<InfoData>("account_transfer/info")]
public sealed partial class InfoRequest;

/// <summary>Whether the account is linked to the account service.</summary>
[ApiRecord]
public sealed partial class InfoData(bool isRegisterAccountTransfer);
