namespace Velmar.Apis.Debug.Resource.Item;

/// <summary>Grants every item.</summary>
[Request("debug/resource/item")]
public sealed partial class DebugAddItemRequest;
