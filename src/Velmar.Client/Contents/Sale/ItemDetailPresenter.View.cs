using Velmar.Items;

namespace Velmar.ItemList;

public sealed partial class ItemDetailPresenter
{
    readonly ItemIconPresenter itemIcon;
    readonly Label itemNameText;
    readonly Label itemDescriptionText;
    readonly Label useLimitText;
    readonly RectNode useLimit;
    readonly Label getCoinText;
    readonly RectNode sellPrice;
    readonly ButtonComponent sellButton;
    readonly ButtonComponent routeButton;

    // Framed as a panel that stands by itself, titled as the items' details are: bare, it read as a dialog that had
    // lost its title.
    public ItemDetailPresenter() =>
        Build(
            Column(
                    TitleBar(TextOf<ItemListText>("DetailTitle")),
                    Column(
                            Row(Embed(out itemIcon), Line(out itemNameText, TextLook.Title).Grow()).Gap(20),
                            LeftParagraph(out itemDescriptionText, TextLook.Body),
                            AlertLine(out useLimitText).As(out useLimit),
                            StatRow(TextOf<ItemListText>("SalePrice"), "icon_coin", out getCoinText).As(out sellPrice),
                            // The main action on the right, as in every dialog's footer; alone, it stands in the middle.
                            Row(
                                    NegativeButton(out routeButton, TextOf<ItemListText>("WhereToGet")),
                                    PositiveButton(out sellButton, TextOf<ItemListText>("Sell"))
                                )
                                .Gap(Theme.Margin)
                                .Aligned(Anchor.Center)
                        )
                        .Gap(16)
                        .Padded(new(Theme.Margin, 28))
                )
                .On(Surface.Dialog)
                .Size(width: 560)
        );
}
