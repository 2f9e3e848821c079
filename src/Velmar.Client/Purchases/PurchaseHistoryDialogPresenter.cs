using Velmar.Apis.Purchase;
using Velmar.Dialogs;
using Velmar.Purchases;
using Velmar.Scroll;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

public sealed class PurchaseHistoryDialogPresenter
    : DialogPresenterBase<PurchaseHistoryDialogPresenter, PurchaseHistoryDialogModel>
{
    readonly RectNode notDisplayItemTextObj;
    readonly ScrollView scrollView;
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
                        Row(
                                StatRow(TextOf<MenuText>("NoneFreeStone"), out paidStoreCoin).Grow(),
                                StatRow(TextOf<MenuText>("FreeStone"), out freeStoreCoin).Grow(),
                                StatRow(TextOf<MenuText>("AllStone"), out totalStoreCoin).Grow()
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(16),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        notDisplayItemTextObj.IsActive = model.ScrollItemModelList.Count == 0;
        scrollView.UpdateContents(model.ScrollItemModelList);
        closeButton.OnClick.Subscribe(this, model.Close);
        (paidStoreCoin.Text, freeStoreCoin.Text, totalStoreCoin.Text) = (
            Formats.Count(model.PaidStoreCoin),
            Formats.Count(model.FreeStoreCoin),
            Formats.Count(model.PaidStoreCoin + model.FreeStoreCoin)
        );
    }
}
