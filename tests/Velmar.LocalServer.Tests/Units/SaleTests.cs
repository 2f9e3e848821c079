/*
 * Tests the sale of units and materials through SaleRequest on a ServerRig, with master rows
 * chosen so that the yields can be worked out by hand. Rows swaps the Arv and material rows of
 * SmallWorld for its own and adds the sale rows. Begin then gives a new player three Arvs, a
 * scenecard and ten pieces, and returns the ids that the requests name. Player state is read back
 * through Inspect, so a quantity changed in Rows or Begin must be carried into the expected
 * numbers.
 */
using Velmar.Apis.Deck;
using Velmar.Apis.Inventory;
using Velmar.Apis.Inventory.Sale;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Material;
using Velmar.Database.Scenecard;
using Velmar.Items;

namespace Velmar.LocalServer.Tests;

public sealed class SaleTests
{
    /// <summary>
    /// Rarity of the Arv and the piece in Rows, and the first value of their sale rows; the two
    /// must agree for a sale to find its row.
    /// </summary>
    const int Kept = 2;
    /// <summary>
    /// One id for both a material and an item. Yields summed by id alone would merge 12 and 6 into
    /// 18.
    /// </summary>
    const int Shared = 7;
    /// <summary>
    /// What a sold piece gives, one for one, under an id of its own so that this yield can be told
    /// from the Arvs'.
    /// </summary>
    const int Coolant = 8;

    [Fact]
    public void Sold_units_go_and_an_item_and_a_material_of_one_id_are_given_apart()
    {
        using var rig = new ServerRig(Rows());
        var (client, arvs, card) = Begin(rig);

        // Three pieces give 3 × 1 Coolant. The card gives 3 Tonic for each level of its passive
        // skill, which Begin sets to 2, hence 6.
        var answer = client.Send(
            new SaleRequest([
                Arv(arvs[0]),
                Arv(arvs[1]),
                new(1, (int)ContentCategory.Material, SmallWorld.Piece, 3),
                new(card, (int)ContentCategory.SceneCard, SmallWorld.Card, 1),
            ])
        );
        // The counts below are read after a restart, so they show what was stored.
        rig.Restart();

        // Each Arv at overlimit 1 counts three times, for its steps 0 and 1 cost nothing.
        Assert.Equal(
            [
                (ContentCategory.Material, Shared, 12),
                (ContentCategory.Item, Shared, 6),
                (ContentCategory.Item, Coolant, 3),
                (ContentCategory.Item, SmallWorld.Tonic, 6),
            ],
            answer.Action!.ResultItem.Select(content =>
                ((ContentCategory)content.ContentCategory, content.ContentId, content.ContentQuantity)
            )
        );
        // One of three Arvs is left, no card, and 10 - 3 = 7 pieces. Two Arvs counted three times
        // give 6 × 2 = 12 of the material and 6 × 1 = 6 of the item.
        Assert.Equal(
            (1, 0, 7, 12, 6),
            client.Inspect(player =>
                (
                    player.Arvs.Count,
                    player.Scenecards.Count,
                    player.Held(ContentCategory.Material, SmallWorld.Piece),
                    player.Held(ContentCategory.Material, Shared),
                    player.Held(ContentCategory.Item, Shared)
                )
            )
        );
    }

    [Fact]
    public void The_answer_names_what_the_limit_let_in_and_the_rest_waits_in_the_presents()
    {
        using var rig = new ServerRig(Rows());
        var (client, _, card) = Begin(rig);
        // Grants just the difference, so the player holds 8 whatever a new one starts with. The
        // card is worth 6 and only 2 get in, which puts the limit at 10 and leaves 4 over.
        client.Arrange(player =>
            player.Grant(
                ContentCategory.Item,
                SmallWorld.Tonic,
                8 - player.Held(ContentCategory.Item, SmallWorld.Tonic)
            )
        );
        // Counted before the sale, so that presents the player already has don't matter; the
        // overflow must add exactly one.
        var presents = client.Inspect(player => player.Presents.Count);

        var answer = client.Send(new SaleRequest([new(card, (int)ContentCategory.SceneCard, SmallWorld.Card, 1)]));

        var received = Assert.Single(answer.Action!.ResultItem);
        Assert.Equal((SmallWorld.Tonic, 2), (received.ContentId, received.ContentQuantity));
        Assert.Equal(presents + 1, client.Inspect(player => player.Presents.Count));
    }

    [Fact]
    public void What_is_not_owned_or_still_needed_is_refused_and_nothing_is_taken()
    {
        using var rig = new ServerRig(Rows());
        var (client, arvs, card) = Begin(rig);
        // Gives three units a reason each to be refused: arvs[1] is locked, the card is worn and
        // arvs[2] sits in a deck. arvs[0] stays free, to stand beside a bad entry.
        client.Arrange(player =>
        {
            player.Arvs.Require(arvs[1]).IsLock = true;
            player.Scenecards.Require(card).EquippedCharacterId = SmallWorld.Pilot;
            player.Decks.Put(
                new()
                {
                    AttributeType = 1,
                    DeckNo = 1,
                    DeckName = "First",
                }
            );
            player.Decks.Require((1, 1)).SetSlots([new DeckData(arvs[2], SmallWorld.Pilot)]);
        });

        // The first entry could be sold alone, so this shows that one bad entry refuses the whole
        // request.
        Assert.Equal(ErrorCode.UnitNotOwned, client.Refused(new SaleRequest([Arv(arvs[0]), Arv(arvs[0] + 99)])));
        // The same unit named twice counts as not owned the second time, so it can't be paid for
        // twice.
        Assert.Equal(ErrorCode.UnitNotOwned, client.Refused(new SaleRequest([Arv(arvs[0]), Arv(arvs[0])])));
        Assert.Equal(ErrorCode.ArvLocked, client.Refused(new SaleRequest([Arv(arvs[1])])));
        Assert.Equal(ErrorCode.ArvInDeck, client.Refused(new SaleRequest([Arv(arvs[2])])));
        Assert.Equal(
            ErrorCode.InvalidRequest,
            client.Refused(new SaleRequest([new(card, (int)ContentCategory.SceneCard, SmallWorld.Card, 1)]))
        );
        // Begin grants 10 pieces, so 11 is the smallest count that is too many.
        Assert.Equal(
            ErrorCode.NotEnoughItems,
            client.Refused(new SaleRequest([new(1, (int)ContentCategory.Material, SmallWorld.Piece, 11)]))
        );
        Assert.Equal(
            ErrorCode.NotSellable,
            client.Refused(new SaleRequest([new(1, (int)ContentCategory.Item, SmallWorld.Tonic, 1)]))
        );
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new SaleRequest([])));
        // Read after the last refusal: still the three Arvs, one card and ten pieces that Begin
        // gave.
        Assert.Equal(
            (3, 1, 10),
            client.Inspect(player =>
                (player.Arvs.Count, player.Scenecards.Count, player.Held(ContentCategory.Material, SmallWorld.Piece))
            )
        );
    }

    static InventoryContent Arv(long uniqueId) => new(uniqueId, (int)ContentCategory.Arv, SmallWorld.Arv, 1);

    static (TestClient Client, long[] Arvs, long Card) Begin(ServerRig rig)
    {
        var client = rig.NewPlayer();
        long[] arvs = [];
        long card = 0;
        client.Arrange(player =>
        {
            // Walks a copy, as the collection shrinks meanwhile. Without the player's first Arvs,
            // the tests can count on exactly three.
            player.Arvs.ToList().ForEach(player.Arvs.Remove);
            arvs = [.. Enumerable.Range(0, 3).Select(_ => NewUnits.AddArv(player, SmallWorld.Arv).ArvUniqueId)];
            foreach (var id in arvs)
                player.Arvs.Require(id).OverlimitLevel = 1;
            // Either id could still name an Arv removed above, so both are cleared.
            player.Common.FavoriteArvId = player.Common.ProfileArvId = 0;
            var added = NewUnits.AddScenecard(player, SmallWorld.Card);
            added.PassiveSkillLv_1 = 2;
            card = added.ScenecardUniqueId;
            player.Grant(ContentCategory.Material, SmallWorld.Piece, 10);
        });
        return (client, arvs, card);
    }

    /// <summary>The Arv's attribute gives a material and its frame an item, both with one id.</summary>
    static IEnumerable<object> Rows() =>
        [
            .. SmallWorld.Rows().Where(row => row is not ArvParamMaster and not MaterialParamMaster),
            new ArvParamMaster
            {
                ArvId = SmallWorld.Arv,
                Rarity = Kept,
                AttributeType = 1,
                FrameId = 1,
                OverlimitCostsGroupId = 1,
            },
            new ArvSaleMaster(Kept, 0, 2, 1),
            new ArvAttributeMaster(1, "", 0, 0, (int)ContentCategory.Material, Shared),
            new ArvFrameMaster(1, "", 0, (int)ContentCategory.Item, Shared),
            new ArvOverlimitCostsMaster
            {
                GroupId = 1,
                OverlimitLevel = 0,
                ContentId_1 = 0,
            },
            new ArvOverlimitCostsMaster
            {
                GroupId = 1,
                OverlimitLevel = 1,
                ContentId_1 = 0,
            },
            new ArvOverlimitCostsMaster
            {
                GroupId = 1,
                OverlimitLevel = 2,
                ContentId_1 = 0,
            },
            new MaterialParamMaster
            {
                MaterialId = SmallWorld.Piece,
                MaterialCategory = (int)MaterialCategory.CharacterPiece,
                Rarity = Kept,
                MaterialLimitPossessions = 99,
            },
            new MaterialParamMaster { MaterialId = Shared, MaterialLimitPossessions = 99 },
            new Database.Item.ItemParamMaster { ItemId = Shared, ItemLimitPossessions = 99 },
            new Database.Item.ItemParamMaster { ItemId = Coolant, ItemLimitPossessions = 99 },
            new CharaSaleMaster(Kept, 0, (int)ContentCategory.Item, Coolant, 1),
            new ScenecardSaleMaster(1, 0, (int)ContentCategory.Item, SmallWorld.Tonic, 3),
        ];
}
