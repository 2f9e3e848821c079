using Velmar.Networks;

namespace Velmar.Decks;

/// <summary>What an edit concerns.</summary>
public enum UnitType
{
    All,
    Arv,
    Pilot,

    /// <summary>The Arv and its pilot together.</summary>
    BattleUnit,
}

public interface IDeckEditSceneData
{
    int SlotIndex { get; }

    AttributeType AttributeType { get; }

    /// <summary>What the editor shows first.</summary>
    UnitType UnitType { get; set; }

    /// <summary>As it was when the edit began.</summary>
    DeckData DeckData { get; }
}

/// <summary>Which slot of which deck is to be edited.</summary>
public sealed class DeckEditSceneData(AttributeType attributeType, int slotIndex, DeckData deckData, UnitType unitType)
    : IDeckEditSceneData
{
    /// <summary>
    /// The first slot of a deck of no list, as the player's decks hold it: none, so an empty one. The screens take it
    /// when they are opened without an edit.
    /// </summary>
    public DeckEditSceneData()
        : this(0, 0, new DeckRepository(RequestFactory.Instance).GetDeckData(0, 1), UnitType.BattleUnit) { }

    public int SlotIndex => slotIndex;

    public AttributeType AttributeType => attributeType;

    public DeckData DeckData => deckData;

    public UnitType UnitType { get; set; } = unitType;

    /// <summary>Without one, the screen makes a standard store.</summary>
    public IDeckEditRepository? DeckEditRepository { get; set; }

    public IDeckRepository? DeckRepository { get; set; }

    /// <summary>An edit that is stored the way the deck's source wants.</summary>
    public static DeckEditSceneData Create(IDeckRepository source, DeckData deck, int slotIndex, UnitType unitType)
    {
        var edit = new DeckEditSceneData(deck.AttributeType, slotIndex, deck, unitType) { DeckRepository = source };
        edit.DeckEditRepository = source.CreateDeckEditRepository(RequestFactory.Instance, edit);
        return edit;
    }
}
