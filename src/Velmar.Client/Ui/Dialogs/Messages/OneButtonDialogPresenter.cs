/*
 * Fills a plain notice from its model, with BindNoticeKeys choosing which button face is active
 * and closing the dialog on a click.
 */
using Velmar.Dialogs;

namespace Velmar;

/// <summary>Shows a notice.</summary>
public sealed partial class OneButtonDialogPresenter
    : DialogPresenterBase<OneButtonDialogPresenter, OneButtonDialogModel>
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
