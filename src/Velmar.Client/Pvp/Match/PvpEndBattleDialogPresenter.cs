/*
 * Offers retiring from the battle or closing the dialog, and passes each button's click straight
 * to the model.
 */
namespace Velmar.Dialogs;

public sealed partial class PvpEndBattleDialogPresenter
    : DialogPresenterBase<PvpEndBattleDialogPresenter, PvpEndBattleDialogModel>
{
    readonly ButtonComponent closeButton;
    readonly ButtonComponent retireButton;

    protected override void Run()
    {
        retireButton.OnClick.Subscribe(this, model.Retire);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
