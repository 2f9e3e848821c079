/*
 * Tests how scenecards grow: experience from items or other cards, and passive skills from items
 * or copies, each sent as a request to a ServerRig. Card and Give set up the player directly,
 * through Arrange, before the requests go out, and Inspect reads the outcome. A level request may
 * turn out a great success, which multiplies the experience by 1.5, so the tests take
 * IsGreatSuccess from the answer and work out the expected value from it. Apart from the ids and
 * sums named here, the numbers come from the rig's default master data.
 */
using Velmar.Apis;
using Velmar.Apis.Contents;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Units;
using Level = Velmar.Apis.Scenecard.Enhance.Parameter;
using Passive = Velmar.Apis.Scenecard.Enhance.PassiveSkill;

namespace Velmar.LocalServer.Tests;

public sealed class ScenecardEnhanceTests
{
    // A rarity 2 card: cap 20, reached at 3720; fed, it gives 200 and 50 a level; its passive item is 1101.
    const int Common = 50104;
    const int Rare = 50102;
    const int SmallExpItem = 1001;
    const int SmallExp = 300;
    const int CommonPassiveItem = 1101;
    const int CommonCap = 20;
    const int CommonCapExp = 3720;
    /// <summary>
    /// Card fills the player's coins up to this sum, so the coin checks subtract the costs from it.
    /// </summary>
    const int Coins = 1_000_000;

    [Fact]
    public void Items_and_cards_give_their_experience_at_a_coin_a_point_and_stop_at_the_cap()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var (target, fed) = (Card(client, Common), Card(client, Common, level: 3));
        Give(client, SmallExpItem, 20);

        var byItem = client.Send(new Level.ByItemRequest(target, [new(SmallExpItem, 2)])).Action;
        var afterItems = client.Inspect(player => player.Scenecards.Require(target).ExpTotal);
        // Two items give 600, or 900 on a great success.
        Assert.Equal(2 * SmallExp * (byItem.IsGreatSuccess ? 1.5 : 1), afterItems);

        var byCard = client.Send(new Level.ByScenecardRequest(target, [fed])).Action;
        // A level 3 card is two levels above the first, so it gives 200 + 100 = 300.
        var fedExp = 200 + 50 * 2;
        var afterCard = client.Inspect(player => player.Scenecards.Require(target).ExpTotal);
        Assert.Equal(afterItems + fedExp * (byCard.IsGreatSuccess ? 1.5 : 1), afterCard);
        // The price follows the plain experience, without the great success: 1,000,000 - 600 - 300
        // = 999,100. The fed card is gone.
        Assert.Equal(
            (Coins - 2 * SmallExp - fedExp, 18, false),
            client.Inspect(player =>
                (
                    player.Held(ContentCategory.GameCoin, 0),
                    player.Held(ContentCategory.Item, SmallExpItem),
                    player.Scenecards.Find(fed) is not null
                )
            )
        );

        // Far more than the cap needs: all of it is paid, and the card stops at its cap.
        client.Send(new Level.ByItemRequest(target, [new(SmallExpItem, 18)]));
        rig.Restart();
        // Even without a great success the total would be 600 + 300 + 18 × 300 = 6300, well over
        // 3720, so the cap is reached whatever the outcomes.
        Assert.Equal(
            (CommonCapExp, CommonCap, 0),
            client.Inspect(player =>
                (
                    player.Scenecards.Require(target).ExpTotal,
                    player.Scenecards.Require(target).Level,
                    player.Held(ContentCategory.Item, SmallExpItem)
                )
            )
        );
        // All 20 items are charged in full, those beyond the cap too: 6000 for them and 300 for
        // the card leave 993,700.
        Assert.Equal(
            Coins - 20 * SmallExp - fedExp,
            client.Inspect(player => player.Held(ContentCategory.GameCoin, 0))
        );
        // The player has no such item left either, so this also fixes the order: the cap is
        // checked before the stock.
        Assert.Equal(
            ErrorCode.ScenecardMaxLevel,
            client.Refused(new Level.ByItemRequest(target, [new(SmallExpItem, 1)]))
        );
    }

    [Fact]
    public void A_great_success_adds_half_again_and_its_level_follows_the_curve()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        // The Common card won't do here: 15 items give at least 4500, past its cap of 3720, and
        // the capped gain would break the check in the loop.
        var target = Card(client, Rare);
        Give(client, SmallExpItem, 15);

        List<bool> outcomes = [];
        // One item a request, so that each has its own outcome. Both kinds must turn up among the
        // fifteen for the last two asserts to hold.
        for (var sent = 0; sent < 15; sent++)
        {
            var before = client.Inspect(player => player.Scenecards.Require(target).ExpTotal);
            var great = client.Send(new Level.ByItemRequest(target, [new(SmallExpItem, 1)])).Action.IsGreatSuccess;
            var (exp, level) = client.Inspect(player =>
                (player.Scenecards.Require(target).ExpTotal, player.Scenecards.Require(target).Level)
            );
            // The total is compared with the one read just before, so earlier outcomes don't
            // matter: 300 is added, or 300 × 3 / 2 = 450.
            Assert.Equal(before + (great ? SmallExp * 3 / 2 : SmallExp), exp);
            // The stored level must match what the growth rules derive from the stored total.
            Assert.Equal(new ScenecardGrowth(client.Inspect(player => player.Master)).LevelOf(exp), level);
            outcomes.Add(great);
        }
        Assert.Contains(true, outcomes);
        Assert.Contains(false, outcomes);
    }

    [Fact]
    public void A_grown_card_has_the_bonuses_and_power_that_the_screen_previewed()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var target = Card(client, Rare);
        Give(client, 1002, 2);
        // Two of item 1002 at 1500 each; the previews below cover 3000 and, for a great success,
        // 4500.
        const int Exp = 2 * 1500;
        // Both outcomes are previewed before the request, while the card is still ungrown. ToArray
        // makes the lazy query run here and not after the card has changed.
        var previews = client.Inspect(player =>
        {
            var (factory, rules) = (new ScenecardParameterFactory(player.Units()), new ScenecardGrowth(player.Master));
            var before = factory.Create(target);
            return new[] { Exp, Exp * 3 / 2 }
                .Select(exp => rules.LevelOf(exp))
                .Select(level => factory.Create(before, level, level - before.Level))
                .ToArray();
        });

        var great = client.Send(new Level.ByItemRequest(target, [new(1002, 2)])).Action.IsGreatSuccess;
        var grown = client.Inspect(player => new ScenecardParameterFactory(player.Units()).Create(target));

        var preview = previews[great ? 1 : 0];
        // Guards against an empty comparison: a card that hardly grew could match its preview by
        // chance.
        Assert.True(preview.Level > 2);
        Assert.Equal((preview.Level, preview.Combat), (grown.Level, grown.Combat));
        Assert.Equal(
            preview.BonusParameters.Select(bonus => bonus.Value),
            grown.BonusParameters.Select(bonus => bonus.Value)
        );
    }

    [Fact]
    public void Passive_skills_rise_together_by_the_rarity_item_or_a_copy_at_the_price_of_the_level()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        // Two skills at level 1 and no third, to show that the request lifts those the card has
        // and leaves the empty slot at 0.
        var target = Card(client, Common, skills: 2);
        var copy = Card(client, Common);
        Give(client, CommonPassiveItem, 5);

        client.Send(new Passive.ByItemRequest(target, CommonPassiveItem));
        client.Send(new Passive.ByScenecardRequest(target, copy));
        rig.Restart();

        // The item lifts both skills to 2 and the copy lifts them to 3. The two steps cost 2000
        // and 3000, one of five items is used, and the copy is gone.
        Assert.Equal(
            ((3, 3, 0), Coins - 2000 - 3000, 4, false),
            client.Inspect(player =>
            {
                var card = player.Scenecards.Require(target);
                return (
                    (card.PassiveSkillLv_1, card.PassiveSkillLv_2, card.PassiveSkillLv_3),
                    player.Held(ContentCategory.GameCoin, 0),
                    player.Held(ContentCategory.Item, CommonPassiveItem),
                    player.Scenecards.Find(copy) is not null
                );
            })
        );

        // Two more steps take the skills from 3 to 5, the highest level. Two items are still left
        // then, so the refusal that follows can't come from the stock.
        client.Send(new Passive.ByItemRequest(target, CommonPassiveItem));
        client.Send(new Passive.ByItemRequest(target, CommonPassiveItem));
        Assert.Equal(
            ErrorCode.ScenecardMaxPassiveSkill,
            client.Refused(new Passive.ByItemRequest(target, CommonPassiveItem))
        );
        Assert.Equal(5, client.Inspect(player => player.Scenecards.Require(target).PassiveSkillLv_1));
    }

    [Fact]
    public void What_a_card_may_not_be_fed_is_refused_and_changes_nothing()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var target = Card(client, Common);
        // Three of these cards are blocked from being fed in one way each, and the fourth is of
        // another kind, which passive skills don't accept.
        var (locked, worn, inPvp, other) = (
            Card(client, Common, isLock: true),
            Card(client, Common),
            Card(client, Common),
            Card(client, Rare)
        );
        // Has nothing against it. It stands beside a blocked card in several cases, so a partly
        // accepted list would show as a missing card.
        var free = Card(client, Common);
        client.Arrange(player =>
        {
            var pilot = player.Pilots.First();
            player.Scenecards.Require(worn).EquippedCharacterId = (int)pilot.CharacterId;
            // The use in a PvP deck is written in the deck alone, by the card's unique id; nothing
            // on the card itself tells of it.
            player.PvpDecks.Add(
                new UserPvpDeck { UnitData_1 = new PvpLoginUnitData { ScenecardUniqueId_3 = (int)inPvp } }
            );
        });
        // The stocks decide which refusal a case can reach. With 2 held, asking for 3 fails on the
        // count; 1102 is held, so its refusal is about its kind; the two items set to 0 are of the
        // right kind but missing.
        Give(client, SmallExpItem, 2);
        Give(client, 1102, 1);
        Give(client, 1002, 0);
        Give(client, CommonPassiveItem, 0);
        var poor = Card(client, Common);

        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] cases =
        [
            (new Level.ByItemRequest(target + 999, [new(SmallExpItem, 1)]), ErrorCode.UnitNotOwned),
            (new Level.ByItemRequest(target, []), ErrorCode.InvalidRequest),
            (new Level.ByItemRequest(target, [new(SmallExpItem, 0)]), ErrorCode.InvalidRequest),
            (new Level.ByItemRequest(target, [new(SmallExpItem, 1), new(SmallExpItem, 1)]), ErrorCode.InvalidRequest),
            (new Level.ByItemRequest(target, [new(101, 1)]), ErrorCode.ItemNotUsable),
            (new Level.ByItemRequest(target, [new(CommonPassiveItem, 1)]), ErrorCode.ItemNotUsable),
            (new Level.ByItemRequest(target, [new(SmallExpItem, 3)]), ErrorCode.NotEnoughItems),
            (new Level.ByItemRequest(target, [new(1002, 1)]), ErrorCode.NotEnoughItems),
            (new Level.ByScenecardRequest(target, []), ErrorCode.InvalidRequest),
            (new Level.ByScenecardRequest(target, [target]), ErrorCode.InvalidRequest),
            (new Level.ByScenecardRequest(target, [free, free]), ErrorCode.InvalidRequest),
            (
                new Level.ByScenecardRequest(target, [.. Enumerable.Range(0, 100).Select(n => free + n)]),
                ErrorCode.InvalidRequest
            ),
            (new Level.ByScenecardRequest(target, [free, target + 999]), ErrorCode.UnitNotOwned),
            (new Level.ByScenecardRequest(target, [free, locked]), ErrorCode.ScenecardLocked),
            (new Level.ByScenecardRequest(target, [free, worn]), ErrorCode.ScenecardInUse),
            (new Level.ByScenecardRequest(target, [free, inPvp]), ErrorCode.ScenecardInUse),
            (new Passive.ByItemRequest(target, 1102), ErrorCode.ItemNotUsable),
            (new Passive.ByItemRequest(target, CommonPassiveItem), ErrorCode.NotEnoughItems),
            (new Passive.ByScenecardRequest(target, target), ErrorCode.InvalidRequest),
            (new Passive.ByScenecardRequest(target, other), ErrorCode.InvalidRequest),
            (new Passive.ByScenecardRequest(target, locked), ErrorCode.ScenecardLocked),
            (new Passive.ByScenecardRequest(target, worn), ErrorCode.ScenecardInUse),
            (new Passive.ByScenecardRequest(target, target + 999), ErrorCode.UnitNotOwned),
        ];
        var before = client.LogIn();
        // Compares the codes as one list in the order of the table. Some requests break two rules,
        // and the code shows which is checked first: the passive item offered for experience is
        // ItemNotUsable although none is held.
        Assert.Equal(cases.Select(refused => refused.Code), cases.Select(refused => client.Refused(refused.Request)));

        // Takes the last coin only now, as an empty purse could hide the other reasons. The two
        // requests after it are valid except for their price.
        client.Arrange(player => player.Pay(ContentCategory.GameCoin, 0, player.Held(ContentCategory.GameCoin, 0)));
        Assert.Equal(ErrorCode.NotEnoughCoins, client.Refused(new Level.ByScenecardRequest(poor, [free])));
        Assert.Equal(ErrorCode.NotEnoughCoins, client.Refused(new Passive.ByScenecardRequest(poor, free)));

        var after = client.LogIn();
        // Also compares the ids, so a card eaten by a refused request would be noticed.
        Assert.Equal(
            before.UserScenecardParameters!.Select(card =>
                (card.ScenecardUniqueId, card.ExpTotal, card.PassiveSkillLv_1)
            ),
            after.UserScenecardParameters!.Select(card =>
                (card.ScenecardUniqueId, card.ExpTotal, card.PassiveSkillLv_1)
            )
        );
        Assert.Equal(2, client.Inspect(player => player.Held(ContentCategory.Item, SmallExpItem)));
    }

    /// <summary>A card with its first <paramref name="skills"/> passive skills at level 1, and coins to grow it.</summary>
    static long Card(TestClient client, int scenecardId, int level = 1, bool isLock = false, int skills = 1)
    {
        long uniqueId = 0;
        client.Arrange(player =>
        {
            var card = NewUnits.AddScenecard(player, scenecardId);
            // Level and total experience are stored side by side, so both are set, the total to
            // the one that ExpFor gives for the level.
            card.Level = level;
            card.ExpTotal = new ScenecardGrowth(player.Master).ExpFor(level);
            card.IsLock = isLock;
            (card.PassiveSkillId_1, card.PassiveSkillLv_1) = (1, 1);
            (card.PassiveSkillId_2, card.PassiveSkillLv_2) = skills >= 2 ? (2, 1) : (0, 0);
            (card.PassiveSkillId_3, card.PassiveSkillLv_3) = (0, 0);
            // Grants the missing part, so a second card adds no coins. A card made after spending
            // would refill them, so cards are made before the coin checks; the player must not
            // hold more than Coins.
            player.Grant(
                new Content((int)ContentCategory.GameCoin, 0, Coins - player.Held(ContentCategory.GameCoin, 0))
            );
            uniqueId = card.ScenecardUniqueId;
        });
        return uniqueId;
    }

    /// <summary>Leaves the player exactly that many of the item.</summary>
    static void Give(TestClient client, int itemId, int count) =>
        client.Arrange(player =>
        {
            // Takes away what is held first, so the result doesn't depend on what a new player
            // starts with; a count of 0 leaves none.
            player.Pay(ContentCategory.Item, itemId, player.Held(ContentCategory.Item, itemId));
            player.Grant(new Content((int)ContentCategory.Item, itemId, count));
        });
}
