using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Units;

namespace Velmar.LocalServer;

static class OwnedUnits
{
    /// <summary>The player's units as they are now, for the rules that the client uses too.</summary>
    public static UnitSource Units(this Player player)
    {
        var owned = new UserData
        {
            UserArvParameters = [.. player.Arvs],
            UserPilotParameters = [.. player.Pilots],
            UserScenecardParameters = [.. player.Scenecards],
        };
        return new(player.Master, () => owned);
    }

    /// <summary>Whether a quest or PvP deck has the Arv in it.</summary>
    public static bool IsInAnyDeck(this Player player, long arvUniqueId) =>
        player.Decks.Any(deck => deck.GetSlots().Any(slot => slot.ArvUniqueId == arvUniqueId))
        || player
            .PvpDecks.SelectMany(deck => new[] { deck.UnitData_1, deck.UnitData_2, deck.UnitData_3, deck.UnitData_4 })
            .OfType<PvpLoginUnitData>()
            .Any(unit => unit.ArvUniqueId == arvUniqueId);
}
