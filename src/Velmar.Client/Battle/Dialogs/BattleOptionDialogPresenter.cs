/*
 * Wires the back button to the model's Close, which queues the battle menu again.
 */
namespace Velmar.Dialogs;

public sealed partial class BattleOptionDialogPresenter
    : DialogPresenterBase<BattleOptionDialogPresenter, BattleOptionDialogModel>
{
    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
