/*
 * Builds the contents-lock dialog in its constructor. The out arguments assign the readonly fields
 * while the frame is being composed, so they are set before Build receives it, and Run can then
 * fill them from the model.
 */
using static Velmar.Dialogs.ContentsDialogParts;

namespace Velmar.Dialogs;

public sealed partial class ContentsLockDialogPresenter
{
    readonly Label title;
    readonly Label body;
    readonly ButtonComponent transition;
    readonly DefinedRichText transitionButtonLabel;
    readonly ButtonComponent close;

    public ContentsLockDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                Explanation(Glyph(Glyphs.Lock, Theme.Dim, 64), out body),
                Buttons(out transition, out transitionButtonLabel, out close)
            )
        );
}
