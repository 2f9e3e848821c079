/*
 * Connects the buttons to the model: quitting goes straight to the application without closing the
 * dialog first, while cancelling only closes the dialog.
 */
namespace Velmar.Dialogs;

/// <summary>Asks whether to quit the game.</summary>
public sealed partial class ApplicationQuitDialogPresenter
    : DialogPresenterBase<ApplicationQuitDialogPresenter, ApplicationQuitDialogModel>
{
    readonly ButtonComponent quitButton;
    readonly ButtonComponent cancelButton;

    protected override void Run()
    {
        quitButton.OnClick.Subscribe(this, model.QuitApplication);
        cancelButton.OnClick.Subscribe(this, model.Close);
    }
}
