/*
 * Fills a notice and its warning from the model, then leaves the button to BindNoticeKeys.
 */
namespace Velmar.Dialogs;

/// <summary>Shows a notice with a warning under it.</summary>
public sealed partial class OneButtonAlertDialogPresenter
    : DialogPresenterBase<OneButtonAlertDialogPresenter, OneButtonAlertDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly Label alertText;
    readonly DialogButton positiveButton;
    readonly DialogButton negativeButton;

    protected override void Run()
    {
        (title.Text, body.Text, alertText.Text) = (model.Title, model.Body, model.AlertText);
        // Accepted because OneButtonAlertDialogModel inherits ISingleButtonDialogModel through
        // OneButtonDialogModel.
        model.BindNoticeKeys(this, positiveButton, negativeButton);
    }
}
