/*
 * Checks the coin figures on the way through a sale: the item panel, the sale dialog, its result
 * and the automatic sale. Each test builds its entry from the content factory, hands it to a
 * model, and reads either the model's current values or the labels drawn once the game has stepped
 * or settled. The plus and the separators belong to what a sale brings in, so 1234 reads "+1,234"
 * as a gain, while a holding of 12468 stays "12468". The price, the quantity and the sale flag of
 * an entry are set apart from one another, which lets a test block a sale without hiding it.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.Items;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Client.Tests.Contents;

/// <summary>
/// The coins of a sale: what comes in is marked with a plus and has its separators; the holdings, the quantity and the
/// price of one are written plain.
/// </summary>
public sealed class ItemSaleTextTests : OverlayTest
{
    /// <summary>
    /// Ten of item 401, sellable at 1234 each. The tests rely on these numbers: 10 is the count on
    /// the icon and 1234 the price the panel offers.
    /// </summary>
    readonly ItemListIconModel row;

    public ItemSaleTextTests()
    {
        var data = new ContentItemModel(Game.ContentFactory.GetContent(ContentCategory.Item, 401, 10));
        row = new(
            ItemListIconData.Of(0, data, ContentCategory.Item, salePrice: 1234, isSale: true),
            new(data, isDisplay: true, imageOffset: 0)
        );
    }

    [Fact]
    public void The_panel_offers_the_price_with_a_plus()
    {
        var detail = new ItemDetailModel(null!, null!, new NullAssetManager());
        detail.SetItem(row);
        Assert.Equal("+1,234", detail.GetCoin.CurrentValue);
    }

    [Fact]
    public void The_panel_shows_the_entry_name_effect_and_price_and_no_holding()
    {
        // The item is set before the panel is initialized, so the panel has to draw what the model
        // already holds, not only later changes.
        var detail = new ItemDetailModel(null!, null!, new NullAssetManager());
        var panel = new ItemDetailPresenter();
        detail.SetItem(row);
        panel.Initialize(detail);
        game.Step();
        // This query is lazy: each assertion below walks the panel's nodes again and reads the
        // text as it is then.
        var texts = panel.Node.FindAllInChildren<TextGraphic>().Select(text => text.ShownText);
        Assert.Contains("+1,234", texts);
        // The holding shows once, on the icon.
        Assert.Single(texts, text => text == "10");
        // Its keys are the sale and the routes; putting it away is for the screen that hosts it.
        Assert.DoesNotContain(
            "closeButton",
            panel.Node.FindAllInChildren<ButtonComponent>(includeInactive: true).Select(button => button.Node.Name)
        );
    }

    [Fact]
    public void A_sellable_entry_held_none_blocks_its_sale_and_the_empty_panel_keeps_that_block()
    {
        // A count of zero with a price of 50 keeps the sell button in view but blocked, so the two
        // flags are separate answers.
        var data = new ContentItemModel(Game.ContentFactory.GetContent(ContentCategory.Item, 401, 0));
        var detail = new ItemDetailModel(null!, null!, new NullAssetManager());
        detail.SetItem(
            new(
                ItemListIconData.Of(0, data, ContentCategory.Item, salePrice: 50, isSale: true),
                new(data, isDisplay: true, imageOffset: 0)
            )
        );
        Assert.Equal((true, true), (detail.IsViewSellButton.CurrentValue, detail.IsBlockSell.CurrentValue));

        // Clearing the panel hides the button and leaves the block as the last entry set it, so a
        // true block does not mean that an entry is shown.
        detail.SetDefault();
        Assert.Equal((false, true), (detail.IsViewSellButton.CurrentValue, detail.IsBlockSell.CurrentValue));
    }

    [Fact]
    public void A_limited_entry_shows_when_it_expires_to_the_second_and_a_lasting_one_hides_the_line()
    {
        // The five seconds at the end of the time show that the expiry is written to the second
        // and not cut to the minute.
        var expiring = new LimitedItemIconData(
            null,
            DatabaseManager.Instance.LimitedItemMasterTable.FindByLimitedItemId(5001),
            2,
            new DateTime(2030, 4, 8, 12, 0, 5).ToTimestamp()
        );
        var detail = new ItemDetailModel(null!, null!, new NullAssetManager());
        detail.SetItem(
            new(
                ItemListIconData.Of(0, expiring, ContentCategory.LimitedItem, salePrice: 0, isSale: false),
                new(expiring, isDisplay: false, imageOffset: 0)
            )
        );
        Assert.Equal(
            (true, "Expires 2030/04/08 12:00:05"),
            (detail.IsViewUseLimit.CurrentValue, detail.UseLimit.CurrentValue)
        );

        // The same model takes a lasting item next, so the line and its text must both be cleared,
        // not left over from the limited one.
        detail.SetItem(row);
        Assert.Equal((false, ""), (detail.IsViewUseLimit.CurrentValue, detail.UseLimit.CurrentValue));
    }

    [Fact]
    public void The_sale_and_its_result_mark_the_coins_gained_and_write_the_holdings_plain()
    {
        // Both holdings start at zero, so the total shown comes from the sale alone: 1200 sold at
        // 1234 is 1,480,800. The count stays "1200" without a separator.
        var sale = new ItemSaleDialogModel(new NullAssetManager(), BigRow, possessionGameCoin: 0, limitedGameCoin: 0);
        game.Run(ItemSaleDialogPresenter.Create(sale));
        Settle();
        sale.Max();
        game.Step();
        Assert.Equal(
            ("1200", "+1,480,800"),
            (Shown("txtSelectNum").Require<Label>().Text, Shown("txtTotalCoin").Require<Label>().Text)
        );
        sale.Close();
        Settle();

        // The holding before the sale is not passed in; it follows from the other two, 12468 -
        // 2468 = 10000.
        game.Run(ItemSaleResultDialogPresenter.Create(new(row, sellNum: 2, resultPrice: 2468, afterCoin: 12468)));
        Settle();
        Assert.Equal(
            ("+2,468", "10000", "12468"),
            (
                Shown("getCoin").Require<Label>().Text,
                Shown("beforeCoin").Require<Label>().Text,
                Shown("afterCoin").Require<Label>().Text
            )
        );
        // The icon is the row's own, with the row's count.
        Assert.Contains("10", Texts);
        // The number sold, 2, must not stand as a text of its own, or it could be taken for the
        // count on the icon.
        Assert.DoesNotContain("2", Texts);
    }

    [Fact]
    public void An_automatic_sale_counts_the_coins_from_the_price_of_one_that_its_contents_carry()
    {
        // The model reads the coins held from this cache, so it has to be filled before the model
        // is built.
        UserDataCache.Instance.UserData.ShardUserParameter = new() { Gamecoin = 12_000 };
        // The price is written onto the content itself, because the automatic sale takes the price
        // of one from there.
        static Velmar.Contents.Content Sold(int id, int quantity, int price)
        {
            var content = Game.ContentFactory.GetContent(ContentCategory.Material, id, quantity);
            content.SalePriceBase = price;
            return content;
        }
        // The gain is 3 x 20 + 1 x 1500 = 1560, and with the 12,000 held that makes 13,560.
        var sale = new AutoSaleDialogModel([Sold(2301, 3, 20), Sold(2101, 1, 1500)]);
        Assert.Equal((1560, 13_560), (sale.GetGameCoin, sale.HaveGameCoin));
        Assert.Equal([(20, 3), (1500, 1)], sale.RewardModels.Select(sold => (sold.SalePrice, sold.Content.Quantity)));

        game.Run(AutoSaleDialogPresenter.Create(sale));
        Settle();
        Assert.Equal(
            ("1560", "13560"),
            (Shown("getGameCoin").Require<Label>().Text, Shown("haveGameCoin").Require<Label>().Text)
        );
        Assert.Contains("1500", Texts);
    }

    /// <summary>A row of more than a thousand, each worth more than a thousand coins.</summary>
    static ItemListIconModel BigRow
    {
        // Built anew at each call. Its count and its price both pass a thousand, so a separator
        // put in the wrong place would show.
        get
        {
            var data = new ContentItemModel(Game.ContentFactory.GetContent(ContentCategory.Item, 401, 1200));
            return new(
                ItemListIconData.Of(0, data, ContentCategory.Item, salePrice: 1234, isSale: true),
                new(data, isDisplay: true, imageOffset: 0)
            );
        }
    }
}
