using Velmar.Apis.Users.Profile;

namespace Velmar.Apis.Friend;

/// <summary>Asks for another player's progress.</summary>
[Request<FriendProgressData>("friend/progress")]
public sealed partial class FriendProgressRequest(string friendCode);

/// <summary>Another player's progress.</summary>
[ApiRecord]
public sealed partial class FriendProgressData(UserProfileProgressData progressData);
