namespace Velmar.Apis.Debug;

/// <summary>A content to add to the player's holdings.</summary>
[ApiRecord]
public sealed partial class DebugInventoryContent(int contentCategory, int contentId, int contentQuantity);
