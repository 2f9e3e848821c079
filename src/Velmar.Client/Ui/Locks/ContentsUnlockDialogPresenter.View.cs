namespace Velmar.Dialogs;

public sealed partial class ContentsUnlockDialogPresenter
{
    readonly Label title;
    readonly Label sequence;

    public ContentsUnlockDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                Explanation(Glyph(Glyphs.Star, Theme.Amber, 64), out sequence),
                Buttons()
            )
        );
}
