namespace Velmar.Apis.Debug.Resource.Scenecard;

/// <summary>Grants every scene card.</summary>
[Request("debug/resource/scenecard")]
public sealed partial class DebugAddScenecardRequest;
