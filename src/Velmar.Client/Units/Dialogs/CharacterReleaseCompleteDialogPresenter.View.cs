/*
 * Builds the unlock dialog's layout: an icon with the pilot's sentence, and a footer with a close
 * button and one for the unit list. The constructor fills the readonly fields through out
 * arguments, so the controls exist before Run binds them.
 */
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class CharacterReleaseCompleteDialogPresenter
{
    readonly UnitIconPresenter unitIconPresenter;
    readonly Label pilotNameText;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent gotoTopButton;

    public CharacterReleaseCompleteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("ReleasedTitle"),
                body: Message(Embed(out unitIconPresenter), Paragraph(out pilotNameText, TextLook.Body)),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out gotoTopButton, TextOf<UnitsText>("ToUnitList"))
                )
            )
        );
}
