using Velmar.Toast;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class OptionEffectHoldUnitDialogPresenter
{
    readonly UnitIconPresenter subject;
    readonly Label unitName;
    readonly ButtonComponent button;

    public OptionEffectHoldUnitDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<UnitsText>("OptionHoldTitle"),
                body: Message(
                    Growth.WithSubject(out subject, LeftParagraph(out unitName, TextLook.Title)),
                    Paragraph(TextOf<UnitsText>("OptionHoldMessage"), TextLook.Body)
                ),
                footer: Row(PositiveButton(out button, TextOf<UnitsText>("OptionNext")))
            )
        );
}
