namespace Velmar.Database.Deck;

/// <summary>A named constant of the decks.</summary>
[Master]
public sealed partial class DeckDefineMaster([Key] string defineKey, int value);
