namespace Velmar.Dialogs;

/// <summary>What the message dialogs share: their layout, and how a notice binds its two faces of one button.</summary>
static class MessageDialogs
{
    /// <summary>A title, the text and, under it, whatever else a dialog says, such as a warning; then its keys.</summary>
    public static RectNode Frame(
        DialogSize size,
        out Label title,
        out Label body,
        RectNode footer,
        RectNode? under = null
    ) =>
        DialogFrame(
            size,
            out title,
            body: under is null
                ? Message(Paragraph(out body, TextLook.Body))
                : Message(Paragraph(out body, TextLook.Body), under),
            footer: footer
        );

    /// <summary>The two faces of a notice's one button, of which the model's kind shows.</summary>
    public static RectNode NoticeKeys(out DialogButton positiveButton, out DialogButton negativeButton) =>
        Row(
            ModelButton(ButtonLook.Positive, out positiveButton, TextOf<CommonText>(CommonText.Ok)),
            ModelButton(ButtonLook.Negative, out negativeButton, TextOf<CommonText>(CommonText.Close))
        );

    /// <summary>
    /// Gives both faces the model's caption and has each close the dialog; only the one of the model's kind is shown.
    /// </summary>
    public static void BindNoticeKeys<TModel>(
        this TModel model,
        Component presenter,
        DialogButton positiveButton,
        DialogButton negativeButton
    )
        where TModel : DialogModelBase, ISingleButtonDialogModel
    {
        positiveButton.SetCaption(model.ButtonText, model.HeaderColor, model.BodyColor);
        negativeButton.SetCaption(model.ButtonText, model.HeaderColor, model.BodyColor);
        positiveButton.OnClick.Subscribe(presenter, model.Close);
        negativeButton.OnClick.Subscribe(presenter, model.Close);
        positiveButton.Node.IsActive = model.ButtonType == DialogButtonType.Positive;
        negativeButton.Node.IsActive = model.ButtonType == DialogButtonType.Negative;
    }
}
