/*
 * Binds the log-in dialog: one button requests the token, a non-empty PIN enables the other, and a
 * failed result shows the error line while the dialog stays open for another try.
 */
using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed partial class TwitterLoginDialogPresenter
    : DialogPresenterBase<TwitterLoginDialogPresenter, TwitterLoginDialogModel>
{
    protected override void Run()
    {
        errorMessage.IsActive = false;
        executeButton.SetInteractable(false);
        inputField.Changed.Subscribe(text => executeButton.SetInteractable(text != "")).AddTo(this);
        createButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Create()));
        executeButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Execute(inputField.Value)));
        // On success the model closes the dialog itself.
        model.OnExecute.Subscribe(success => errorMessage.IsActive = !success).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
