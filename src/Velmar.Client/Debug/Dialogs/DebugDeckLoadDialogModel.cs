using Velmar.Apis.Debug.Deck;
using Velmar.Dialogs;
using Velmar.Networks;

namespace Velmar.Debugs;

/// <summary>
/// Asks the server to load the defined deck. The request carries no fields, so the deck, attribute and number chosen
/// do not reach the server, which loads its one defined deck.
/// </summary>
public sealed class DebugDeckLoadDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    readonly IRequest request = RequestFactory.Instance.Create();

    /// <summary>The decks that the server defines: the one it loads into the first deck of every attribute.</summary>
    public List<DebugTemplateDeckData> DeckData { get; } = [new(1, "Defined deck")];

    public List<DebugTemplateDeckAttributeData> AttributeData { get; } =
    [
        .. new[] { "Red", "Blue", "Green", "Yellow", "Purple", "Gray", "None" }.Select(
            (name, index) => new DebugTemplateDeckAttributeData(index + 1, name)
        ),
    ];

    public Task EditDeck(int deckId, int attribute, int deckNo) => request.SendEmpty(new DebugDeckEditRequest());

    public sealed class DebugTemplateDeckData(int deckId, string name)
    {
        public int DeckId { get; } = deckId;
        public string Name { get; } = name;
    }

    public sealed class DebugTemplateDeckAttributeData(int attribute, string name)
    {
        public int Attribute { get; } = attribute;
        public string Name { get; } = name;
    }
}
