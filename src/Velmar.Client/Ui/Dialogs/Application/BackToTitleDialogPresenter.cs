/*
 * Connects the buttons to the model; confirming starts a task in the Scope current at the click,
 * because BackToTitle awaits the dialog's closing before it loads.
 */
namespace Velmar.Dialogs;

/// <summary>Asks whether to return to the title screen.</summary>
public sealed partial class BackToTitleDialogPresenter
    : DialogPresenterBase<BackToTitleDialogPresenter, BackToTitleDialogModel>
{
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    protected override void Run()
    {
        okButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.BackToTitle()));
        cancelButton.OnClick.Subscribe(this, model.Close);
    }
}
