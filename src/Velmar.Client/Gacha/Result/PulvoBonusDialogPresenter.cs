using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoBonusDialogPresenter
    : DialogPresenterBase<PulvoBonusDialogPresenter, PulvoBonusDialogModel>
{
    protected override void Run()
    {
        foreach (var bonus in model.BonusIconScrollModels)
        {
            rows.AddChild(Embed(out BonusIconScrollPresenter row));
            row.UpdateContent(bonus);
        }
        close.OnClick.Subscribe(this, model.Close);
    }
}
