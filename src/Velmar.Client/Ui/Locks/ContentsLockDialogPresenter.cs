/*
 * Copies the model's texts into the labels and binds both buttons. The close button ends in
 * model.Close, which also finishes OnClose, while the transition button closes the dialog without
 * that signal and loads NextScene.
 */
namespace Velmar.Dialogs;

/// <summary>Shows what still locks a content.</summary>
public sealed partial class ContentsLockDialogPresenter
    : DialogPresenterBase<ContentsLockDialogPresenter, ContentsLockDialogModel>
{
    protected override void Run()
    {
        title.Text = model.Title;
        body.Text = model.Body;
        transitionButtonLabel.Text = model.OkButtonText;
        ContentsDialogParts.BindTransition(
            this,
            transition,
            model.OkButtonText,
            model.NextScene,
            model.ToContentsReleaseScene
        );
        close.OnClick.Subscribe(this, model.Close);
    }
}
