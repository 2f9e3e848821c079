/*
 * Lays out the stone result dialog and keeps the labels and the close button in fields, which Run
 * in the other half of the class fills and wires.
 */
namespace Velmar.Dialogs;

public sealed partial class StonePurchaseResultDialogPresenter
{
    readonly Label title;
    readonly Label message;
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
                footer: CloseFooter(out closeButton)
            )
        );
        // The row is built with an empty caption, and the first text found in it is kept so that
        // Run can set the wording later. This relies on the caption coming before the two counts
        // in the row.
        havingText = stones.FindInChildren<TextGraphic>()!;
    }
}
