/*
 * Fills the large notice from its model; BindNoticeKeys then captions both button faces, shows the
 * one matching ButtonType and makes a click close it.
 */
namespace Velmar.Dialogs;

/// <summary>Shows a longer notice.</summary>
public sealed partial class MediumOneButtonDialogPresenter
    : DialogPresenterBase<MediumOneButtonDialogPresenter, MediumOneButtonDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly DialogButton positiveButton;
    readonly DialogButton negativeButton;

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        model.BindNoticeKeys(this, positiveButton, negativeButton);
    }
}
