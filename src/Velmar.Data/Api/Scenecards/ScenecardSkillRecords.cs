namespace Velmar.Apis.Scenecard.Enhance.PassiveSkill;

/// <summary>Raises a scene card's passive skills with one item.</summary>
[Request("scenecard/enhance/passive_skill/by_item")]
public sealed partial class ByItemRequest(long targetScenecardUniqueId, int useItemId);

/// <summary>Raises a scene card's passive skills with a copy of it.</summary>
[Request("scenecard/enhance/passive_skill/by_scenecard")]
public sealed partial class ByScenecardRequest(long targetScenecardUniqueId, long useScenecardUniqueId);
