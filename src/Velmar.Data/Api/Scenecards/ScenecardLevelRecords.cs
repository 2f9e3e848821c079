namespace Velmar.Apis.Scenecard.Enhance.Parameter;

/// <summary>Feeds experience items to a scene card.</summary>
[Request<ByItemData>("scenecard/enhance/parameter/by_item")]
public sealed partial class ByItemRequest(long targetScenecardUniqueId, SecenecardEnhanceItem[] useItems);

/// <summary>Whether the card gained more than the items give.</summary>
[ApiRecord]
public sealed partial class ByItemData(bool isGreatSuccess);

/// <summary>Feeds other cards to a scene card.</summary>
[Request<ByScenecardData>("scenecard/enhance/parameter/by_scenecard")]
public sealed partial class ByScenecardRequest(long targetScenecardUniqueId, long[] useScenecardUniqueIds);

/// <summary>Whether the card gained more than the other cards give.</summary>
[ApiRecord]
public sealed partial class ByScenecardData(bool isGreatSuccess);
