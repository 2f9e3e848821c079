namespace Velmar.Dialogs;

public sealed partial class ContentsLockDialogPresenter
{
    readonly Label title;

    public ContentsLockDialogPresenter() =>
        Build(DialogFrame(DialogSize.Medium, out title, Explanation(Glyph(Glyphs.Lock, Theme.Dim, 64)), Buttons()));
}
