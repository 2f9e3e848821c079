namespace Velmar.Dialogs;

public sealed partial class AutoSaleDialogPresenter
{
    public AutoSaleDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<QuestText>("AutoSaleDialogTitle"),
                body: Column(
                        Paragraph(TextOf<QuestText>("AutoSaleDialogBody")),
                        // A strip of icons as tall as an icon and the price under it.
                        ScrollStrip(out scrollView, () => new SaleRewardScrollIconPresenter(), Theme.IconSize)
                            .Size(StripWidth(MostInSight), Theme.IconSize + SaleRewardIconPresenter.PriceHeight + 4)
                            .As(out strip),
                        Column(
                                StatRow(TextOf<ItemListText>("CoinsGained"), out getGameCoin),
                                StatRow(TextOf<ItemListText>("CoinsHeld"), out haveGameCoin)
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(20),
                footer: CloseFooter(out close)
            )
        );

    const int MostInSight = 5;

    static float StripWidth(int icons) => icons * (Theme.IconSize + 2 * Theme.Unit) - 2 * Theme.Unit;
}
