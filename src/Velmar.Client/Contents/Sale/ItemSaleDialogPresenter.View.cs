/*
 * Lays out the sale dialog in one constructor call: icon and name, the count controls around the
 * chosen number, the coin total, and a footer to cancel or sell. The out arguments fill the fields
 * that Run later binds to the model, so each control Run uses has to be created here.
 */
namespace Velmar.ItemList;

public sealed partial class ItemSaleDialogPresenter
{
    /// <summary>
    /// The fields are readonly, so they can be passed as out only from a constructor; an ordinary
    /// method could not hold this layout.
    /// </summary>
    public ItemSaleDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ItemListText>(ItemListText.SellTitle),
                body: Column(
                        Row(Embed(out itemIconPresenter), Line(out itemName, TextLook.Title).Grow()).Gap(20),
                        Row(
                                SmallButton(out resetButton, TextOf<ItemListText>("SellLeast")),
                                IconButton(out subtractButton, Glyphs.Minus),
                                Line(out txtSelectNum, TextLook.KeyNumber).Aligned(Anchor.Center).Size(width: 160),
                                IconButton(out addButton, Glyphs.Plus),
                                SmallButton(out maxButton, TextOf<ItemListText>("SellMost"))
                            )
                            .Gap(12)
                            .Aligned(Anchor.Center),
                        StatRow(TextOf<ItemListText>("CoinsGained"), "icon_coin", out txtTotalCoin)
                    )
                    .Gap(20),
                footer: CancelOrGo(out closeButton, out decideButton, TextOf<ItemListText>("Sell"))
            )
        );
}
