namespace Velmar.Dialogs;

/// <summary>Announces an unlock.</summary>
public sealed partial class ContentsUnlockDialogPresenter
    : ContentsDialogPresenter<ContentsUnlockDialogPresenter, ContentsUnlockDialogModel>
{
    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        BindButtons(model.ButtonLabel, model.Screen, model.ToContentsScene);
    }
}
