using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Exchange;
using Velmar.Networks;

namespace Velmar.Client.Tests.Exchange;

/// <summary>What the results of an exchange show, and the order in which they load it.</summary>
public sealed class ExchangeResultDialogTests : OverlayTest
{
    /// <summary>One thing received is named beside its icon; a row of several names none of them.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void The_result_names_what_came_only_when_one_thing_came(int received, bool named)
    {
        ExchangedContentDetail[] contents =
        [
            .. Enumerable
                .Range(0, received)
                .Select(index => new ExchangedContentDetail(
                    Game.ContentFactory.GetContent(ContentCategory.Item, 101 + index, 5),
                    null
                )),
        ];
        var result = new ExchangeResultDialogModel(
            contents,
            10,
            15,
            Game.ContentFactory.GetContent(ContentCategory.GameCoin, 0, 300),
            1000,
            700
        );
        game.Run(ExchangeResultDialogPresenter.Create(result));
        Settle();
        Assert.Equal(named, Canvas.ShownNodes().Any(node => node.Name == "contentName"));
        Assert.Equal(
            ("10", "15"),
            (
                Shown("contentPossessionBefore").Require<Label>().Text,
                Shown("contentPossessionAfter").Require<Label>().Text
            )
        );
    }

    /// <summary>
    /// An exchange icon says its quantity once, beside itself, where the content icon's own corner would say it over it;
    /// the factory of what came makes icons and no rows.
    /// </summary>
    [Fact]
    public void An_exchange_icon_says_its_count_once_and_the_result_factory_makes_no_rows()
    {
        var ten = Game.ContentFactory.GetContent(ContentCategory.Item, 101, 10);
        var factory = new ExchangeIconFactory([ten]);
        factory.Refresh();
        var view = game.Spawn(new ExchangeIconPresenter());

        view.Initialize(factory.CreateIconModel(ten));

        Assert.Equal(
            ("10", ""),
            (
                view.Node.Subtree(includeInactive: true).Single(node => node.Name == "txtNum").Require<Label>().Text,
                // The content icon's own corner, after the item and unit icons that it holds.
                view.ContentIcon.Node.Subtree(includeInactive: true)
                    .Last(node => node.Name == "countText")
                    .Require<Label>()
                    .Text
            )
        );
        var received = new ExchangedContentIconFactory([new(ten, null)]);
        received.Refresh();
        Assert.Throws<NotImplementedException>(() => received.CreateScrollItemModel(received.GetAllIconData()[0]));
    }

    /// <summary>A pack's result orders its picture first, then its contents, then the price.</summary>
    [Fact]
    public void A_pack_result_loads_its_picture_before_its_contents()
    {
        var assets = new StubAssetManager();
        PackResult().Prepare(assets);
        Assert.Equal("load 2D/Exchanges/ItemPacks/item_pack_2", assets.Requests[0]);
    }

    /// <summary>
    /// A pack's result shows what came and the stones, not the offer's badge, price or stock; the stones' row wears the
    /// picture of the price's icon as it stands when the dialog opens.
    /// </summary>
    [Fact]
    public void A_pack_result_shows_what_came_without_the_offer()
    {
        var result = PackResult();
        game.Run(ExchangePackResultDialogPresenter.Create(result));
        Settle();
        Assert.Contains("Crate", Texts);
        Assert.DoesNotContain(Canvas.ShownNodes(), node => node.Name is "needCount" or "limitCount" or "unlimitedRoot");
        Assert.Same(result.Card.NeedContentIcon.IconImage.CurrentValue, Shown("needContentIcon").Get<Image>()!.Sprite);
    }

    /// <summary>
    /// Every dialog that the stone lineup opens for a pack loads through the lineup's own asset manager, and the lineup
    /// closes once the dialog is on its way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stone_lineup_loads_its_pack_dialogs_through_its_own_asset_manager(bool lack)
    {
        var pack = PackResult().Card.ContentEntity;
        var category = CratesOf(pack);
        var repository = new LocalExchangeRepository(new DummyRequestFactory());
        var shared = Velmar.Dialogs.DialogModelBase.CreateAssetManager();
        using var service = new ExchangeService(shared, repository);
        var lineup = new ExchangeStoneLineupDialogModel(
            service,
            repository,
            new(shared, repository),
            category,
            new() { ExchangeContentGroupEntities = [new(2, "Crates", [pack])] },
            0,
            true
        );
        var assets = new StubAssetManager();
        lineup.AssetManager = assets;
        var icons = new ExchangeIconFactory([pack.NeedContent]);
        icons.Refresh();
        var closed = false;
        lineup.OnCloseStart.Subscribe(_ => closed = true);

        game.Run(lack ? lineup.OpenLackDialog(icons, pack) : lineup.OpenConfirmDialog(icons, pack, 1));
        Settle();

        Assert.Contains("load 2D/Exchanges/ItemPacks/item_pack_2", assets.Requests);
        Assert.True(closed);
    }

    /// <summary>
    /// A pack's price is the price's own content icon, which opens the price's detail as any content icon does, and the
    /// stones' row shows that icon's picture.
    /// </summary>
    [Fact]
    public void A_pack_s_price_is_a_content_icon_of_what_it_costs_and_the_stones_wear_its_picture()
    {
        var pack = PackResult().Card.ContentEntity;
        var icons = new ExchangeIconFactory([pack.NeedContent]);
        icons.Refresh();
        var confirm = new ExchangePackConfirmDialogModel(
            icons,
            CratesOf(pack),
            pack,
            new LocalExchangeRepository(new DummyRequestFactory()),
            null!,
            _ => null!,
            1,
            false
        );

        game.Run(ExchangePackConfirmDialogPresenter.Create(confirm));
        Settle();

        Assert.NotNull(Shown("needContentPresenter").Get<ContentPresenter>());
        // The stones' row beside the count wears the picture of the price's icon.
        Assert.Same(confirm.Card.NeedContentIcon.IconImage.CurrentValue, Shown("needContentIcon").Get<Image>()!.Sprite);
    }

    /// <summary>A row paid in stones opens the count at one, or, while the stones fall short, the dialog of the lack.</summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(299, true)]
    public void A_row_paid_in_stones_opens_the_count_or_while_they_fall_short_the_lack(int held, bool lack)
    {
        UserDataCache.Instance.UserData.UserPurchase = new()
        {
            UserPurchasePointQuantity = new() { Free = held, Product = 0 },
        };
        var repository = new LocalExchangeRepository(new DummyRequestFactory());
        var (category, offer) = StoneOffer(held);
        var stones = offer.NeedContent;
        var icons = new ExchangeIconFactory([stones, .. offer.GetExchangeContents().Select(given => given.Content)]);
        icons.Refresh();
        var assets = Velmar.Dialogs.DialogModelBase.CreateAssetManager();
        using var service = new ExchangeService(assets, repository);
        var row = new ExchangeScrollItemModel(
            1013,
            0,
            category,
            offer,
            repository,
            icons,
            service,
            new(assets, repository)
        );
        row.Prepare(assets);

        row.Exchange();
        Settle();

        Assert.Equal(
            (lack, !lack),
            (
                Canvas.ShownNodes().Any(node => node.Get<ExchangeLackDialogPresenter>() is not null),
                Canvas.ShownNodes().Any(node => node.Get<ExchangeConfirmForRaremetalDialogPresenter>() is not null)
            )
        );
        // The lack names the price by its own name, as its table writes it.
        var lackDialog = new ExchangeLackDialogModel(icons, offer);
        Assert.Equal(
            string.Format(
                Velmar.Defines.ExternalTextLoader.GetText<Velmar.Defines.ExternalTextLoader.ExchangeText>(
                    "ExchangeLackMessage"
                ),
                stones.Name
            ),
            lackDialog.Message
        );
    }

    /// <summary>An offer of one item for 300 free stones, five times, in a lineup paid in those stones.</summary>
    static (ExchangeCategoryEntity Category, ExchangeContentEntity Offer) StoneOffer(int held)
    {
        var stones = Game.ContentFactory.GetContent(ContentCategory.FreeStoreCoin, 0, 300);
        var offer = new ExchangeContentEntity(
            1013,
            2,
            1,
            0,
            false,
            false,
            5,
            stones,
            held,
            new ExchangeContent(new ContentData(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 1))),
            0,
            null,
            null
        );
        var category = new ExchangeCategoryEntity(
            0,
            1,
            1,
            1013,
            stones,
            "Supplies",
            false,
            true,
            ResetType.None,
            null,
            null,
            null,
            "",
            false
        );
        return (category, offer);
    }

    /// <summary>
    /// The last word before stones are spent repeats the totals and says nothing more; when it comes back from a page or
    /// a detail, its copy loads through the dialog it replaces.
    /// </summary>
    [Fact]
    public void The_final_confirm_shows_only_its_totals_and_its_copy_loads_through_the_dialog_it_replaces()
    {
        UserDataCache.Instance.UserData.UserPurchase = new()
        {
            UserPurchasePointQuantity = new() { Free = 1000, Product = 0 },
        };
        var repository = new LocalExchangeRepository(new DummyRequestFactory());
        var (category, offer) = StoneOffer(1000);
        ExchangeFinalConfirmDialogModel Create() => new(category, offer, repository, Create, 2);
        var assets = new StubAssetManager();
        var closed = Create();
        closed.AssetManager = assets;

        game.Run(closed.ReOpen());
        Settle();

        Assert.Contains(assets.Requests, request => request.StartsWith("load", StringComparison.Ordinal));
        Assert.Contains(Canvas.ShownNodes(), node => node.Get<ExchangeFinalConfirmDialogPresenter>() is not null);
        Assert.DoesNotContain(Texts, text => text.Contains("not given back", StringComparison.Ordinal));
    }

    static ExchangePackResultDialogModel PackResult()
    {
        var pack = new ExchangeContentEntity(
            1013,
            2,
            1,
            0,
            false,
            false,
            5,
            new ExchangePackContent(
                [new(new ContentData(Game.ContentFactory.GetContent(ContentCategory.Item, 101, 10)))],
                "Crate",
                "Ten kits"
            ),
            0,
            Game.ContentFactory.GetContent(ContentCategory.MixStoreCoin, 0, 100),
            1200,
            null,
            null
        );
        return new ExchangePackResultDialogModel(
            new LocalExchangeRepository(new DummyRequestFactory()),
            pack,
            3,
            null!,
            shouldBackgroundClose: true
        );
    }

    /// <summary>The crates' category of the stone lineup, paid for with what the pack costs.</summary>
    static ExchangeCategoryEntity CratesOf(ExchangeContentEntity pack) =>
        new(0, 1, 1, 1013, pack.NeedContent, "Crates", false, true, ResetType.None, null, null, null, "", true);
}
