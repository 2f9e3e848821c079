namespace Velmar.Apis.Users.Profile.Edit;

/// <summary>Changes the player's name.</summary>
[Request("user/profile/edit/name")]
public sealed partial class UserEditNameRequest(string name);

/// <summary>Changes the profile's comment.</summary>
[Request("user/profile/edit/comment")]
public sealed partial class UserEditCommentRequest(string comment);

/// <summary>Chooses the pilot shown on the profile.</summary>
[Request("user/profile/edit/character")]
public sealed partial class UserEditProfileCharacterRequest(int characterId);

/// <summary>Chooses the Arv shown on the profile, by master id.</summary>
[Request("user/profile/edit/arv")]
public sealed partial class UserEditProfileArvRequest(int arvId);

/// <summary>Shows the friend code to other players, or hides it.</summary>
[Request("user/profile/edit/visible_friend_code")]
public sealed partial class VisibleFriendCodeRequest(bool isVisible);
