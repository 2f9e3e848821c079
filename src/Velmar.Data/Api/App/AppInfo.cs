namespace Velmar.Apis.App.Info;

/// <summary>Asks which addresses to use. The first start has no account to name.</summary>
[Request<AppInfoData>("app/info")]
public sealed partial class AppInfoRequest(string? uuid);

/// <summary>The roots of the API, of authentication, of the assets and of the information pages.</summary>
[ApiRecord]
public sealed partial class AppInfoData(string apiUrl, string authUrl, string resUrl, string infoUrl);
