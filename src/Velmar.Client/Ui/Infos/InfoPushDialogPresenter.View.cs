/*
 * Lays out the pop-up: the picture with a cross at its corner, above a footer with two buttons.
 * Both buttons are built here, and Run leaves one active: the way to the screen for a TransitionId
 * above zero, otherwise the close button.
 */
using Velmar.Lock;

namespace Velmar.Dialogs;

public sealed partial class InfoPushDialogPresenter
{
    readonly ButtonComponent rightUpCloseButton;
    readonly ButtonComponent closeButton;
    readonly LockButtonComponent decideButton;
    readonly DefinedRichText decideButtonDefinedRichText;
    readonly Image banner;

    public InfoPushDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Large,
                body: Box(
                        SpriteImage(out banner, ImageFit.Contain).Fill(),
                        IconButton(out rightUpCloseButton, Glyphs.Cross).At(Anchor.TopRight, -Theme.Unit, -Theme.Unit)
                    )
                    .Size(height: 406),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    CaptionButton(
                            ButtonLook.Positive,
                            out decideButton,
                            out decideButtonDefinedRichText,
                            TextOf<InfoText>("Go")
                        )
                        .Holding(Glyph(Glyphs.Lock, Theme.Ink).At(Anchor.Left, 16).As(out var padlock))
                )
            )
        );
        // The padlock comes out of an argument of Build, so it can be handed to the button just
        // after that call.
        decideButton.LockMark = padlock;
    }
}
