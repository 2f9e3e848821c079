/*
 * Copies the model's texts into the view and turns the two buttons into model calls.
 */
namespace Velmar.Dialogs;

/// <summary>Asks a question, with a box to tick if it is not to be asked again.</summary>
public sealed partial class CheckBoxDialogPresenter : DialogPresenterBase<CheckBoxDialogPresenter, CheckBoxDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly DefinedRichText okText;
    readonly DefinedRichText cancelText;
    readonly TextGraphic checkBoxText;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;
    readonly Toggle checkBox;

    protected override void Run()
    {
        (title.Text, body.Text, checkBoxText.Text) = (model.Title, model.Body, model.CheckBoxText);
        (okText.Text, cancelText.Text) = (model.OkText, model.CancelText);
        // The box is read at the click, not when Run subscribes, and is inverted: ticked gives
        // showAgain false, unticked gives true. Cancelling skips Execute, so the tick is lost.
        okButton.OnClick.Subscribe(this, () => model.Execute(showAgain: !checkBox.Value));
        cancelButton.OnClick.Subscribe(this, model.Close);
    }
}
