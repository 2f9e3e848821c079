namespace Velmar.Dialogs;

/// <summary>Shows what still locks a content.</summary>
public sealed partial class ContentsLockDialogPresenter
    : ContentsDialogPresenter<ContentsLockDialogPresenter, ContentsLockDialogModel>
{
    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        BindButtons(model.OkButtonText, model.NextScene, model.ToContentsReleaseScene);
    }
}
