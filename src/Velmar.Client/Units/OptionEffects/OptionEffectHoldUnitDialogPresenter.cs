using Velmar.Toast;

namespace Velmar.Dialogs;

public sealed partial class OptionEffectHoldUnitDialogPresenter
    : DialogPresenterBase<OptionEffectHoldUnitDialogPresenter, OptionEffectHoldUnitDialogModel>
{
    protected override void Run()
    {
        unitName.Text = model.UnitName;
        Growth.ShowSubject(subject, model.Unit);
        button.OnClick.Subscribe(this, model.Close);
    }
}
