namespace Velmar.Apis.Debug.Resource.Pilot;

/// <summary>Grants every pilot.</summary>
[Request("debug/resource/pilot")]
public sealed partial class DebugAddPilotRequest;
