/*
 * Builds the layout of a limit notice whose footer holds two alternative button rows, one with
 * just a close button and one with close beside a way to the unit list. The constructor fills the
 * readonly fields through out arguments; Run later activates one row and wires the buttons of
 * both.
 */
namespace Velmar.Dialogs;

public sealed partial class OverUpperLimitDialogPresenter
{
    readonly Label description;
    readonly RectNode oneButtonRoot;
    readonly RectNode twoButtonRoot;
    readonly ButtonComponent closeOneButton;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent listButton;

    public OverUpperLimitDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Message(Paragraph(out description)),
                footer: Row(
                    Row(NegativeButton(out closeOneButton, TextOf<CommonText>(CommonText.Close))).As(out oneButtonRoot),
                    Row(
                            NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                            PositiveButton(out listButton, TextOf<UnitsText>("ToUnitList"))
                        )
                        .Gap(Theme.Margin)
                        .As(out twoButtonRoot)
                )
            )
        );
}
