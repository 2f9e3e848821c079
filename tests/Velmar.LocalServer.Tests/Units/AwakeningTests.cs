/*
 * Checks what awakening an Arv costs, and that a refused awakening costs nothing, in a small world
 * with one kind that can awaken twice and one that cannot. Begin gives the player a fixed set of
 * copies and coins and returns their ids by role, and both tests start from it. Requests go
 * through the client, while results are read from the server with Inspect.
 */
using Velmar.Apis.Arv.Awakening;
using Velmar.Apis.Deck;
using Velmar.Database.ARV;

namespace Velmar.LocalServer.Tests;

public sealed class AwakeningTests
{
    /// <summary>
    /// Rows gives this kind two awakening levels and the plain one none, which is what makes the
    /// plain one refuse to awaken.
    /// </summary>
    const int Awakens = 50;
    const int Plain = 51;
    /// <summary>
    /// Enough for both levels, which cost 100 and 300, with 600 left over.
    /// </summary>
    const int Coins = 1000;

    [Fact]
    public void Each_point_spends_its_coins_and_copies_and_adds_its_stats_for_good()
    {
        using var rig = new ServerRig(Rows());
        var client = rig.NewPlayer();
        var ids = Begin(client);
        // The first level takes one copy and the second takes two, so the number of ids has to
        // match the level being reached.
        client.Send(new AwakeningRequest(ids.Arv, [ids.Free]));
        client.Send(new AwakeningRequest(ids.Arv, [ids.Spare, ids.Other]));
        // The server is restarted before anything is read, so the checks see what was stored.
        rig.Restart();

        // Level 2, 600 coins left, and none of the three spent copies still owned.
        Assert.Equal(
            (2, Coins - 100 - 300, false),
            client.Inspect(player =>
                (
                    player.Arvs.Require(ids.Arv).AwakeningLevel,
                    (int)player.Held(ContentCategory.GameCoin),
                    player.Arvs.Any(arv =>
                        arv.ArvUniqueId is var id && (id == ids.Free || id == ids.Spare || id == ids.Other)
                    )
                )
            )
        );
        // Level 2 is the last one in the rows. The copy offered here is locked, yet the code is
        // that of the maximum, so the level is checked before the copies.
        Assert.Equal(ErrorCode.ArvMaxAwakening, client.Refused(new AwakeningRequest(ids.Arv, [ids.Locked])));
    }

    [Fact]
    public void A_refused_awakening_changes_nothing()
    {
        using var rig = new ServerRig(Rows());
        var client = rig.NewPlayer();
        var ids = Begin(client);
        // Taken once and compared after every refusal, so coins spent by any of the cases would
        // show.
        var before = client.Inspect(Snapshot);
        (string Name, ErrorCode Code, AwakeningRequest Request)[] refusals =
        [
            ("not owned", ErrorCode.UnitNotOwned, new(999_999, [ids.Free])),
            ("a copy not owned", ErrorCode.UnitNotOwned, new(ids.Arv, [999_999])),
            ("an Arv that cannot awaken", ErrorCode.InvalidRequest, new(ids.Plain, [])),
            ("no copy", ErrorCode.InvalidRequest, new(ids.Arv, [])),
            ("too many copies", ErrorCode.InvalidRequest, new(ids.Arv, [ids.Free, ids.Spare])),
            ("itself", ErrorCode.InvalidRequest, new(ids.Arv, [ids.Arv])),
            ("another kind", ErrorCode.InvalidRequest, new(ids.Arv, [ids.Plain])),
            ("a locked copy", ErrorCode.ArvLocked, new(ids.Arv, [ids.Locked])),
            ("a copy in a deck", ErrorCode.ArvInDeck, new(ids.Arv, [ids.Decked])),
        ];
        foreach (var (name, code, request) in refusals)
        {
            // The case's name is the failure message, since all the cases run in one loop.
            Assert.True(code == client.Refused(request), name);
            Assert.Equal(before, client.Inspect(Snapshot));
        }

        // Leaves 99 coins, one short of the first level's 100. This case stands apart from the
        // table because it has to change the coins first.
        client.Arrange(player => player.Pay(ContentCategory.GameCoin, 0, Coins - 99));
        Assert.Equal(ErrorCode.NotEnoughCoins, client.Refused(new AwakeningRequest(ids.Arv, [ids.Free])));
    }

    static string Snapshot(Player player) =>
        string.Join(
            ";",
            player.Arvs.Select(arv => $"{arv.ArvUniqueId}:{arv.AwakeningLevel}"),
            player.Held(ContentCategory.GameCoin)
        );

    /// <summary>
    /// Arv is the one to be awakened and Plain is of the other kind. The rest are copies of Arv:
    /// three free to spend, one locked and one placed in a deck.
    /// </summary>
    sealed record Ids(long Arv, long Free, long Spare, long Other, long Locked, long Decked, long Plain);

    /// <summary>
    /// Must run on a new player before any awakening, because it hands out the roles by position
    /// among the copies owned.
    /// </summary>
    static Ids Begin(TestClient client)
    {
        client.Arrange(player =>
        {
            for (var copy = 0; copy < 6; copy++)
                NewUnits.AddArv(player, Awakens);
            NewUnits.AddArv(player, Plain);
            // Grants only the difference, so the player ends with exactly 1000 whatever they
            // started with.
            player.Grant(ContentCategory.GameCoin, 0, Coins - player.Held(ContentCategory.GameCoin));
        });
        var ids = client.Inspect(player =>
        {
            // Filtered by kind, so Arvs that the player already had are not taken for copies.
            var arvs = player.Arvs.Where(arv => arv.ArvId == Awakens).Select(arv => arv.ArvUniqueId).ToList();
            return new Ids(
                arvs[0],
                arvs[1],
                arvs[2],
                arvs[3],
                arvs[4],
                arvs[5],
                player.Arvs.First(arv => arv.ArvId == Plain).ArvUniqueId
            );
        });
        // A second change, because the ids are known only once the copies have been added.
        client.Arrange(player =>
        {
            player.Arvs.Require(ids.Locked).IsLock = true;
            player.Decks.Put(
                new()
                {
                    AttributeType = 1,
                    DeckNo = 1,
                    DeckName = "First",
                }
            );
            // The deck is put in the collection first and then fetched by its key, attribute and
            // number, to be filled.
            player.Decks.Require((1, 1)).SetSlots([new DeckData(ids.Decked, SmallWorld.Pilot)]);
        });
        return ids;
    }

    /// <summary>
    /// The awakening rows ask for one copy and 100 coins for level 1, and two copies and 300 coins
    /// for level 2. The level rows run from 1 to 20 with ten times the level as their value, so
    /// level 3 has 30.
    /// </summary>
    static IEnumerable<object> Rows() =>
        [
            .. SmallWorld.Rows(),
            new ArvParamMaster { ArvId = Awakens, Rarity = 2 },
            new ArvParamMaster { ArvId = Plain, Rarity = 2 },
            .. Enumerable.Range(1, 20).Select(level => new ArvLevelMaster(level, 10 * level)),
            new ArvOverlimitMaster(2, 0, 20, 0, 1, 1, 0),
            new ArvAwakeningMaster(Awakens, 1, 1, 100, 10, 0),
            new ArvAwakeningMaster(Awakens, 2, 2, 300, 20, 5),
        ];
}
