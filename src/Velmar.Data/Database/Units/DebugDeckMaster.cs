namespace Velmar.Database.Debug;

/// <summary>A deck prepared for testing, as one text that only the server reads.</summary>
[Master]
public sealed partial class DebugDeckMaster([Key] int debugDeckId, string deckData);
