/*
 * Shows the model's unit name, already wrapped in its quotes, and closes the dialog on the button.
 */
namespace Velmar.Dialogs;

public sealed partial class OptionEffectHoldUnitDialogPresenter
    : DialogPresenterBase<OptionEffectHoldUnitDialogPresenter, OptionEffectHoldUnitDialogModel>
{
    protected override void Run()
    {
        unitName.Text = model.UnitName;
        button.OnClick.Subscribe(this, model.Close);
    }
}
