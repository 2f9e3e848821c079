namespace Velmar.Apis.Pvp.Deck.Unit;

/// <summary>A slot of one of the player's PvP decks; 0 marks an empty place.</summary>
[ApiRecord]
public sealed partial class PvpLoginUnitData(
    long arvUniqueId,
    int characterId,
    int scenecardUniqueId_1,
    int scenecardUniqueId_2,
    int scenecardUniqueId_3,
    int scenecardUniqueId_4
);
