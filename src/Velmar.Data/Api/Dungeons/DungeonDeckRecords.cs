using Velmar.Apis.Deck;

namespace Velmar.Apis.Dungeon.Deck;

/// <summary>Saves the dungeon deck, by slot number.</summary>
[Request("dungeon/deck/edit")]
public sealed partial class DungeonDeckEditRequest(Dictionary<int, DeckData> deckData);

/// <summary>Lets the server build the dungeon deck, with the choices of a <see cref="DeckRecommendRequest"/>.</summary>
[Request<DungeonDeckRecommendData>("dungeon/deck/recommend")]
public sealed partial class DungeonDeckRecommendRequest(
    int priorityAttributeType,
    int battleType,
    bool scenecardAutoEquipmentFlg,
    bool scenecardEquippedTargetFlg
);

/// <summary>The deck that was built, or what was lacking for one.</summary>
[ApiRecord]
public sealed partial class DungeonDeckRecommendData(
    Dictionary<int, DeckData> recommendDeck,
    bool isArvLack,
    bool isPilotLack
);
