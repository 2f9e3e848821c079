/*
 * Copies the model's Body into the label when Run is called, so setting Body afterwards changes
 * nothing on screen.
 */
namespace Velmar.Dialogs;

/// <summary>Tells of an update.</summary>
public sealed partial class UpdateDialogPresenter : DialogPresenterBase<UpdateDialogPresenter, UpdateDialogModel>
{
    readonly Label body;
    readonly ButtonComponent buttonComponent;

    protected override void Run()
    {
        body.Text = model.Body;
        buttonComponent.OnClick.Subscribe(this, model.Close);
    }
}
