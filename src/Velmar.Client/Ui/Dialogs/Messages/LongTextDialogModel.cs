using Velmar.Dialogs;

namespace Velmar.Common;

/// <summary>A text that is too long for a notice.</summary>
public sealed class LongTextDialogModel : SingleButtonDialogModel
{
    LongTextDialogModel(
        string title,
        string body,
        string? buttonText,
        Color? headerColor,
        Color? bodyColor,
        DialogButtonType buttonType
    )
        : base(title, body, buttonText, headerColor, bodyColor, buttonType) { }

    public static LongTextDialogModel CreateForBodyText(
        string title,
        string bodyText,
        string? buttonText = "",
        Color? headerColor = null,
        Color? bodyColor = null,
        DialogButtonType buttonType = DialogButtonType.Positive
    ) => new(title, bodyText, buttonText, headerColor, bodyColor, buttonType);
}
