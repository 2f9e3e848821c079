namespace Velmar.Dialogs;

/// <summary>Asks a longer question. Its keys have no captions of their own: an empty one stays blank.</summary>
public sealed partial class MediumTwoButtonDialogPresenter
    : DialogPresenterBase<MediumTwoButtonDialogPresenter, MediumTwoButtonDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly RichLabel okText;
    readonly RichLabel cancelText;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        (cancelText.Text, okText.Text) = (model.CancelText ?? "", model.OkText ?? "");
        CaptionRule.Apply(cancelText, null, model.CancelText);
        CaptionRule.Apply(okText, null, model.OkText);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
