/*
 * Converts the dungeon's battle deck between a flat record on the device and a UserDeck. SaveSlots
 * builds a UserDeck from a name and slots and hands it to Save, which copies it field by field
 * into the shared record before storing it; GetUserDeck reads that same record back. A field added
 * to the record must be copied in both directions, or it is lost on the way.
 */
using Velmar.Apis.CommonResponse;
using Velmar.Saves;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Dungeons;

/// <summary>The dungeon deck last chosen, kept on this device as the battle's deck; a record never written is empty.</summary>
public sealed class DungeonBattleDeckData
{
    /// <summary>
    /// Counts from 1: the deck repository subtracts 1 to get an index, so the default 1 gives index
    /// 0.
    /// </summary>
    public int DeckNo = 1;
    public AttributeType AttributeType = AttributeType.Gray;
    public string DeckName = "";
    /// <summary>
    /// Each Arv id pairs with the character id of the same number; (0, 0) is an empty slot, so the
    /// defaults give four empty ones.
    /// </summary>
    public long ArvUniqueId_1;
    public int CharacterId_1;
    public long ArvUniqueId_2;
    public int CharacterId_2;
    public long ArvUniqueId_3;
    public int CharacterId_3;
    public long ArvUniqueId_4;
    public int CharacterId_4;
    public string CreatedAt = "";
    public string UpdatedAt = "";
    public string DeletedAt = "";
}

public sealed class DungeonBattleDeckSaveData(IFileDirector fileDirector)
    : SaveDataBase<DungeonBattleDeckData>(fileDirector, SaveDataPath.DungeonBattleDeckData)
{
    /// <summary>
    /// Builds a new UserDeck on each call, so changing the result leaves the record alone until it
    /// is passed to Save.
    /// </summary>
    public UserDeck GetUserDeck()
    {
        var deck = new UserDeck
        {
            DeckNo = data.DeckNo,
            AttributeType = (int)data.AttributeType,
            DeckName = data.DeckName,
            CreatedAt = data.CreatedAt,
            UpdatedAt = data.UpdatedAt,
            DeletedAt = data.DeletedAt,
        };
        deck.SetSlots([
            new(data.ArvUniqueId_1, data.CharacterId_1),
            new(data.ArvUniqueId_2, data.CharacterId_2),
            new(data.ArvUniqueId_3, data.CharacterId_3),
            new(data.ArvUniqueId_4, data.CharacterId_4),
        ]);
        return deck;
    }

    /// <summary>
    /// Overwrites the whole record, and null texts become "" so that its strings stay non-null.
    /// </summary>
    public void Save(UserDeck deck)
    {
        (data.DeckNo, data.AttributeType, data.DeckName) = (
            deck.DeckNo,
            (AttributeType)deck.AttributeType,
            deck.DeckName ?? ""
        );
        (data.ArvUniqueId_1, data.CharacterId_1) = (deck.ArvUniqueId_1, deck.CharacterId_1);
        (data.ArvUniqueId_2, data.CharacterId_2) = (deck.ArvUniqueId_2, deck.CharacterId_2);
        (data.ArvUniqueId_3, data.CharacterId_3) = (deck.ArvUniqueId_3, deck.CharacterId_3);
        (data.ArvUniqueId_4, data.CharacterId_4) = (deck.ArvUniqueId_4, deck.CharacterId_4);
        (data.CreatedAt, data.UpdatedAt, data.DeletedAt) = (
            deck.CreatedAt ?? "",
            deck.UpdatedAt ?? "",
            deck.DeletedAt ?? ""
        );
        // The overload without arguments comes from the base class; it runs last so that it sees
        // every field copied above.
        Save();
    }

    /// <summary>The dungeon's one deck: number 1, gray, the first four slots, no times.</summary>
    public void SaveSlots(string deckName, IReadOnlyList<DeckSlot> slots)
    {
        var deck = new UserDeck
        {
            DeckNo = 1,
            AttributeType = (int)AttributeType.Gray,
            DeckName = deckName,
            CreatedAt = "",
            UpdatedAt = "",
            DeletedAt = "",
        };
        // Of five slots the fifth is dropped; a shorter list is not padded here, which SaveLocal
        // does before it calls.
        deck.SetSlots([.. slots.Take(DungeonDecks.DungeonDeckDataFactory.Slots)]);
        Save(deck);
    }
}
