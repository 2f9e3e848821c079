namespace Velmar.Apis.Arv.Enhance.LinkSystem;

/// <summary>Raises an Arv's link level by one.</summary>
[Request("arv/enhance/link_system/by_item")]
public sealed partial class ByItemRequest(long targetArvUniqueId);
