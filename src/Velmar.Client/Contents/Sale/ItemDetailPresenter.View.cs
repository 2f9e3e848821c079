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
    readonly ButtonComponent itemRouteButton;

    // Framed as a panel that stands by itself.
    public ItemDetailPresenter() =>
        Build(
            Column(
                    Column(
                            Row(
                                    Embed(out itemIcon),
                                    Column(Line(out itemNameText, TextLook.Title)).Aligned(Anchor.Left).Grow()
                                )
                                .Gap(20),
                            // In a well, as the other details of an item set their text.
                            Column(LeftParagraph(out itemDescriptionText, TextLook.Body)).Padded(20).On(Surface.Well),
                            AlertLine(out useLimitText).As(out useLimit),
                            StatRow(TextOf<ItemListText>("SalePrice"), "icon_coin", out getCoinText).As(out sellPrice),
                            // The main action on the right, as in every dialog's footer.
                            Row(
                                    NegativeButton(out itemRouteButton, TextOf<ItemListText>("WhereToGet")),
                                    PositiveButton(out sellButton, TextOf<ItemListText>("Sell"))
                                )
                                .Gap(Theme.Unit * 2)
                                .Aligned(Anchor.Center)
                        )
                        .Gap(20)
                        .Padded(new(Theme.Margin, 28, Theme.Margin, Theme.Margin))
                )
                .On(Surface.Dialog)
                // As wide as the other details of an item.
                .Size(width: (float)DialogSize.Medium)
        );
}
