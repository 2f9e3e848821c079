namespace Velmar.Dialogs;

public sealed partial class ContentsUnlockDialogPresenter
{
    readonly Label title;
    readonly Label sequence;
    readonly RectNode emblem;

    public ContentsUnlockDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                // The mark that the opened content bears where it is entered, in a lit socket.
                Explanation(
                    Pane(
                            Surface.Socket,
                            Glyph(Glyphs.Star, Theme.Amber, 34).At(Anchor.TopRight, -4, -4),
                            Box().Square(64).At(Anchor.Center).As(out emblem)
                        )
                        .Square(112),
                    out sequence
                ),
                Buttons()
            )
        );
}
