/*
 * Fills a question and its warning from the model, then routes the two buttons to Execute and
 * Cancel.
 */
namespace Velmar.Dialogs;

/// <summary>Asks a question with a warning under it.</summary>
public sealed partial class TwoButtonAlertDialogPresenter
    : DialogPresenterBase<TwoButtonAlertDialogPresenter, TwoButtonAlertDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly Label alertText;
    readonly RichLabel okText;
    readonly RichLabel cancelText;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    protected override void Run()
    {
        (title.Text, body.Text, alertText.Text) = (model.Title, model.Body, model.AlertText);
        // The caption goes through the RichTextTagAttachment on the label's own node, so that
        // component must be there; the model's caption colours are not used here.
        cancelText.Text = cancelText.Node.Require<RichTextTagAttachment>().AttachRichTextTag(model.CancelText);
        okText.Text = okText.Node.Require<RichTextTagAttachment>().AttachRichTextTag(model.OkText);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
