/*
 * Sends the deck editor's first red deck to the server as PvP party 1 and expects the combat power
 * in the answer to equal the sum the deck data gives. Both sides run in one logged-in game that
 * lasts for the test.
 */
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Decks;
using Velmar.Networks;

namespace Velmar.Client.Tests.Pvp;

public sealed class PvpPartyPowerTests : IDisposable
{
    readonly OnlineGame online = new();

    public PvpPartyPowerTests() => online.LogIn();

    public void Dispose() => online.Dispose();

    [Fact]
    public void A_party_is_worth_on_the_server_what_the_deck_editor_shows_for_its_units()
    {
        // Four units whose passive skills reach each other, as the first deck of a new account holds them.
        var deck = new DeckRepository(RequestFactory.Instance).GetDeckData(AttributeType.Red, 1);
        // The null takes index 0, so the first slot lands at index 1.
        PvpUnitData[] units =
        [
            null!,
            .. deck.DeckUnitData.Select(slot => new PvpUnitData(slot.ArvData.UniqueId, slot.PilotData.CharacterId)),
        ];

        var party = online.Game.Run(OnlineGame.Request.Send(new PvpDeckEditRequest(1, units))).Action.PvpDeckData;

        Assert.Equal(4, deck.DeckUnitData.Count(slot => slot.IsValidateSlot));
        Assert.Equal(deck.SumCombatPower, party.CombatPower);
    }
}
