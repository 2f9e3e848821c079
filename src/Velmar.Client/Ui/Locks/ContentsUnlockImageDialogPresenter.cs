namespace Velmar.Dialogs;

/// <summary>Announces an unlock with a picture.</summary>
public sealed partial class ContentsUnlockImageDialogPresenter
    : ContentsDialogPresenter<ContentsUnlockImageDialogPresenter, ContentsUnlockImageDialogModel>
{
    protected override void Run()
    {
        (image.Sprite, body.Text) = (model.Sprite, model.Body);
        image.SetNativeSize();
        BindButtons(model.ButtonLabel, model.Screen, model.ToContentsScene);
    }
}
