namespace Velmar.Apis.Deck;

/// <summary>One slot of a deck; 0 stands for a missing Arv or pilot.</summary>
[ApiRecord]
public sealed partial class DeckData(long arvUniqueId, int characterId);

/// <summary>Saves the four slots of a deck.</summary>
/// <param name="deckNo">From 1, within its attribute.</param>
/// <param name="deckData">By slot number, 1 to 4.</param>
[Request("deck/edit")]
public sealed partial class DeckEditRequest(int deckNo, int deckAttributeType, Dictionary<int, DeckData> deckData);

/// <summary>Renames a deck.</summary>
[Request("deck/rename")]
public sealed partial class DeckRenameRequest(int deckNo, int deckAttributeType, string name);

/// <summary>Lets the server build a deck.</summary>
/// <param name="battleType">The battle type to favour, less 1; 5 for none.</param>
/// <param name="priorityAttributeType">The attribute to favour, less 1; 6 for none.</param>
/// <param name="scenecardAutoEquipmentFlg">Also equips scene cards.</param>
/// <param name="scenecardEquippedTargetFlg">May take cards from other pilots.</param>
[Request("deck/recommend")]
public sealed partial class DeckRecommendRequest(
    int deckNo,
    int deckAttributeType,
    int battleType,
    int priorityAttributeType,
    bool scenecardAutoEquipmentFlg,
    bool scenecardEquippedTargetFlg
);

/// <summary>Empties a deck.</summary>
[Request("deck/clear")]
public sealed partial class DeckClearRequest(int deckNo, int deckAttributeType);
