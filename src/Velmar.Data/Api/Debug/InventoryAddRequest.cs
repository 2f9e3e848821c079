namespace Velmar.Apis.Debug.Inventory;

/// <summary>Adds contents to the player's holdings.</summary>
[Request("debug/inventory/add")]
public sealed partial class InventoryAddRequest(DebugInventoryContent[] debugInventoryContent);
