namespace Velmar.Dialogs;

/// <summary>The dialogs that show a text and one button, of whichever face the model asks for.</summary>
public abstract partial class SingleButtonDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : SingleButtonDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase, ISingleButtonDialogModel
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
    /// <summary>
    /// Gives both buttons the model's caption and has each close the dialog; only the one of the model's kind is shown.
    /// </summary>
    public static void Bind<TModel>(this TModel model, DialogButton positive, DialogButton negative)
        where TModel : DialogModelBase, ISingleButtonDialogModel
    {
        positive.SetCaption(model.ButtonText, model.HeaderColor, model.BodyColor);
        negative.SetCaption(model.ButtonText, model.HeaderColor, model.BodyColor);
        positive.OnClick.Subscribe(positive, model.Close);
        negative.OnClick.Subscribe(negative, model.Close);
        positive.Node.IsActive = model.ButtonType == DialogButtonType.Positive;
        negative.Node.IsActive = model.ButtonType == DialogButtonType.Negative;
    }
}
