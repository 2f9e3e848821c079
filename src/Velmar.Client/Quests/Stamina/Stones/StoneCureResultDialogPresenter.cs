/*
 * Reports a finished cure: Run formats the title and message from localized texts, shows the
 * shared before and after figures, and ties the close button to the model.
 */
namespace Velmar.Dialogs;

/// <summary>Reports a cure by stones.</summary>
public sealed partial class StoneCureResultDialogPresenter
    : DialogPresenterBase<StoneCureResultDialogPresenter, StoneCureResultDialogModel>
{
    readonly Label dialogTitle;
    readonly Label message;
    readonly StoneCureFigures figures;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        var stoneName = GetText<StaminaCureText>(
            model.IsOnlyPaid ? StaminaCureText.PaidStoneName : StaminaCureText.StoneName
        );
        dialogTitle.Text = string.Format(
            GetText<StaminaCureText>(StaminaCureText.CureResultDialogTitle),
            model.CureTargetName
        );
        // Here {0} is the stone name and {1} the target, while in the title {0} is the target, so
        // the two texts cannot swap formats.
        message.Text = string.Format(
            GetText<StaminaCureText>(StaminaCureText.CureResultBody2),
            stoneName,
            model.CureTargetName
        );
        figures.Show(model);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
