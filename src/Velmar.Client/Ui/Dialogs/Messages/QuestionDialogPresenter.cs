namespace Velmar.Dialogs;

/// <summary>The dialogs that show a text, a button to agree and one to cancel.</summary>
public abstract partial class QuestionDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : QuestionDialogPresenter<TPresenter, TModel>
    where TModel : TwoButtonDialogModel
{
    /// <summary>Holds the body, and whatever a derived view adds under it.</summary>
    protected readonly RectNode message;

    readonly Label title;
    readonly Label body;
    readonly DialogButton okButton;
    readonly DialogButton cancelButton;

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        okButton.SetCaption(model.OkText, model.OkHeaderColor, model.OkBodyColor);
        cancelButton.SetCaption(model.CancelText, model.CancelHeaderColor, model.CancelBodyColor);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
