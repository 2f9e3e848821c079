namespace Velmar.Apis.Arv;

/// <summary>Marks the player's Arvs as seen.</summary>
[Request("arv/confirm")]
public sealed partial class ConfirmRequest;
