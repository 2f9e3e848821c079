/*
 * Fills the bonus list from the model once, when run, and closes through the model.
 */
using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoBonusDialogPresenter
    : DialogPresenterBase<PulvoBonusDialogPresenter, PulvoBonusDialogModel>
{
    protected override void Run()
    {
        close.OnClick.Subscribe(this, model.Close);
        list.UpdateContents(model.BonusIconScrollModels);
    }
}
