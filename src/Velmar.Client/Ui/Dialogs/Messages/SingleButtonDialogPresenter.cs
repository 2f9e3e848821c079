namespace Velmar.Dialogs;

/// <summary>The dialogs that show a text and one button, of whichever face the model asks for.</summary>
public abstract partial class SingleButtonDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : SingleButtonDialogPresenter<TPresenter, TModel>
    where TModel : SingleButtonDialogModel
{
    /// <summary>Holds the body, and whatever a derived view adds under it.</summary>
    protected readonly RectNode message;

    readonly Label title;
    readonly Label body;
    readonly DialogButton positiveButton;
    readonly DialogButton negativeButton;

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        model.Bind(positiveButton, negativeButton);
    }
}

static class SingleButtons
{
    /// <summary>Shows the one of the two buttons that the model asks for, and has it close the dialog.</summary>
    public static void Bind(this SingleButtonDialogModel model, DialogButton positive, DialogButton negative)
    {
        var (shown, hidden) =
            model.ButtonType == DialogButtonType.Positive ? (positive, negative) : (negative, positive);
        hidden.Node.IsActive = false;
        shown.SetCaption(model.ButtonText, model.HeaderColor, model.BodyColor);
        shown.OnClick.Subscribe(shown, model.Close);
    }
}
