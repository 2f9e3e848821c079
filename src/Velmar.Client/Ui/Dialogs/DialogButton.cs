using Velmar.Dialogs;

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
    readonly RichLabel buttonText;
    readonly DefinedRichText definedButtonText;
    readonly ButtonComponent button;

    public DialogButton(ButtonLook look, Wording defaultCaption) =>
        Build(ModelButton(look, out button, out buttonText, out definedButtonText, defaultCaption));

    public RichLabel ButtonText => buttonText;

    public RichLabel DefinedButtonText => definedButtonText;

    public ButtonComponent Button => button;

    public Observable<Unit> OnClick => Button.OnClick;

    /// <inheritdoc cref="CaptionRule.Apply"/>
    public void SetCaption(string? caption, Color? headerColor = null, Color? bodyColor = null) =>
        CaptionRule.Apply(ButtonText, DefinedButtonText, caption, headerColor, bodyColor);
}
