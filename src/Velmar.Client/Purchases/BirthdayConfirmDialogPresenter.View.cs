/*
 * Builds the dialog that shows the birthday once more above a cancel and a decide button. The
 * birthday line has no text in the layout, since the date comes with the model; Run fills it
 * before it wires the buttons.
 */
namespace Velmar.Purchases;

public sealed partial class BirthdayConfirmDialogPresenter
{
    readonly Label birthday;
    readonly ButtonComponent confirmButton;
    readonly ButtonComponent cancelButton;

    public BirthdayConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PurchaseText>("BirthdayConfirmTitle"),
                body: Message(
                    Paragraph(TextOf<PurchaseText>("BirthdayConfirmBody")),
                    Line(out birthday, TextLook.Headline).Aligned(Anchor.Center)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<PurchaseText>(PurchaseText.cancel)),
                    PositiveButton(out confirmButton, TextOf<PurchaseText>("Decide"))
                )
            )
        );
}
