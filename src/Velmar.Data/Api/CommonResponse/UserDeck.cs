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
) : IDeletable;
