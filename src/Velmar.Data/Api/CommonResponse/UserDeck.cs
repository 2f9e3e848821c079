using Velmar.Apis.Deck;
using Velmar.Apis.Users;

namespace Velmar.Apis.CommonResponse;

/// <summary>A quest deck, identified by its number and attribute. Save files hold its encoded bytes too.</summary>
/// <param name="deckNo">Counts from 1 within the attribute.</param>
/// <param name="deletedAt">Not empty once the server has deleted the record.</param>
[ApiRecord]
public sealed partial class UserDeck(
    int deckNo,
    int attributeType,
    string deckName,
    long arvUniqueId_1,
    int characterId_1,
    long arvUniqueId_2,
    int characterId_2,
    long arvUniqueId_3,
    int characterId_3,
    long arvUniqueId_4,
    int characterId_4,
    string? createdAt,
    string? updatedAt,
    string? deletedAt
) : IDeletable
{
    public IReadOnlyList<DeckData> GetSlots() =>
        [
            new(ArvUniqueId_1, CharacterId_1),
            new(ArvUniqueId_2, CharacterId_2),
            new(ArvUniqueId_3, CharacterId_3),
            new(ArvUniqueId_4, CharacterId_4),
        ];

    /// <summary>Those that are not given become empty.</summary>
    public void SetSlots(IReadOnlyList<DeckData> slots)
    {
        (ArvUniqueId_1, CharacterId_1) = At(0);
        (ArvUniqueId_2, CharacterId_2) = At(1);
        (ArvUniqueId_3, CharacterId_3) = At(2);
        (ArvUniqueId_4, CharacterId_4) = At(3);

        (long, int) At(int index) =>
            index < slots.Count ? (slots[index].ArvUniqueId, slots[index].CharacterId) : default;
    }
}
