/*
 * Edits, renames and recommends decks through requests, then reads back the stored decks to see
 * what was kept. A deck is found by its attribute and number together, and holds four slots that
 * each pair an Arv with a pilot. FirstUnits supplies units the player owns, from the deck that a
 * new player starts with, and Edit turns a plain list of slots into the numbered form that the
 * request wants. All tests run on the rig's default world, each with a rig of its own.
 */
using Velmar.Apis;
using Velmar.Apis.Deck;

namespace Velmar.LocalServer.Tests;

public sealed class DeckTests
{
    const int Red = 1;
    const int Blue = 2;
    const int AnyBattleType = 5;
    const int Gray = 6;
    /// <summary>
    /// Must be the id of an Arv in the default world whose attribute is Gray; the recommendation
    /// test asserts this before relying on it.
    /// </summary>
    const int GrayArv = 10402;

    /// <summary>The attribute to favour goes counted from 0, so this one past the last favours none.</summary>
    const int AnyAttribute = 6;

    [Fact]
    public void A_deck_is_created_by_its_first_edit_and_keeps_its_units_through_a_rename_and_a_restart()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var unit = FirstUnits(client)[1];

        // The first slot is left empty on purpose, to show that the unit stays in the second one
        // and is not moved up.
        var created = client.Send(Edit(Blue, 8, new(), unit)).UserData!.UserDecks!.Single();
        // The spaces around the name are trimmed before it is stored.
        client.Send(new DeckRenameRequest(8, Blue, " Night watch "));
        // The deck must come back from storage, so the client authenticates and logs in again.
        rig.Restart();
        client.Authenticate();

        var stored = client.LogIn().UserDecks!.Single(deck => deck is { AttributeType: Blue, DeckNo: 8 });
        Assert.Equal(("Deck 8", "Night watch"), (created.DeckName, stored.DeckName));
        // All four slots are told, with 0 for the empty ones.
        Assert.Equal([0, unit.ArvUniqueId, 0, 0], stored.GetSlots().Select(slot => slot.ArvUniqueId));
    }

    /// <summary>
    /// Each case breaks one rule: units not owned, an Arv without a pilot, an Arv or a pilot used
    /// twice, a starting deck emptied, numbers out of range, and bad names. The last two names hold
    /// invisible characters, a right-to-left override and a byte order mark, and both are refused.
    /// </summary>
    [Fact]
    public void What_a_deck_may_not_hold_or_be_called_is_refused()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var (first, second) = (FirstUnits(client)[0], FirstUnits(client)[1]);

        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] cases =
        [
            (Edit(Blue, 2, new DeckData(999, first.CharacterId)), ErrorCode.UnitNotOwned),
            (Edit(Blue, 2, new DeckData(first.ArvUniqueId, 999)), ErrorCode.UnitNotOwned),
            (Edit(Blue, 2, new DeckData(first.ArvUniqueId, 0)), ErrorCode.HalfUnitInDeck),
            (Edit(Blue, 2, first, new(first.ArvUniqueId, second.CharacterId)), ErrorCode.UnitTwiceInDeck),
            (Edit(Blue, 2, first, new(second.ArvUniqueId, first.CharacterId)), ErrorCode.UnitTwiceInDeck),
            (Edit(Red, 1), ErrorCode.DeckNeedsUnit),
            (Edit(Blue, 9, first), ErrorCode.DeckNotFound),
            (Edit(7, 1, first), ErrorCode.DeckNotFound),
            (new DeckRenameRequest(2, Blue, "  "), ErrorCode.InvalidDeckName),
            (new DeckRenameRequest(2, Blue, new('x', 17)), ErrorCode.InvalidDeckName),
            (new DeckRenameRequest(2, Blue, "Night\u202Ehctaw"), ErrorCode.InvalidDeckName),
            (new DeckRenameRequest(2, Blue, "Night\uFEFF"), ErrorCode.InvalidDeckName),
        ];

        Assert.All(cases, refused => Assert.Equal(refused.Code, client.Refused(refused.Request)));
        // Many of the refused requests named this deck, and none of them may have created it.
        Assert.Null(client.Inspect(player => player.Decks.Find((Blue, 2))));
    }

    [Fact]
    public void A_recommended_deck_leads_with_the_favoured_attribute_and_takes_worn_cards_only_when_allowed()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();

        // The last attribute's Arv, which "any" must not favour: its number is the one past the last that any is sent as.
        client.Arrange(player => player.Grant(ContentCategory.Arv, GrayArv, 1));
        // Both maps are keyed by the owned Arv's unique id, so a deck's leader can be looked up in
        // either.
        var (attributeOf, powerOf) = client.Inspect(player =>
            (
                player.Arvs.ToDictionary(
                    arv => arv.ArvUniqueId,
                    arv => player.Master.ArvParamMasterTable.FindByArvId(arv.ArvId).AttributeType
                ),
                player.Arvs.ToDictionary(
                    arv => arv.ArvUniqueId,
                    arv => new Units.ArvParameterFactory(player.Units()).Create(arv).CombatPower
                )
            )
        );
        Assert.Contains(Gray, attributeOf.Values);
        // Attributes are numbered from 1 but sent from 0, so Gray, which is 6, goes out as 5. The
        // leader must have the favoured attribute each time.
        Assert.All(
            attributeOf.Values,
            favoured => Assert.Equal(favoured, attributeOf[Build(favoured - 1)[0].ArvUniqueId])
        );
        Assert.Equal(powerOf.Values.Max(), powerOf[Build(AnyAttribute)[0].ArvUniqueId]);
        // Makes the check above meaningful: if the Gray Arv were the strongest, a server that read
        // the 6 as Gray would pass as well.
        Assert.NotEqual(powerOf.Values.Max(), powerOf.Single(arv => attributeOf[arv.Key] == Gray).Value);

        // The fourth unit's pilot is given cards first, so that the units ahead of it can reach
        // for cards already worn.
        var last = Build(AnyAttribute)[3].CharacterId;
        client.Send(new Apis.Scenecard.RecommendEquipRequest(last));
        var worn = CardsOf(last);
        // Allowed to equip but not to take, so the last pilot's cards stay as they were; with
        // taking allowed as well, they change.
        Build(AnyAttribute, equips: true);
        Assert.Equal(worn, CardsOf(last));
        Build(AnyAttribute, equips: true, takes: true);
        Assert.NotEqual(worn, CardsOf(last));

        // Each call overwrites the same second deck, and the slots are read from the server after
        // the request.
        IReadOnlyList<DeckData> Build(int attribute, bool equips = false, bool takes = false)
        {
            client.Send(new DeckRecommendRequest(2, Red, AnyBattleType, attribute, equips, takes));
            return client.Inspect(player => player.Decks.Find((Red, 2))!.GetSlots());
        }

        long[] CardsOf(int pilot) => client.Inspect(player => player.Pilots.Find(pilot)!.GetEquippedScenecards());
    }

    /// <summary>
    /// The first Red deck exists for a new player without any edit, and its units are owned, so
    /// they are valid in other decks.
    /// </summary>
    static IReadOnlyList<DeckData> FirstUnits(TestClient client) =>
        client.Inspect(player => player.Decks.Find((Red, 1))!.GetSlots());

    /// <summary>
    /// Index counts from 0 but the request numbers slots from 1, so an empty slot followed by a
    /// unit becomes keys 1 and 2. No slots at all gives an empty dictionary, which is how a deck is
    /// emptied.
    /// </summary>
    static DeckEditRequest Edit(int attribute, int deckNo, params DeckData[] slots) =>
        new(deckNo, attribute, slots.Index().ToDictionary(slot => slot.Index + 1, slot => slot.Item));
}
