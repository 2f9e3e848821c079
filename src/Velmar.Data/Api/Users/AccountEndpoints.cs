namespace Velmar.Apis.Users;

/// <summary>Asks for the one-time value to sign when making an account.</summary>
[Request<UserNonceData>("user/nonce")]
public sealed partial class UserNonceRequest;

/// <summary>The value to sign.</summary>
[ApiRecord]
public sealed partial class UserNonceData(string nonce);

/// <summary>Makes a new account.</summary>
/// <param name="signature">The SHA-512 of the nonce and the signature key, in lower-case hex.</param>
[Request<UserCreateData>("user/create")]
public sealed partial class UserCreateRequest(string nonce, string signature, string deviceName, string deviceOs);

/// <summary>The identity of a new account.</summary>
[ApiRecord]
public sealed partial class UserCreateData(int userId, string friendCode, string uuid);

/// <summary>Logs in a player who has finished the opening tutorial.</summary>
[Request<UserLoginData>("user/login")]
public sealed partial class UserLoginRequest(string platformUserId, string advertisementId);

/// <summary>The payload of a login, of which the client reads nothing.</summary>
[ApiRecord(AsMap = true)]
public sealed partial class UserLoginData;

/// <summary>Reports the device's identifiers.</summary>
[Request("user/advertisement")]
public sealed partial class UserAdvertisementRequest(string platformUserId, string advertisementId, string? uuid);

/// <summary>Registers the birthday, as "yyyy-MM-dd", that sets the player's purchase limit.</summary>
[Request<BirthdayEditData>("user/birthday/edit")]
public sealed partial class BirthdayEditRequest(string birthday);

/// <summary>The age band that a birthday puts the player in; 0 has no monthly limit.</summary>
[ApiRecord]
public sealed partial class BirthdayEditData(int purchaseLimitType);

/// <summary>Spends items or stones on stamina.</summary>
/// <param name="contentId">0 for stones.</param>
[Request("user/stamina/cure")]
public sealed partial class StaminaCureRequest(int contentId, int contentCategory, int contentQuantity);
