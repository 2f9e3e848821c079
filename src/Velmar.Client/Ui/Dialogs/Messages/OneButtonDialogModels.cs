namespace Velmar.Dialogs;

/// <summary>A title, a text and one button that only closes. The texts are finished; an empty caption keeps the view's.</summary>
public abstract class SingleButtonDialogModel(
    string title,
    string body,
    string? buttonText,
    Color? headerColor,
    Color? bodyColor,
    DialogButtonType buttonType
) : DialogModelBase(shouldBackgroundClose: true)
{
    public string Title => title;

    public string Body => body;

    public string? ButtonText => buttonText;

    /// <summary>The colour of the caption's first letter.</summary>
    public Color? HeaderColor => headerColor;

    /// <summary>The colour of the rest of the caption.</summary>
    public Color? BodyColor => bodyColor;

    public DialogButtonType ButtonType => buttonType;
}

/// <summary>A notice.</summary>
public class OneButtonDialogModel(
    string title,
    string body,
    string? buttonText = "",
    Color? headerColor = null,
    Color? bodyColor = null,
    DialogButtonType buttonType = DialogButtonType.Positive
) : SingleButtonDialogModel(title, body, buttonText, headerColor, bodyColor, buttonType);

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

/// <summary>A longer notice.</summary>
public class MediumOneButtonDialogModel(
    string title,
    string body,
    string? buttonText = "",
    Color? headerColor = null,
    Color? bodyColor = null,
    DialogButtonType buttonType = DialogButtonType.Positive
)
    : SingleButtonDialogModel(
        title,
        body,
        RichTextTagConverter.Execute(
            buttonText,
            1,
            RichTextTagDefines.DefaultHeadFontSize,
            RichTextTagDefines.NegativeHeadColor
        ),
        headerColor,
        bodyColor,
        buttonType
    );
