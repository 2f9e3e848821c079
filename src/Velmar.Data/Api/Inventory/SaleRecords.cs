using Velmar.Apis.Contents;

namespace Velmar.Apis.Inventory.Sale;

/// <summary>Sells what the player holds.</summary>
[Request<SaleData>("inventory/sale")]
public sealed partial class SaleRequest(InventoryContent[] inventoryContent);

/// <summary>What a sale yielded.</summary>
[ApiRecord]
public sealed partial class SaleData(Content[] resultItem);
