namespace Velmar.Apis.Debug.Pilot;

/// <summary>Grows the player's pilots to the full.</summary>
[Request("debug/pilot/max_status")]
public sealed partial class PilotMaxStatusRequest;
