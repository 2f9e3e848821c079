namespace Velmar.Apis.AccountTransfer.Veskor;

/// <summary>Begins moving a linked account to this device.</summary>
[Request<SignInInfoData>("account_transfer/veskor/sign_in_info")]
public sealed partial class SignInInfoRequest;

/// <summary>The sign-in page for a move; its callback address carries the authorization code.</summary>
[ApiRecord]
public sealed partial class SignInInfoData(string loginUrl);

/// <summary>Finds the account that is linked to whoever signed in.</summary>
[Request<SignInData>("account_transfer/veskor/sign_in")]
public sealed partial class SignInRequest(string authorizationCode);

/// <summary>The account that a sign-in found.</summary>
/// <param name="accessToken">Authorises the move; sent back with the confirmation.</param>
/// <param name="banNoticeText">Not empty when the account is banned.</param>
/// <param name="isAccountTransferInvalid">The account may not be moved.</param>
[ApiRecord]
public sealed partial class SignInData(
    string userName,
    string friendCode,
    string accessToken,
    string? banReleaseAt,
    string? banNoticeText,
    bool isAccountTransferInvalid
);

/// <summary>Moves the account that was found to this device.</summary>
[Request<SignInConfirmData>("account_transfer/veskor/sign_in_confirm")]
public sealed partial class SignInConfirmRequest(string friendCode, string accessToken, string deviceName);

/// <summary>The identity that this device uses after a move.</summary>
[ApiRecord]
public sealed partial class SignInConfirmData(string uuid, string friendCode);

/// <summary>Begins linking the account.</summary>
[Request<RegisterInfoData>("account_transfer/veskor/register_info")]
public sealed partial class RegisterInfoRequest;

/// <summary>The sign-in page for linking.</summary>
[ApiRecord]
public sealed partial class RegisterInfoData(string loginUrl);

/// <summary>Links the account to whoever signed in.</summary>
[Request<RegisterData>("account_transfer/veskor/register")]
public sealed partial class RegisterRequest(string authorizationCode);

/// <summary>The server's status after linking.</summary>
[ApiRecord]
public sealed partial class RegisterData(int transferStatus);

/// <summary>Begins unlinking the account.</summary>
[Request<ReleaseInfoData>("account_transfer/veskor/release_info")]
public sealed partial class ReleaseInfoRequest;

/// <summary>The sign-in page for unlinking.</summary>
[ApiRecord]
public sealed partial class ReleaseInfoData(string loginUrl);

/// <summary>Unlinks the account.</summary>
[Request<ReleaseData>("account_transfer/veskor/release")]
public sealed partial class ReleaseRequest(string authorizationCode);

/// <summary>The server's status after unlinking.</summary>
[ApiRecord]
public sealed partial class ReleaseData(int transferStatus);
