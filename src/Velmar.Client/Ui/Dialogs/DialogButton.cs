namespace Velmar;

/// <summary>Which of a one-button dialog's two faces is shown.</summary>
public enum DialogButtonType
{
    Positive,
    Negative,
}

/// <summary>A button with two captions: the view's own, and one that a dialog's model may put in its place.</summary>
public sealed class DialogButton : RectComponent
{
    public DialogButton(ButtonLook look, Wording defaultCaption)
    {
        var face = CaptionButton(look, out ButtonComponent button, out var definedText, defaultCaption);
        var caption = Line(out RichLabel text, TextLook.Button with { Color = look.Body }, "Caption")
            .With(new RichTextTagAttachment { HeadColor = look.Head, BodyColor = look.Body });
        Build(face.Holding(caption.Aligned(Anchor.Center).Fill(new(16, 0)).Hidden()));
        (ButtonText, DefinedButtonText, Button) = (text, definedText, button);
    }

    public RichLabel ButtonText { get; }

    public RichLabel DefinedButtonText { get; }

    public ButtonComponent Button { get; }

    public Observable<Unit> OnClick => Button.OnClick;

    /// <summary>An empty caption shows the view's own and changes nothing else.</summary>
    public void SetCaption(string? caption, Color? headerColor = null, Color? bodyColor = null)
    {
        DefinedButtonText.Node.IsActive = caption.IsNullOrEmpty();
        ButtonText.Node.IsActive = !caption.IsNullOrEmpty();
        if (caption.IsNullOrEmpty())
            return;
        ButtonText.Color = bodyColor ?? ButtonText.Color;
        ButtonText.ApplyRichTag(caption, headerColor);
    }
}
