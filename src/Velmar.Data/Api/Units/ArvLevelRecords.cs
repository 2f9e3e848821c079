namespace Velmar.Apis.Arv.Enhance.Parameter;

/// <summary>Feeds experience items to an Arv.</summary>
[Request<ByItemData>("arv/enhance/parameter/by_item")]
public sealed partial class ByItemRequest(long targetArvUniqueId, ArvEnhanceItem[] useItems);

/// <summary>Whether the Arv gained more than the items give.</summary>
[ApiRecord]
public sealed partial class ByItemData(bool isGreatSuccess);
