/*
 * Carries the texts, caption colours and button kind of a scrolling notice, fixed once created.
 */
using Velmar.Dialogs;

namespace Velmar.Common;

/// <summary>A text that is too long for a notice.</summary>
public sealed class LongTextDialogModel : DialogModelBase, ISingleButtonDialogModel
{
    /// <summary>
    /// Private, so CreateForBodyText is the way in for callers; it supplies the defaults, a
    /// positive button with an empty caption and no colours of its own.
    /// </summary>
    LongTextDialogModel(
        string title,
        string body,
        string? buttonText,
        Color? headerColor,
        Color? bodyColor,
        DialogButtonType buttonType
    )
        : base(shouldBackgroundClose: true) =>
        (Title, Body, ButtonText, HeaderColor, BodyColor, ButtonType) = (
            title,
            body,
            buttonText,
            headerColor,
            bodyColor,
            buttonType
        );

    public string Title { get; }

    public string Body { get; }

    /// <summary>
    /// Empty keeps the caption that the view built, Ok or Close by the button's kind.
    /// </summary>
    public string? ButtonText { get; }

    public Color? HeaderColor { get; }

    public Color? BodyColor { get; }

    public DialogButtonType ButtonType { get; }

    public static LongTextDialogModel CreateForBodyText(
        string title,
        string bodyText,
        string? buttonText = "",
        Color? headerColor = null,
        Color? bodyColor = null,
        DialogButtonType buttonType = DialogButtonType.Positive
    ) => new(title, bodyText, buttonText, headerColor, bodyColor, buttonType);
}
