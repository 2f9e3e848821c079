/*
 * Ties a question's model to the built controls. Run copies the texts, lets CaptionRule set each
 * button's caption from the model's text and two colours, then routes the clicks to Execute and
 * Cancel; OnDestroy passes the end of the dialog on to the model.
 */
namespace Velmar.Dialogs;

/// <summary>Asks a question.</summary>
public sealed partial class TwoButtonDialogPresenter
    : DialogPresenterBase<TwoButtonDialogPresenter, TwoButtonDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly RichLabel okText;
    readonly DefinedRichText okDefinedText;
    readonly RichLabel cancelText;
    readonly DefinedRichText cancelDefinedText;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        CaptionRule.Apply(okText, okDefinedText, model.OkText, model.OkHeaderColor, model.OkBodyColor);
        CaptionRule.Apply(
            cancelText,
            cancelDefinedText,
            model.CancelText,
            model.CancelHeaderColor,
            model.CancelBodyColor
        );
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }

    /// <summary>
    /// Unlike Run, this tolerates a model that is null.
    /// </summary>
    protected override void OnDestroy() => model?.OnDestroy();
}
