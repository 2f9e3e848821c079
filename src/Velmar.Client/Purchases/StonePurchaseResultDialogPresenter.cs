using Velmar.Apis.Purchase;
using Velmar.Dialogs;
using Velmar.Purchases;
using Velmar.Scroll;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Dialogs;

public sealed class StonePurchaseResultDialogPresenter
    : DialogPresenterBase<StonePurchaseResultDialogPresenter, StonePurchaseResultDialogModel>
{
    readonly Label title;
    readonly Label message;
    readonly TextGraphic havingText;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent closeButton;

    public StonePurchaseResultDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Paragraph(out message, TextLook.Body),
                    Column(
                            // A plate row, as the stones held are shown in every dialog that spends them.
                            BeforeAfterRow("", out beforeStoneCount, out afterStoneCount).As(out var stones),
                            Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                        )
                        .Gap(Theme.Unit)
                ),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );
        havingText = stones.FindInChildren<TextGraphic>()!;
    }

    protected override void Run()
    {
        (title.Text, message.Text) = (model.Title, model.Message);
        havingText.Text = GetText<StaminaCureText>(
            model.IsOnlyPaid ? StaminaCureText.PaidStoneHaving : StaminaCureText.Having
        );
        (beforeStoneCount.Text, afterStoneCount.Text) = (
            Formats.Count(model.BeforeStoneCount),
            Formats.Count(model.AfterStoneCount)
        );
        stoneCountDetail.Text = model.StoneCountDetail;
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
