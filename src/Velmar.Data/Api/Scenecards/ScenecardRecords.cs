namespace Velmar.Apis.Scenecard;

/// <summary>Replaces all four of a pilot's scene cards; 0 leaves a slot empty.</summary>
[Request("scenecard/equip")]
public sealed partial class EquipRequest(
    int targetCharacterId,
    long equipScenecardUniqueId_1,
    long equipScenecardUniqueId_2,
    long equipScenecardUniqueId_3,
    long equipScenecardUniqueId_4
);

/// <summary>Lets the server choose a pilot's scene cards.</summary>
[Request("scenecard/recommend_equip")]
public sealed partial class RecommendEquipRequest(int targetCharacterId);

/// <summary>Marks the player's scene cards as seen.</summary>
[Request("scenecard/confirm")]
public sealed partial class ScenecardConfirmRequest;
