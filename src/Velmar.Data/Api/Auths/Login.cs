namespace Velmar.Apis.Auths;

/// <summary>Presents an account, with the packed versions of the legal documents that it accepts.</summary>
[Request<LoginData>("auth/login")]
public sealed partial class LoginRequest(string uuid, int updateRegulationVersion);

/// <summary>The session token and the account's standing.</summary>
/// <param name="token">Empty when the account may not play.</param>
/// <param name="banState">1 and 3 warn, 2 bans.</param>
[ApiRecord]
public sealed partial class LoginData(
    string? tokenType,
    string? token,
    int banState,
    string? banReleaseAt,
    bool isDisplayBanMessage,
    string? banNoticeText,
    bool isAccountTransferInvalid
);
