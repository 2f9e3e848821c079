/*
 * Tests equipping scenecards through requests sent to a local server. Begin gives a fresh player
 * two pilots and two unequipped cards, then each test sends EquipRequest, which names a pilot and
 * the card for each of four slots, with 0 for an empty one. The results are read from the player's
 * stored state, where a card's wearer and a pilot's slots have to agree.
 */
using Velmar.Apis.Scenecard;

namespace Velmar.LocalServer.Tests;

public sealed class EquipmentTests
{
    const int Other = SmallWorld.Pilot + 1;

    [Fact]
    public void A_card_is_taken_from_its_wearer_and_a_replaced_one_is_freed()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var (client, first, second) = Begin(rig);
        client.Send(new EquipRequest(Other, 0, first, 0, 0));
        client.Send(new EquipRequest(SmallWorld.Pilot, second, 0, 0, 0));

        // The request sets all four slots at once. Naming first takes it from Other, and leaving
        // out second frees it, though neither change is asked for by itself.
        client.Send(new EquipRequest(SmallWorld.Pilot, 0, 0, first, 0));
        rig.Restart();

        Assert.Equal(
            [0, 0, first, 0],
            client.Inspect(player => player.Pilots.Require(SmallWorld.Pilot).GetEquippedScenecards())
        );
        Assert.Equal([0, 0, 0, 0], client.Inspect(player => player.Pilots.Require(Other).GetEquippedScenecards()));
        Assert.Equal(
            (SmallWorld.Pilot, 0),
            client.Inspect(player =>
                (
                    player.Scenecards.Require(first).EquippedCharacterId,
                    player.Scenecards.Require(second).EquippedCharacterId
                )
            )
        );
    }

    [Fact]
    public void What_is_not_owned_and_a_card_in_two_slots_are_refused()
    {
        using var rig = new ServerRig(SmallWorld.Rows());
        var (client, card, _) = Begin(rig);

        Assert.Equal(ErrorCode.UnitNotOwned, client.Refused(new EquipRequest(Other + 1, card, 0, 0, 0)));
        Assert.Equal(ErrorCode.UnitNotOwned, client.Refused(new RecommendEquipRequest(Other + 1)));
        // One card here is held and the other is not; the closing check that card has no wearer
        // shows that the request was not half applied.
        Assert.Equal(ErrorCode.UnitNotOwned, client.Refused(new EquipRequest(Other, card, card + 99, 0, 0)));
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new EquipRequest(Other, card, card, 0, 0)));
        Assert.Equal(0, client.Inspect(player => player.Scenecards.Require(card).EquippedCharacterId));
    }

    static (TestClient Client, long First, long Second) Begin(ServerRig rig)
    {
        var client = rig.NewPlayer();
        long[] cards = [];
        client.Arrange(player =>
        {
            player.Pilots.Put(new() { CharacterId = SmallWorld.Pilot });
            player.Pilots.Put(new() { CharacterId = Other });
            cards =
            [
                .. Enumerable.Range(0, 2).Select(_ => NewUnits.AddScenecard(player, SmallWorld.Card).ScenecardUniqueId),
            ];
        });
        return (client, cards[0], cards[1]);
    }
}
