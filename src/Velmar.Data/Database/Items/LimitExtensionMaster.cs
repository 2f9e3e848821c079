namespace Velmar.Database.Inventory;

/// <summary>How much an inventory holds at first.</summary>
/// <param name="inventoryType">2 for Arvs, 5 for scene cards.</param>
[Master]
public sealed partial class LimitExtensionMaster([Key] int inventoryType, int initPossesionNumber);
