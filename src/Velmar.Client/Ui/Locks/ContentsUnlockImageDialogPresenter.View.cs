namespace Velmar.Dialogs;

public sealed partial class ContentsUnlockImageDialogPresenter
{
    readonly Image image;

    public ContentsUnlockImageDialogPresenter() =>
        Build(DialogFrame(DialogSize.Medium, Explanation(SpriteImage(out image)), Buttons()));
}
