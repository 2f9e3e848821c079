namespace Velmar.Dialogs;

/// <summary>Announces an unlock with a picture.</summary>
public sealed class ContentsUnlockImageDialogPresenter
    : ContentsDialogPresenter<ContentsUnlockImageDialogPresenter, ContentsUnlockImageDialogModel>
{
    readonly Image image;
    readonly Label sequence;

    public ContentsUnlockImageDialogPresenter() =>
        Build(
            DialogFrame(DialogSize.Medium, Explanation(SpriteImage(out image).Size(592, 296), out sequence), Buttons())
        );

    protected override void Run()
    {
        (image.Sprite, body.Text) = (model.Sprite, model.Body);
        ShowSequence(sequence, model.SequenceText);
        BindButtons(model.ButtonLabel, model.Screen, model.ToContentsScene);
    }
}
