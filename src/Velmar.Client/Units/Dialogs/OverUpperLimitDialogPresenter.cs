/*
 * Fills the built dialog from its model: the message, the footer row that the model's flag
 * selects, and the taps. Both close buttons are wired, though one row is active.
 */
namespace Velmar.Dialogs;

public sealed partial class OverUpperLimitDialogPresenter
    : DialogPresenterBase<OverUpperLimitDialogPresenter, OverUpperLimitDialogModel>
{
    protected override void Run()
    {
        description.Text = model.DescriptionMessage;
        (oneButtonRoot.IsActive, twoButtonRoot.IsActive) = (!model.IsActiveTwoButton, model.IsActiveTwoButton);
        closeOneButton.OnClick.Subscribe(this, model.Close);
        closeButton.OnClick.Subscribe(this, model.Close);
        listButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.LoadSceneUnitList()));
    }
}
