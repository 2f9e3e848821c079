namespace Velmar.Apis.Vantrel;

/// <summary>Asks which privacy options the player chose on the fan community's pages.</summary>
/// <param name="uuid">Null while no account is saved.</param>
[Request<VantrelCheckData>("vantrel/check")]
public sealed partial class VantrelCheckRequest(string? uuid);

/// <summary>The player's privacy options.</summary>
/// <param name="isVantrelSelected">The player has made a choice, so the page need not open again.</param>
/// <param name="isIdfaPermission">The advertising identifier may be used.</param>
[ApiRecord]
public sealed partial class VantrelCheckData(bool isVantrelSelected, bool isIdfaPermission, string url);

/// <summary>Asks for the page of privacy options.</summary>
[Request<VantrelContentData>("vantrel/content")]
public sealed partial class VantrelContentRequest(string? uuid);

/// <summary>The address of the page of privacy options.</summary>
[ApiRecord]
public sealed partial class VantrelContentData(string url);
