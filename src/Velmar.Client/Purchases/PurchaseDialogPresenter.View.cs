/*
 * Lays out the shop dialog: a tab for stones and one for packs, the stone balance beside them, a
 * product list with its empty notice, and a footer of keys. The constructor builds the whole tree
 * in one expression, and the out arguments inside it fill the readonly fields as each part is
 * made. Nothing here reads the model; the texts that change, the rows and the clicks are bound
 * later in Run, which relies on these fields being set. Both lists sit in one Box, and each is
 * tied to its tab after the tree is built.
 */
using Velmar.Purchases;
using Velmar.Scroll;

namespace Velmar;

public sealed partial class PurchaseDialogPresenter
{
    readonly Label dialogHeaderText;
    /// <summary>
    /// Tabs and lists are paired by index: Presenters[0] gets the stone list and Presenters[1] the
    /// pack list, in the order in which the two Tab calls are written. Reordering the tabs means
    /// reordering that pairing too.
    /// </summary>
    readonly TabListPresenter tabListPresenter;
    readonly ScrollView storeCoinScrollView;
    readonly ScrollView itemPackScrollView;
    readonly ButtonComponent settlementLaw;
    readonly ButtonComponent transactionLaw;
    readonly ButtonComponent purchaseHistory;
    readonly Label totalStoreCoin;
    readonly Label paidStoreCoin;
    readonly Label freeStoreCoin;
    /// <summary>
    /// Belongs to neither tab's ActiveObjects, so the model's AnyProducts alone switches it, not
    /// the choice of tab.
    /// </summary>
    readonly RectNode noProduct;
    readonly Label storeNotice;
    readonly ButtonComponent close;

    public PurchaseDialogPresenter()
    {
        // Must come before the ActiveObjects assignment below, since tabListPresenter, stones and
        // packs get their values only while these arguments are evaluated.
        Build(
            DialogFrame(
                DialogSize.Large,
                out dialogHeaderText,
                body: Column(
                        Row(
                                TabGroup(
                                        out tabListPresenter,
                                        Row(
                                            Tab(TextOf<PurchaseText>("StoneTab")).Grow(),
                                            Tab(TextOf<PurchaseText>("PackTab")).Grow()
                                        )
                                    )
                                    .Size(width: 360),
                                Spacer(),
                                Column(
                                        Row(
                                                Line(TextOf<MenuText>("AllStone"), TextLook.Caption),
                                                Line(out totalStoreCoin, TextLook.Strong)
                                            )
                                            .Gap(Theme.Unit),
                                        Row(
                                                Line(TextOf<MenuText>("NoneFreeStone"), TextLook.Caption),
                                                Line(out paidStoreCoin, TextLook.Strong),
                                                Line(TextOf<MenuText>("FreeStone"), TextLook.Caption),
                                                Line(out freeStoreCoin, TextLook.Strong)
                                            )
                                            .Gap(Theme.Unit)
                                    )
                                    .Aligned(Anchor.Right)
                            )
                            .Aligned(Anchor.Center),
                        Box(
                                List(out storeCoinScrollView).As(out var stones),
                                List(out itemPackScrollView).As(out var packs),
                                Paragraph(TextOf<PurchaseText>("NoProduct"), TextLook.Quiet)
                                    .Aligned(Anchor.Center)
                                    .Fill()
                                    .As(out noProduct)
                            )
                            // Four whole rows and the gaps after them where the screen has the room, down to two where
                            // it has not: the scroll bar says that more follow.
                            .Size(height: 4 * (PurchaseScrollItemPresenter.RowHeight + Theme.Unit)),
                        Paragraph(out storeNotice, TextLook.Caption)
                    )
                    .Gap(12),
                // The two notices at the left and the dialog's own keys at the right, all in the small lettering
                // that the notices' long captions need and as tall as full keys, so that the footer is one even row
                // inside the frame's margins.
                footer: Row(
                        FooterKey(out settlementLaw, TextOf<CommonText>(CommonText.FundSettlementTitle)),
                        FooterKey(out transactionLaw, TextOf<CommonText>(CommonText.SpecifiedCommercialCodeTitle)),
                        Spacer(),
                        FooterKey(out purchaseHistory, TextOf<PurchaseText>("History")).Size(width: 176),
                        FooterKey(out close, TextOf<CommonText>(CommonText.Close)).Size(width: 176)
                    )
                    .Size(width: (int)DialogSize.Large - 2 * Theme.Margin)
            )
        );
        (tabListPresenter.Presenters[0].ActiveObjects, tabListPresenter.Presenters[1].ActiveObjects) = (
            [stones],
            [packs]
        );
    }

    /// <summary>
    /// The caller's argument text becomes the button's name, so "out close" yields "close". It is
    /// handed on explicitly because inside this helper the argument is called "button" for every
    /// key.
    /// </summary>
    static RectNode FooterKey(
        out ButtonComponent button,
        Wording caption,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(button))] string name = ""
    ) => SmallButton(out button, caption, name).Size(height: Theme.ButtonHeight);

    /// <summary>
    /// Both tabs use the same row presenter, and the row height given to the list is the
    /// presenter's own constant, which the Box height above also counts with. The name is captured
    /// from the caller's argument, as in FooterKey.
    /// </summary>
    static RectNode List(
        out ScrollView list,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        ScrollList(out list, () => new PurchaseScrollItemPresenter(), PurchaseScrollItemPresenter.RowHeight, name: name)
            .Fill();
}
