/*
 * Lays out the purchase history dialog: a list of past purchases with a notice for when there are
 * none, the stones held now, and a close key. The constructor is a single Build expression whose
 * out arguments fill the readonly fields, and Run then puts the model's values into them. The
 * title is fixed text, so unlike the balance labels it needs no field.
 */
using Velmar.Scroll;

namespace Velmar.Purchases;

public sealed partial class PurchaseHistoryDialogPresenter
{
    /// <summary>
    /// Fills the same Box as the list, so Run has to switch it off whenever there are rows to show.
    /// </summary>
    readonly RectNode notDisplayItemTextObj;
    readonly ScrollView scrollView;
    /// <summary>
    /// The model holds only the paid and free counts; Run adds them for this label.
    /// </summary>
    readonly Label totalStoreCoin;
    readonly Label paidStoreCoin;
    readonly Label freeStoreCoin;
    readonly ButtonComponent closeButton;

    public PurchaseHistoryDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PurchaseText>("HistoryTitle"),
                body: Column(
                        Box(
                                ScrollList(
                                        out scrollView,
                                        () => new PurchaseHistoryScrollItemPresenter(),
                                        PurchaseHistoryScrollItemPresenter.RowHeight
                                    )
                                    .Fill(),
                                Paragraph(TextOf<PurchaseText>(PurchaseText.PurchaseHistroyNoItem), TextLook.Quiet)
                                    .Aligned(Anchor.Center)
                                    .Fill()
                                    .As(out notDisplayItemTextObj)
                            )
                            .Size(height: 360),
                        // What is held now, not what the purchases above gave.
                        Heading(TextOf<PurchaseText>("StoneBalance")),
                        Row(
                                StatRow(TextOf<MenuText>("NoneFreeStone"), out paidStoreCoin).Grow(),
                                StatRow(TextOf<MenuText>("FreeStone"), out freeStoreCoin).Grow(),
                                StatRow(TextOf<MenuText>("AllStone"), out totalStoreCoin).Grow()
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(16),
                footer: CloseFooter(out closeButton)
            )
        );
}
