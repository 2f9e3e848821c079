/*
 * Connects the battle menu's buttons to its model and shows the battle number and class, both read
 * once in Run, so a later change in the model would not appear.
 */
using System.Globalization;

namespace Velmar.Dialogs;

public sealed partial class PvpBattleMenuDialogPresenter
    : DialogPresenterBase<PvpBattleMenuDialogPresenter, PvpBattleMenuDialogModel>
{
    readonly Label battleClass;
    readonly Label battleCount;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent optionsButton;
    readonly ButtonComponent retireButton;

    protected override void Run()
    {
        retireButton.OnClick.Subscribe(this, model.Retire);
        optionsButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Option()));
        closeButton.OnClick.Subscribe(this, model.ResumeClose);
        battleCount.Text = model.CurrentBattleCount.CurrentValue.ToString(CultureInfo.InvariantCulture);
        battleClass.Text = model.CurrentBattleClass.CurrentValue;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ends the model's subscription to background touches. The model may still be null if the
        // dialog is destroyed before it receives one.
        model?.Dispose();
    }
}
