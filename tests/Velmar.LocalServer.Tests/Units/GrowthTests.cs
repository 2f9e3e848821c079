/*
 * Tests how Arvs and pilots grow: exp from items, overlimit steps and link levels, with their
 * costs, caps and refusals. Begin gives a new player four Arvs of one kind and fixed amounts of
 * coins, items and materials, so a test can state what is left as the start minus the cost. Rows
 * defines those costs and caps, and the expected numbers are worked out from it. Accepted growth
 * is read back from the player's state, in several tests after a restart, while Refusals lists the
 * bad requests that one test sends in turn.
 */
using Velmar.Apis;
using Velmar.Apis.Arv.Enhance.Parameter;
using Velmar.Apis.Character;
using Velmar.Apis.Character.LinkSystem;
using Velmar.Apis.Deck;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Item;
using Velmar.Database.Material;
using Velmar.Items;
using ArvLink = Velmar.Apis.Arv.Enhance.LinkSystem;
using ArvOverlimit = Velmar.Apis.Arv.Overlimit;

namespace Velmar.LocalServer.Tests;

public sealed class GrowthTests
{
    const int Grown = 50;
    const int ArvCosts = 7;
    const int PilotCosts = 3;
    const int ArvFuel = 101;
    const int BigArvFuel = 102;
    const int PilotFuel = 701;
    const int Alloy = 2301;
    const int Link = 2901;
    const int Badge = 2801;
    /// <summary>
    /// The balance that Begin brings the player to, whatever a new player starts with; expected
    /// balances are written as this less the costs.
    /// </summary>
    const int Coins = 1000;

    [Fact]
    public void Items_raise_an_arv_pay_coins_for_all_they_give_and_stop_at_the_cap()
    {
        using var rig = new ServerRig(Rows());
        var (client, arv, _) = Begin(rig);

        // Two items of 10 exp cost 20 coins at the ratio of 1 in Rows. A great success raises the
        // exp to 30 but not the price, so the exp has two accepted values and the balance only
        // one.
        var answer = client.Send(new ByItemRequest(arv, [new(ArvFuel, 2)]));
        var (exp, level, coins) = client.Inspect(player => Read(player, arv));
        Assert.Equal(answer.Action!.IsGreatSuccess ? 30 : 20, exp);
        // Each level is 10 exp wide and level 1 begins at 0, so 20 exp gives level 3 and 30 gives
        // level 4.
        Assert.Equal(exp / 10 + 1, level);
        Assert.Equal(Coins - 20, coins);

        // Rarity 2 at step 0 stops at level 20, which begins at 190; all five items are paid for.
        client.Send(new ByItemRequest(arv, [new(BigArvFuel, 5)]));
        rig.Restart();
        // Five items of 50 exp cost 250 coins, although the Arv had room for at most 170 more exp
        // and the rest is lost.
        Assert.Equal((190, 20, Coins - 20 - 250), client.Inspect(player => Read(player, arv)));
        Assert.Equal(ErrorCode.ArvMaxLevel, client.Refused(new ByItemRequest(arv, [new(ArvFuel, 1)])));
    }

    [Fact]
    public void A_great_success_adds_half_again_and_the_answer_says_so()
    {
        using var rig = new ServerRig(Rows());
        var (client, arv, _) = Begin(rig);

        // ToList runs the twelve sends once; without it both assertions below would run the query
        // again and send more requests. Twelve items fit in the 20 held, and even twelve great
        // successes give only 180 exp, below the cap of 190, so no gain is cut short.
        var outcomes = Enumerable
            .Range(0, 12)
            .Select(_ =>
            {
                // Read anew in every round, because the gain of one request is the difference
                // between the totals around it.
                var before = client.Inspect(player => player.Arvs.Require(arv).ExpTotal);
                var great = client.Send(new ByItemRequest(arv, [new(ArvFuel, 1)])).Action!.IsGreatSuccess;
                return (great, client.Inspect(player => player.Arvs.Require(arv).ExpTotal) - before);
            })
            .ToList();

        Assert.All(outcomes, outcome => Assert.Equal(outcome.great ? 15 : 10, outcome.Item2));
        // Both outcomes have to turn up within the twelve sends. Order puts false before true, so
        // it does not matter which came first.
        Assert.Equal([false, true], outcomes.Select(outcome => outcome.great).Distinct().Order());
    }

    [Fact]
    public void A_pilot_levels_for_free_and_its_limit_takes_materials_and_its_own_pieces()
    {
        using var rig = new ServerRig(Rows());
        var (client, _, pilot) = Begin(rig);

        // One item gives 15 exp, and a great success adds half of that rounded down, 7, which
        // makes 22.
        var great = client.Send(new CharacterEnhanceRequest(pilot, [new(PilotFuel, 1)])).Action!.IsGreatSuccess;
        // The request names the step to reach, not the number of steps to take. Going from 0 to 2
        // pays for both: 4 Badge for step 1 and 5 of the pilot's own pieces for step 2.
        client.Send(new CharacterOverlimitRequest(pilot, 2));
        rig.Restart();

        // The coins stay at their full amount after both requests, which is what shows that
        // neither exp nor steps cost a pilot coins. The passive levels of 3 come from the row for
        // step 2.
        Assert.Equal(
            (great ? 22 : 15, 2, 3, 3, Coins, 20 - 4, 20 - 5),
            client.Inspect(player =>
            {
                var owned = player.Pilots.Require(pilot);
                return (
                    owned.ExpTotal,
                    owned.OverlimitLevel,
                    owned.PassiveSkillLevel_1,
                    owned.PassiveSkillLevel_2,
                    player.Held(ContentCategory.GameCoin),
                    player.Held(ContentCategory.Material, Badge),
                    player.Held(ContentCategory.Material, SmallWorld.Piece)
                );
            })
        );
    }

    [Fact]
    public void An_overlimit_takes_coins_materials_and_exactly_the_named_copies()
    {
        using var rig = new ServerRig(Rows());
        var (client, arv, _) = Begin(rig);
        // Any Arv of the same kind will do, except the one being raised, which may not be used up
        // for itself.
        var copy = client.Inspect(player =>
            player.Arvs.First(other => other.ArvId == Grown && other.ArvUniqueId != arv)
        );

        // Going from step 0 to 2 adds up the costs of both: 100 and 200 coins, 4 and 5 Alloy, and
        // the one copy that step 2 asks for.
        client.Send(new ArvOverlimit.ByMaterialRequest(arv, 2, [copy.ArvUniqueId]));
        rig.Restart();

        Assert.Equal(
            (2, 3, 2, Coins - 300, 20 - 9, false),
            client.Inspect(player =>
            {
                var owned = player.Arvs.Require(arv);
                return (
                    owned.OverlimitLevel,
                    owned.PassiveSkillLevel_1,
                    owned.PassiveSkillLevel_2,
                    player.Held(ContentCategory.GameCoin),
                    player.Held(ContentCategory.Material, Alloy),
                    player.Arvs.Find(copy.ArvUniqueId) is not null
                );
            })
        );
        // At the last step the answer is that the limit is reached, even though the step named
        // here is lower than the one the Arv stands at.
        Assert.Equal(ErrorCode.ArvMaxOverLimit, client.Refused(new ArvOverlimit.ByMaterialRequest(arv, 1, [])));
    }

    [Fact]
    public void Link_levels_rise_by_one_for_the_defined_material_up_to_the_highest()
    {
        using var rig = new ServerRig(Rows());
        var (client, arv, pilot) = Begin(rig);

        // A link request names no target, and each one raises the level by one. Two apiece reach
        // the maximum of 2 set in Rows.
        client.Send(new ArvLink.ByItemRequest(arv));
        client.Send(new ArvLink.ByItemRequest(arv));
        client.Send(new LinkSystemEnhanceRequest(pilot));
        client.Send(new LinkSystemEnhanceRequest(pilot));

        Assert.Equal(ErrorCode.ArvMaxLinkLevel, client.Refused(new ArvLink.ByItemRequest(arv)));
        Assert.Equal(ErrorCode.PilotMaxLinkLevel, client.Refused(new LinkSystemEnhanceRequest(pilot)));
        // Read after the two refused requests, so it also shows that those took nothing. Four
        // raises use 3 Link each, leaving 8 of 20, while only the Arv's two raises cost 50 coins
        // each.
        Assert.Equal(
            (2, 2, Coins - 2 * 50, 20 - 2 * 3 - 2 * 3),
            client.Inspect(player =>
                (
                    player.Arvs.Require(arv).LinkSystemLevel,
                    player.Pilots.Require(pilot).LinkSystemLevel,
                    player.Held(ContentCategory.GameCoin),
                    player.Held(ContentCategory.Material, Link)
                )
            )
        );
    }

    /// <summary>
    /// Each row is built to break one rule, and its text becomes the failure message. The requests
    /// are functions of Ids because the unique ids exist only after a player has been set up. The
    /// amounts lean on Begin and Rows: 21 ArvFuel is one more than is granted, step 1 asks for no
    /// copy, step 2 asks for one, and step 3 has no row.
    /// </summary>
    static List<(string Case, ErrorCode Code, Func<Ids, object> Request)> Refusals() =>
        [
            ("someone else's Arv", ErrorCode.UnitNotOwned, ids => new ByItemRequest(ids.Arv + 99, [new(ArvFuel, 1)])),
            ("no items", ErrorCode.InvalidRequest, ids => new ByItemRequest(ids.Arv, [])),
            ("no count", ErrorCode.InvalidRequest, ids => new ByItemRequest(ids.Arv, [new(ArvFuel, 0)])),
            (
                "an item twice",
                ErrorCode.InvalidRequest,
                ids => new ByItemRequest(ids.Arv, [new(ArvFuel, 1), new(ArvFuel, 1)])
            ),
            ("a pilot's item", ErrorCode.ItemNotUsable, ids => new ByItemRequest(ids.Arv, [new(PilotFuel, 1)])),
            ("more than held", ErrorCode.NotEnoughItems, ids => new ByItemRequest(ids.Arv, [new(ArvFuel, 21)])),
            (
                "an Arv's item to a pilot",
                ErrorCode.ItemNotUsable,
                ids => new CharacterEnhanceRequest(ids.Pilot, [new(ArvFuel, 1)])
            ),
            (
                "someone else's pilot",
                ErrorCode.UnitNotOwned,
                ids => new CharacterEnhanceRequest(ids.Pilot + 1, [new(PilotFuel, 1)])
            ),
            (
                "no copy for the copy step",
                ErrorCode.InvalidRequest,
                ids => new ArvOverlimit.ByMaterialRequest(ids.Arv, 2, [])
            ),
            (
                "a copy for a step without one",
                ErrorCode.InvalidRequest,
                ids => new ArvOverlimit.ByMaterialRequest(ids.Arv, 1, [ids.Free])
            ),
            (
                "the Arv as its own copy",
                ErrorCode.InvalidRequest,
                ids => new ArvOverlimit.ByMaterialRequest(ids.Arv, 2, [ids.Arv])
            ),
            ("a locked copy", ErrorCode.ArvLocked, ids => new ArvOverlimit.ByMaterialRequest(ids.Arv, 2, [ids.Locked])),
            (
                "a copy in a deck",
                ErrorCode.ArvInDeck,
                ids => new ArvOverlimit.ByMaterialRequest(ids.Arv, 2, [ids.Decked])
            ),
            (
                "a copy not owned",
                ErrorCode.UnitNotOwned,
                ids => new ArvOverlimit.ByMaterialRequest(ids.Arv, 2, [ids.Arv + 99])
            ),
            ("no step", ErrorCode.InvalidRequest, ids => new ArvOverlimit.ByMaterialRequest(ids.Arv, 0, [])),
            (
                "past the last step",
                ErrorCode.ArvMaxOverLimit,
                ids => new ArvOverlimit.ByMaterialRequest(ids.Arv, 3, [])
            ),
            (
                "past a pilot's last step",
                ErrorCode.PilotMaxOverLimit,
                ids => new CharacterOverlimitRequest(ids.Pilot, 3)
            ),
        ];

    /// <summary>
    /// Arv is the unit to be raised and the next three are copies of it: Free can be used up,
    /// Locked carries a lock and Decked sits in a deck. Pilot is a character id, unlike the others,
    /// which are unique ids.
    /// </summary>
    sealed record Ids(long Arv, long Free, long Locked, long Decked, int Pilot);

    [Fact]
    public void A_refused_growth_changes_nothing()
    {
        using var rig = new ServerRig(Rows());
        var (client, arv, pilot) = Begin(rig);
        var arvs = client.Inspect(player =>
            player.Arvs.Where(other => other.ArvId == Grown).Select(other => other.ArvUniqueId).ToList()
        );
        // Begin returned the first Arv of this kind, which is index 0 in the same order, so
        // indexes 1 to 3 are its copies. This needs the four that Begin adds.
        var (free, locked, decked) = (arvs[1], arvs[2], arvs[3]);
        client.Arrange(player =>
        {
            player.Arvs.Require(locked).IsLock = true;
            player.Decks.Put(
                new()
                {
                    AttributeType = 1,
                    DeckNo = 1,
                    DeckName = "First",
                }
            );
            // The deck has to be put in first, since Require looks it up by its attribute type and
            // number. Placing the copy in a slot is what makes it unusable as material.
            player.Decks.Require((1, 1)).SetSlots([new DeckData(decked, SmallWorld.Pilot)]);
        });
        var before = client.Inspect(Snapshot);

        foreach (var (name, code, request) in Refusals())
        {
            // The rows hold plain objects, so the cast is where a row with something other than a
            // request would fail.
            var sent = (IApiRequest<ResponseBase>)request(new(arv, free, locked, decked, pilot));
            Assert.True(code == client.Refused(sent), name);
            // Compared inside the loop, so a difference stops the test at the request that caused
            // it and not after the whole list.
            Assert.Equal(before, client.Inspect(Snapshot));
        }
    }

    [Fact]
    public void Lacking_coins_or_materials_refuses_a_step()
    {
        using var rig = new ServerRig(Rows());
        var (client, arv, pilot) = Begin(rig);
        client.Arrange(player =>
        {
            // Leaves 3 Badge where the pilot's first step asks for 4.
            player.Pay(ContentCategory.Material, Badge, 17);
            // Leaves 40 coins, below both the 100 for the Arv's first step and the 50 for one
            // BigArvFuel. The Alloy and the items are still there in full, so coins are the only
            // thing lacking in those two requests.
            player.Pay(ContentCategory.GameCoin, 0, Coins - 40);
        });

        Assert.Equal(ErrorCode.NotEnoughItems, client.Refused(new CharacterOverlimitRequest(pilot, 1)));
        Assert.Equal(ErrorCode.NotEnoughCoins, client.Refused(new ArvOverlimit.ByMaterialRequest(arv, 1, [])));
        Assert.Equal(ErrorCode.NotEnoughCoins, client.Refused(new ByItemRequest(arv, [new(BigArvFuel, 1)])));
    }

    static string Snapshot(Player player) =>
        string.Join(
            ";",
            player.Arvs.Select(arv => $"{arv.ArvUniqueId}:{arv.ExpTotal}:{arv.OverlimitLevel}:{arv.LinkSystemLevel}"),
            player.Pilots.Select(pilot => $"{pilot.CharacterId}:{pilot.ExpTotal}:{pilot.OverlimitLevel}"),
            player.Held(ContentCategory.GameCoin),
            player.Held(ContentCategory.Item, ArvFuel),
            player.Held(ContentCategory.Material, Alloy)
        );

    static (int Exp, int Level, int Coins) Read(Player player, long arv) =>
        (player.Arvs.Require(arv).ExpTotal, player.Arvs.Require(arv).Level, player.Held(ContentCategory.GameCoin));

    static (TestClient Client, long Arv, int Pilot) Begin(ServerRig rig)
    {
        var client = rig.NewPlayer();
        client.Arrange(player =>
        {
            // One Arv to raise and three copies, as many as the refusal test needs for its free,
            // locked and decked ones.
            for (var copy = 0; copy < 4; copy++)
                NewUnits.AddArv(player, Grown);
            // Grants only the difference, so the player ends with exactly the set amount; the
            // materials below are filled up to 20 in the same way. A new player must not start
            // with more than these amounts.
            player.Grant(ContentCategory.GameCoin, 0, Coins - player.Held(ContentCategory.GameCoin));
            player.Grant(ContentCategory.Item, ArvFuel, 20);
            player.Grant(ContentCategory.Item, BigArvFuel, 10);
            player.Grant(ContentCategory.Item, PilotFuel, 10);
            foreach (var material in new[] { Alloy, Link, Badge, SmallWorld.Piece })
                player.Grant(ContentCategory.Material, material, 20 - player.Held(ContentCategory.Material, material));
        });
        // First takes the earliest of the four copies, and the refusal test counts on that when it
        // picks the others by index.
        return client.Inspect(player =>
            (client, player.Arvs.First(arv => arv.ArvId == Grown).ArvUniqueId, SmallWorld.Pilot)
        );
    }

    /// <summary>
    /// An ArvOverlimitMaster row reads rarity, step, level cap, coins, the two passive levels and
    /// the number of copies, so (2, 2, 22, 200, 3, 2, 1) is step 2 for 200 coins and one copy. The
    /// cost rows add the materials for the same steps. The pilot's second cost row gives a material
    /// category but no id, and the piece taken is that of the pilot itself. Pilots have no define
    /// row for link coins, which is why their link levels cost only material.
    /// </summary>
    static IEnumerable<object> Rows() =>
        [
            .. SmallWorld.Rows(),
            new ArvParamMaster
            {
                ArvId = Grown,
                Rarity = 2,
                OverlimitCostsGroupId = ArvCosts,
            },
            new PilotParamMaster { CharacterId = SmallWorld.Pilot, OverlimitCostGroupId = PilotCosts },
            .. Enumerable.Range(1, 20).Select(level => new ArvLevelMaster(level, 10 * level)),
            .. new[] { (1, 10), (2, 30), (3, 60) }.Select(row => new CharacterLevelMaster(row.Item1, row.Item2)),
            new ArvOverlimitMaster(2, 0, 20, 0, 1, 1, 0),
            new ArvOverlimitMaster(2, 1, 21, 100, 2, 1, 0),
            new ArvOverlimitMaster(2, 2, 22, 200, 3, 2, 1),
            new ArvOverlimitCostsMaster
            {
                GroupId = ArvCosts,
                OverlimitLevel = 1,
                ContentType_1 = (int)ContentCategory.Material,
                ContentId_1 = Alloy,
                ContentQuantity_1 = 4,
            },
            new ArvOverlimitCostsMaster
            {
                GroupId = ArvCosts,
                OverlimitLevel = 2,
                ContentType_1 = (int)ContentCategory.Material,
                ContentId_1 = Alloy,
                ContentQuantity_1 = 5,
                ContentType_2 = (int)ContentCategory.Arv,
                ContentQuantity_2 = 1,
            },
            new CharacterOverlimitMaster(0, 0, 3, 1, 1),
            new CharacterOverlimitMaster(0, 1, 3, 2, 2),
            new CharacterOverlimitMaster(0, 2, 4, 3, 3),
            new CharacterOverlimitCostsMaster
            {
                GroupId = PilotCosts,
                OverlimitLevel = 1,
                ContentType_1 = (int)ContentCategory.Material,
                MaterialCategory_1 = (int)MaterialCategory.CharacterEvolve,
                ContentId_1 = Badge,
                ContentQuantity_1 = 4,
            },
            new CharacterOverlimitCostsMaster
            {
                GroupId = PilotCosts,
                OverlimitLevel = 2,
                ContentType_1 = (int)ContentCategory.Material,
                MaterialCategory_1 = (int)MaterialCategory.CharacterPiece,
                ContentQuantity_1 = 5,
            },
            .. new[] { Alloy, Link, Badge }.Select(id => new MaterialParamMaster { MaterialId = id }),
            .. Item(ArvFuel, 1, 10),
            .. Item(BigArvFuel, 1, 50),
            .. Item(PilotFuel, 7, 15),
            new ArvDefineMaster("enhance_gamecoin_spend_ratio", 1),
            new ArvDefineMaster("link_system_level_max", 2),
            new ArvDefineMaster("link_system_enhance_material_id", Link),
            new ArvDefineMaster("link_system_enhance_material_quantity", 3),
            new ArvDefineMaster("link_system_enhance_cost_gamecoin", 50),
            new CharacterDefineMaster("link_system_level_max", 2),
            new CharacterDefineMaster("link_system_enhance_material_id", Link),
            new CharacterDefineMaster("link_system_enhance_material_quantity", 3),
        ];

    /// <summary>
    /// Builds an item together with its effect row, using one id for both so that the item finds
    /// its exp. The category decides who can use it: 1 goes to Arvs and 7 to pilots, and the wrong
    /// one is refused as not usable. The possession limit of 99 leaves room for the 20 that Begin
    /// grants.
    /// </summary>
    static IEnumerable<object> Item(int id, int category, int exp) =>
        [
            new ItemParamMaster
            {
                ItemId = id,
                ItemCategory = category,
                ItemEffectId = id,
                ItemLimitPossessions = 99,
            },
            new ItemEffectMaster(id, exp),
        ];
}
