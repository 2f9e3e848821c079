using Velmar.Apis.Contents;
using Velmar.Apis.Pvp.Deck.Unit;

namespace Velmar.Apis.Pvp.Deck;

/// <summary>A deck with all that is needed to fight it. A slot is filled when its Arv has a unique id.</summary>
[ApiRecord]
public sealed partial class PvpBattleDeck(
    int deckNo,
    string? deckName,
    int combatPower,
    PvpBattleUnitData? battleUnitData_1,
    PvpBattleUnitData? battleUnitData_2,
    PvpBattleUnitData? battleUnitData_3,
    PvpBattleUnitData? battleUnitData_4
);

/// <summary>A deck in short: its power, and the Arv of each slot.</summary>
[ApiRecord]
public sealed partial class PvpDeck(int combatPower, PvpArvData[] arvDataList);

/// <summary>One of the player's own decks in short, with its number and name.</summary>
[ApiRecord]
public sealed partial class PvpSuspensionDeck(int deckNo, string? deckName, int combatPower, PvpArvData[] arvDataList);

/// <summary>A change of the player's rank.</summary>
[ApiRecord]
public sealed partial class UserRankUp(int beforeRank, int afterRank);

/// <summary>Saves the four slots of a deck.</summary>
/// <param name="editPvpDeckData">Indexed by slot number, so the first of its five entries is null.</param>
[Request<PvpDeckEditData>("pvp/deck/edit")]
public sealed partial class PvpDeckEditRequest(int deckNo, PvpUnitData?[] editPvpDeckData);

/// <summary>The deck as it was saved, and the rise in rank if it caused one.</summary>
[ApiRecord]
public sealed partial class PvpDeckEditData(
    PvpBattleDeck pvpDeckData,
    UserRankUp? userRankData,
    Content[]? rankUpRewards
);

/// <summary>Lets the server build a deck, with the choices of a <see cref="Apis.Deck.DeckRecommendRequest"/>.</summary>
[Request<PvpDeckRecommendData>("pvp/deck/recommend")]
public sealed partial class PvpDeckRecommendRequest(
    int deckNo,
    int battleType,
    int priorityAttributeType,
    bool scenecardAutoEquipmentFlg,
    bool scenecardEquippedTargetFlg
);

/// <summary>The deck that was built, and the rise in rank if it caused one.</summary>
[ApiRecord]
public sealed partial class PvpDeckRecommendData(
    PvpBattleDeck pvpDeckData,
    UserRankUp? userRankData,
    Content[]? rankUpRewards
);

/// <summary>Renames a deck.</summary>
[Request<PvpDeckRenameData>("pvp/deck/rename")]
public sealed partial class PvpDeckRenameRequest(int deckNo, string deckName);

/// <summary>The deck under its new name.</summary>
[ApiRecord]
public sealed partial class PvpDeckRenameData(PvpBattleDeck pvpDeckData);
