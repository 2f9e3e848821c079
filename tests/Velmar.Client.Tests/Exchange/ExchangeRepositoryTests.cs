/*
 * Exercises the exchange repository in two settings: against an online game with a logged-in
 * player, where catalogue, lineup and exchange are requested in turn, and against an offline
 * server, where only tables and cached user data are read. The online test follows one crate from
 * its lineup through its purchase to the refreshed stock. The others set the cached player or the
 * tables first and then ask the repository, since its answers depend on that shared state.
 */
using Velmar.Contents;
using Velmar.Exchange;
using Velmar.Networks;
using Velmar.Records;

namespace Velmar.Client.Tests;

public sealed class ExchangeRepositoryTests
{
    [Fact]
    public void The_catalogue_lineups_and_an_exchange_are_joined_with_the_tables_and_follow_the_holdings()
    {
        using var online = new OnlineGame();
        var game = online.Game;
        // Logging in comes before the repository is used, as the counts and holdings checked below
        // belong to the logged-in player.
        online.LogIn();
        var exchange = new ExchangeRepository(RequestFactory.Instance);

        var categories = game.Run(exchange.GetExchangeCategory());
        Assert.Equal(
            [("Outfitter", false), ("Scrap Trader", false), ("Supply Crates", true)],
            categories.Select(category => (category.Name, category.IsPackShop))
        );

        var trader = game.Run(exchange.GetExchangeCategoryListData(1002));
        Assert.Equal(["Pilots", "Goods"], trader.ExchangeContentGroupEntities.Select(tab => tab.TabName));
        var charm = trader.ExchangeContentGroupEntities[1].ContentDataEntities[0];
        // An unlimited offer is recognised by IsInfinity and stays exchangeable, so RemainingCount
        // is not the thing to test for it.
        Assert.True(charm.ExchangeableCount is { IsInfinity: true, Exchangeable: true });

        var crates = game.Run(exchange.GetExchangeCategoryListData(1013)).ExchangeContentGroupEntities[0];
        var workshop = crates.ContentDataEntities[0];
        Assert.True(workshop.IsPack);
        // A pack's contents are its pack's alone; it has no single content of its own.
        Assert.Null(workshop.ExchangeContent);
        Assert.Equal(("Workshop Crate", 2), (workshop.ExchangeContentName, workshop.GetExchangeContents().Count));
        // One exchange remains and none has been made, so the single purchase below is enough to
        // use the offer up.
        Assert.Equal((1, 0), (workshop.ExchangeableCount.RemainingCount, workshop.ExchangeCount));

        // Read before the exchange so that the check is on the gain of 5000, whatever the player
        // held at the start.
        var coins = exchange.GetContentNum((int)ContentCategory.GameCoin, 0);
        var result = game.Run(exchange.ExchangeExecution(1013, workshop.ExchangeId, 1));
        Assert.Equal(coins + 5000, exchange.GetContentNum((int)ContentCategory.GameCoin, 0));
        Assert.Equal(
            [(ContentCategory.GameCoin, 5000), (ContentCategory.Item, 5)],
            result.ReceiveContentList.Select(detail => (detail.Content.ContentCategory, detail.Content.Quantity))
        );
        // The result carries the category's refreshed lineup, so the used-up offer is seen without
        // asking for the list again.
        var after = result.ExchangeCategoryList.ExchangeContentGroupEntities[0].ContentDataEntities[0];
        Assert.False(after.ExchangeableCount.Exchangeable);

        // A pilot counts against the whole roster, a material only against its own cap.
        var pilots = exchange.GetContentNum((int)ContentCategory.Pilot, 1001001);
        Assert.Equal(1, pilots);
        // One more of the material fits under its cap while 100,000 more does not, which brackets
        // the limit without fixing its value.
        Assert.False(exchange.IsContentLimitOver(1, (int)ContentCategory.Material, 2701));
        Assert.True(exchange.IsContentLimitOver(100_000, (int)ContentCategory.Material, 2701));
    }

    [Fact]
    public void An_offers_key_takes_a_press_while_its_price_is_held_or_paid_in_stones_and_never_once_used_up()
    {
        var scrap = new Content
        {
            ContentCategory = ContentCategory.Item,
            Id = 2801,
            Quantity = 20,
        };
        var stones = new Content
        {
            ContentCategory = ContentCategory.FreeStoreCoin,
            Id = 0,
            Quantity = 300,
        };
        // The first offer has no limit and stays open; in the second the two numbers meet at 3, so
        // nothing remains of it.
        var (open, usedUp) = (ExchangeableCount.Unlimited(4), new ExchangeableCount(3, 3));
        // Each case is content, amount held and stock. Scrap priced at 20 needs 20 held, so 19
        // refuses the press, whereas stones priced at 300 accept it even at 299. Used-up stock
        // refuses both kinds although the full price is held, so stock outranks price.
        Assert.Equal(
            [true, false, true, true, false, false],
            new[]
            {
                (scrap, 20, open),
                (scrap, 19, open),
                // Stones that fall short still take the press, which says so and leads to the shop.
                (stones, 299, open),
                (stones, 300, open),
                (stones, 300, usedUp),
                (scrap, 20, usedUp),
            }.Select(offer => ExchangeScrollItemModel.TakesPress(offer.Item1, offer.Item2, offer.Item3))
        );
    }

    [Fact]
    public void The_servers_repository_opens_only_what_the_player_reached_and_draws_no_scene_card_icon()
    {
        using var game = TestContent.StartGame();
        var exchange = new ExchangeRepository(FakeServer.Offline());
        var player = UserDataCache.Instance.UserData;
        // With no features unlocked only the coin category opens. The list is replaced again
        // further down on the same repository, which shows that the condition is read at each call
        // and not kept from construction.
        player.UserFeatureUnlockIds = [];
        Assert.Equal(
            [true, false, false, false],
            new[]
            {
                ExchangeSceneData.ExchangeCategoryType.Coin,
                ExchangeSceneData.ExchangeCategoryType.Pvp,
                ExchangeSceneData.ExchangeCategoryType.Dungeon,
                ExchangeSceneData.ExchangeCategoryType.Event,
            }.Select(exchange.IsOpenCondition)
        );
        player.UserFeatureUnlockIds = [(int)MainContentsUnlockIds.PvPBattle];
        Assert.True(exchange.IsOpenCondition(ExchangeSceneData.ExchangeCategoryType.Pvp));

        // A scene card gives null instead of an icon, so a caller has to allow for that before
        // reading IconData.
        Assert.Null(exchange.CreateIconData(Game.ContentFactory.GetContent(ContentCategory.SceneCard, 50101, 1)));
        var stones = exchange.CreateIconData(Game.ContentFactory.GetContent(ContentCategory.FreeStoreCoin, 0, 300));
        Assert.Equal((ContentCategory.FreeStoreCoin, 300), (stones!.Content.ContentCategory, stones.Content.Quantity));
        Assert.NotNull(exchange.CreateIconData(Game.ContentFactory.GetContent(ContentCategory.Material, 2601, 1)));
        // A unit's icon is of the unit as the tables give it: an Arv at level 1, a pilot as the master pilot.
        var arvId = Velmar.Database.DatabaseManager.Instance.ArvParamMasterTable.All[0].ArvId;
        var arv = exchange.CreateIconData(Game.ContentFactory.GetContent(ContentCategory.Arv, arvId, 1))!.IconData;
        Assert.Equal(
            (arvId, 1, 1),
            (
                (int)arv.Id,
                ((Velmar.Units.ArvIconData)arv).Level,
                ((Velmar.Units.ArvIconData)arv).Parameter.LinkSystemLevel
            )
        );
        var pilot = exchange
            .CreateIconData(Game.ContentFactory.GetContent(ContentCategory.Pilot, 1001001, 1))!
            .IconData;
        Assert.Equal(1001001, Assert.IsType<Velmar.Units.PilotIconData>(pilot).Id);
        // The quantity of 4 has to travel from the content into the icon data.
        var item = exchange.CreateIconData(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 4))!.IconData;
        Assert.Equal(4, Assert.IsType<Velmar.Items.ConsumptionItemIconData>(item).Quantity);
    }

    [Fact]
    public void The_unit_boxes_are_named_in_english_with_their_size_and_a_box_without_a_row_fails()
    {
        using var game = TestContent.StartGame();
        var exchange = new ExchangeRepository(FakeServer.Offline());
        // The boxes take their size from these limits: 300 comes back for type 2 and 200 for type
        // 5.
        UserDataCache.Instance.UserData.ShardUserParameter = new()
        {
            ArvLimitPossessions = 300,
            ScenecardLimitPossessions = 200,
        };
        Assert.Equal(
            [("ARV", 300, -1), ("Scene card", 200, -1)],
            new[] { 2, 5 }
                .Select(type => exchange.GetInventoryData(type))
                .Select(box => (box.Name, box.Posession, box.CostPurchaseQuantity))
        );
        // Type 3 has no row, and the lookup throws instead of returning null or an empty box.
        Assert.Throws<KeyNotFoundException>(() => exchange.GetInventoryData(3));
    }

    /// <summary>A category's name is the table's to have: a missing text ends the catalogue rather than show its key.</summary>
    [Fact]
    public void A_category_without_its_name_text_fails_the_catalogue()
    {
        using var game = TestContent.StartGame();
        // Loads a master holding this one category row and no text rows, so its NameKey can't be
        // resolved.
        Velmar.Database.DatabaseManager.Instance.Preload(
            Velmar.Database.MasterFileWriter.Write([
                new Velmar.Database.Exchange.ExchangeCategoryMaster
                {
                    ExchangeCategoryId = 1,
                    NameKey = "EXCHANGE_NAME_1",
                    IconContentCategory = (int)ContentCategory.GameCoin,
                },
            ]),
            RecordCodec.Resolver
        );
        // The id 1 must match the row above: a missing row could throw the same exception, and the
        // test would then pass without reaching the name's text.
        Assert.Throws<KeyNotFoundException>(() =>
            ExchangeRepository.CreateCategoryEntity(new(1, 0, false, true, null), Game.ContentFactory)
        );
        // The little master has no texts at all, so the coin of the category's icon misses its own as well.
        game.TakeErrors();
    }
}
