namespace Velmar.Dialogs;

public sealed partial class BattleOptionDialogPresenter
    : DialogPresenterBase<BattleOptionDialogPresenter, BattleOptionDialogModel>
{
    protected override void Run()
    {
        battle.Bind(model.System);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
