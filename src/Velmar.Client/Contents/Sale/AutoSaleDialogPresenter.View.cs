/*
 * Lays out the notice of an automatic sale, with a strip of sold icons above the coins gained and
 * held. The constructor sizes the strip for the widest case, and Run narrows it to the real count
 * through the same StripWidth.
 */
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
                        // A strip of icons as tall as an icon, the price under it and the name under that.
                        ScrollStrip(
                                out scrollView,
                                () => new SaleRewardScrollIconPresenter(),
                                SaleRewardScrollIconPresenter.Width
                            )
                            .Size(StripWidth(MostInSight), SaleRewardScrollIconPresenter.Height)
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

    /// <summary>
    /// Counts a gap of two units with each icon and takes the last one off: one icon gives just
    /// Width, five give five widths and eight units.
    /// </summary>
    static float StripWidth(int icons) =>
        icons * (SaleRewardScrollIconPresenter.Width + 2 * Theme.Unit) - 2 * Theme.Unit;
}
