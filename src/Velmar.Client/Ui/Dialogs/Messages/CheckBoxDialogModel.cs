using static Velmar.RichTextTagDefines;

namespace Velmar.Dialogs;

/// <summary>A question that the player can have left out from now on. Cancelling reports nothing.</summary>
public sealed class CheckBoxDialogModel(
    string title,
    string body,
    string checkBoxText,
    string okText,
    string cancelText
) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onExecute = new();
    readonly Subject<bool> onCheckBox = new();

    public string Title => title;
    public string Body => body;
    public string CheckBoxText => checkBoxText;
    public string CancelText { get; } =
        RichTextTagConverter.Execute(cancelText, 1, DefaultHeadFontSize, NegativeHeadColor);
    public string OkText { get; } = RichTextTagConverter.Execute(okText, 1, DefaultHeadFontSize, PositiveHeadColor);

    public Observable<Unit> OnExecute => onExecute;

    /// <summary>Whether to ask again: false when the box was ticked.</summary>
    public Observable<bool> OnCheckBox => onCheckBox;

    public void Execute(bool showAgain)
    {
        onExecute.OnNext(Unit.Default);
        onCheckBox.OnNext(showAgain);
        Close();
    }
}
