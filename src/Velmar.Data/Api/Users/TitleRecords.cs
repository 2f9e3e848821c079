namespace Velmar.Apis.Users.Title;

/// <summary>Chooses the title that the player wears.</summary>
[Request("user/title/edit")]
public sealed partial class TitleEditRequest(int targetTitleId);

/// <summary>Marks the player's titles as seen.</summary>
[Request("user/title/checked")]
public sealed partial class TitleCheckedRequest;
