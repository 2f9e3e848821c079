namespace Velmar.Dialogs;

/// <summary>A title, a text and one button that only closes. The texts are finished; an empty caption keeps the view's.</summary>
public interface ISingleButtonDialogModel
{
    string Title { get; }

    string Body { get; }

    string? ButtonText { get; }

    DialogButtonType ButtonType { get; }

    /// <summary>The colour of the caption's first letter.</summary>
    Color? HeaderColor { get; }

    /// <summary>The colour of the rest of the caption.</summary>
    Color? BodyColor { get; }
}

/// <summary>A notice.</summary>
public class OneButtonDialogModel(
    string title,
    string body,
    string? buttonText = "",
    Color? headerColor = null,
    Color? bodyColor = null,
    DialogButtonType buttonType = DialogButtonType.Positive
) : DialogModelBase(shouldBackgroundClose: true), ISingleButtonDialogModel
{
    public string Title => title;

    public string Body => body;

    public string? ButtonText => buttonText;

    public DialogButtonType ButtonType => buttonType;

    public Color? HeaderColor => headerColor;

    public Color? BodyColor => bodyColor;
}

/// <summary>A notice with a warning under it.</summary>
public class OneButtonAlertDialogModel(
    string title,
    string body,
    string alertText,
    string? buttonText = "",
    Color? headerColor = null,
    Color? bodyColor = null,
    DialogButtonType buttonType = DialogButtonType.Positive
) : OneButtonDialogModel(title, body, buttonText, headerColor, bodyColor, buttonType)
{
    public string AlertText => alertText;
}

/// <summary>A longer notice. Its caption's first letter takes the colour of a negative button's, whichever is shown.</summary>
public class MediumOneButtonDialogModel(
    string title,
    string body,
    string? buttonText = "",
    Color? headerColor = null,
    Color? bodyColor = null,
    DialogButtonType buttonType = DialogButtonType.Positive
) : DialogModelBase(shouldBackgroundClose: true), ISingleButtonDialogModel
{
    public string Title => title;

    public string Body => body;

    public string? ButtonText { get; } =
        RichTextTagConverter.Execute(
            buttonText,
            1,
            RichTextTagDefines.DefaultHeadFontSize,
            RichTextTagDefines.NegativeHeadColor
        );

    public Color? HeaderColor => headerColor;

    public Color? BodyColor => bodyColor;

    public DialogButtonType ButtonType => buttonType;
}
