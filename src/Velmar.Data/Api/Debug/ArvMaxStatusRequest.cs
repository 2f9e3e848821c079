namespace Velmar.Apis.Debug.Arv;

/// <summary>Grows the player's Arvs to the full.</summary>
[Request("debug/arv/max_status")]
public sealed partial class ArvMaxStatusRequest;
