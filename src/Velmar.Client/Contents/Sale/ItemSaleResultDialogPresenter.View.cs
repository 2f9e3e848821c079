/*
 * Builds the sale result layout in the constructor, where the out arguments fill the readonly
 * labels, icon and close button that Run later uses; the coins gained sit above the balance before
 * and after, and the footer holds just the close button.
 */
namespace Velmar.ItemList;

public sealed partial class ItemSaleResultDialogPresenter
{
    public ItemSaleResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ItemListText>("SoldTitle"),
                body: Column(
                        Paragraph(out message),
                        Embed(out itemIconPresenter),
                        Column(
                                StatRow(TextOf<ItemListText>("CoinsGained"), "icon_coin", out getCoin),
                                BeforeAfterRow(TextOf<ItemListText>("CoinsHeld"), out beforeCoin, out afterCoin)
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(20),
                footer: CloseFooter(out close)
            )
        );
}
