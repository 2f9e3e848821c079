namespace Velmar.Apis.Debug.Scenecard;

/// <summary>Grows the player's scene cards to the full.</summary>
[Request("debug/scenecard/max_status")]
public sealed partial class ScenecardMaxStatusRequest;
