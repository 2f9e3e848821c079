/*
 * Builds the unlock dialog in its constructor, where the out arguments assign the fields that Run
 * later fills from the model. The transition button is created with an empty caption, so its text
 * comes only from the model's ButtonLabel.
 */
using static Velmar.Dialogs.ContentsDialogParts;

namespace Velmar.Dialogs;

public sealed partial class ContentsUnlockDialogPresenter
{
    readonly Label title;
    readonly Label body;
    readonly ButtonComponent transition;
    readonly DefinedRichText transitionButtonLabel;
    readonly ButtonComponent close;

    public ContentsUnlockDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                // A lit socket, where the lock dialog shows its lock.
                Explanation(
                    Pane(Surface.Socket, Glyph(Glyphs.Star, Theme.Amber, 64).At(Anchor.Center)).Square(112),
                    out body
                ),
                Buttons(out transition, out transitionButtonLabel, out close)
            )
        );
}
