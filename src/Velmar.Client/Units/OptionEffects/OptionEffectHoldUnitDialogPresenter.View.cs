/*
 * Lays out a small notice with a unit's name over a fixed message and a single button. The
 * constructor only builds the nodes; Run sets the name and binds the button.
 */
namespace Velmar.Dialogs;

public sealed partial class OptionEffectHoldUnitDialogPresenter
{
    readonly Label unitName;
    readonly ButtonComponent button;

    public OptionEffectHoldUnitDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<UnitsText>("OptionHoldTitle"),
                body: Message(
                    Paragraph(out unitName, TextLook.Title),
                    Paragraph(TextOf<UnitsText>("OptionHoldMessage"), TextLook.Body)
                ),
                footer: Row(PositiveButton(out button, TextOf<UnitsText>("OptionNext")))
            )
        );
}
