namespace Velmar.Apis.Debug.Deck;

/// <summary>Loads the server's template deck.</summary>
[Request("debug/deck/edit")]
public sealed partial class DebugDeckEditRequest;
