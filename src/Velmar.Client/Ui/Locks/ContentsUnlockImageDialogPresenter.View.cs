/*
 * Builds the picture variant of the unlock dialog. It takes no title label: the image stands where
 * the emblem would, and stays without a sprite until Run assigns the model's.
 */
using static Velmar.Dialogs.ContentsDialogParts;

namespace Velmar.Dialogs;

public sealed partial class ContentsUnlockImageDialogPresenter
{
    readonly Image image;
    readonly Label body;
    readonly ButtonComponent transition;
    readonly DefinedRichText transitionButtonLabel;
    readonly ButtonComponent close;

    public ContentsUnlockImageDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                Explanation(SpriteImage(out image), out body),
                Buttons(out transition, out transitionButtonLabel, out close)
            )
        );
}
