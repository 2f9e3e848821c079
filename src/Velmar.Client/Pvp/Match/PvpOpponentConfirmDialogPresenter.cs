/*
 * Binds the confirm dialog to its model: the point cost, the two buttons and an embedded opponent
 * row.
 */
using System.Globalization;
using Velmar.Pvps;

namespace Velmar.Dialogs;

public sealed partial class PvpOpponentConfirmDialogPresenter
    : DialogPresenterBase<PvpOpponentConfirmDialogPresenter, PvpOpponentConfirmDialogModel>
{
    readonly ButtonComponent closeButton;
    readonly ButtonComponent okButton;
    readonly Label beforeStamina;
    readonly Label afterStamina;
    readonly PvpOpponentDeckPresenter presenter;
    readonly ButtonComponent presenterButton;

    protected override void Run()
    {
        beforeStamina.Text = model.CurrentStamina.ToString(CultureInfo.InvariantCulture);
        // Shows the cost of one point: a current value of 5 reads 5 before and 4 after.
        afterStamina.Text = (model.CurrentStamina - 1).ToString(CultureInfo.InvariantCulture);
        closeButton.OnClick.Subscribe(this, model.Close);
        okButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnClickOK()));
        // The row's own click handler would open this confirmation again, so its clicks are turned
        // off here.
        presenterButton.SetClickEnabled(false);
        presenter.Initialize(model.OpponentDeckModel);
        presenter.Run(isDialog: false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The model is still null if the dialog goes before one was given.
        model?.OnDispose();
    }
}
