using Velmar.Purchases;
using Velmar.Scroll;

namespace Velmar;

public sealed partial class PurchaseDialogPresenter
{
    readonly Label dialogHeaderText;
    readonly TabListPresenter tabListPresenter;
    readonly ScrollView storeCoinScrollView;
    readonly ScrollView itemPackScrollView;
    readonly ButtonComponent settlementLaw;
    readonly ButtonComponent transactionLaw;
    readonly ButtonComponent purchaseHistory;
    readonly Label totalStoreCoin;
    readonly Label paidStoreCoin;
    readonly Label freeStoreCoin;
    readonly RectNode noProduct;
    readonly Label storeNotice;
    readonly ButtonComponent close;

    public PurchaseDialogPresenter()
    {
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
                            // Two whole rows and the gaps after them: the scroll bar says that more follow.
                            .Size(height: 2 * (PurchaseScrollItemPresenter.RowHeight + Theme.Unit)),
                        Paragraph(out storeNotice, TextLook.Caption)
                    )
                    .Gap(12),
                // The two notices are lesser keys at the left, so that History and Close keep their full size inside
                // the frame's margins.
                footer: Row(
                        // The notices keep their small lettering but stand as tall as the keys beside them, so
                        // that the footer is one even row.
                        SmallButton(out settlementLaw, TextOf<CommonText>(CommonText.FundSettlementTitle))
                            .Size(height: Theme.ButtonHeight),
                        SmallButton(out transactionLaw, TextOf<CommonText>(CommonText.SpecifiedCommercialCodeTitle))
                            .Size(height: Theme.ButtonHeight),
                        Spacer(),
                        NegativeButton(out purchaseHistory, TextOf<PurchaseText>("History")).Size(width: 176),
                        NegativeButton(out close, TextOf<CommonText>(CommonText.Close)).Size(width: 176)
                    )
                    .Size(width: (int)DialogSize.Large - 2 * Theme.Margin)
            )
        );
        (tabListPresenter.Presenters[0].ActiveObjects, tabListPresenter.Presenters[1].ActiveObjects) = (
            [stones],
            [packs]
        );
    }

    static RectNode List(
        out ScrollView list,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        ScrollList(out list, () => new PurchaseScrollItemPresenter(), PurchaseScrollItemPresenter.RowHeight, name: name)
            .Fill();
}
