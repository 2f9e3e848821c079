/*
 * Drives the form that queues hand-made notices. Run fills the kinds and wires the buttons, and
 * Add copies the inputs into the model before the model builds its notice from them. The model's
 * Count is a plain property that raises no event, so each change to it must be followed by
 * ShowCount.
 */
using Velmar.Dialogs;
using Velmar.Notices;

namespace Velmar.Debugs;

public sealed partial class DebugNoticeDialogPresenter
    : DialogPresenterBase<DebugNoticeDialogPresenter, DebugNoticeDialogModel>
{
    readonly Dropdown noticeTypeDropdown;
    readonly TextInput titleInputField;
    readonly TextInput messageInputField;
    readonly TextInput idInputField;
    readonly ButtonComponent addButtonComponent;
    readonly ButtonComponent showButtonComponent;
    readonly ButtonComponent closeButtonComponent;
    readonly Label count;

    protected override void Run()
    {
        ShowCount();
        noticeTypeDropdown.Options = [.. Enum.GetValues<NoticeType>().Order().Select(type => type.ToString())];
        closeButtonComponent.OnClick.Subscribe(this, model.Close);
        addButtonComponent.OnClick.Subscribe(this, Add);
        showButtonComponent.OnClick.Subscribe(
            this,
            () =>
            {
                // With nothing added this returns at once and the dialog stays open; otherwise it
                // closes the dialog and sets the count back to 0.
                model.Show();
                ShowCount();
            }
        );
    }

    /// <summary>An id that is empty or not a number keeps the one before.</summary>
    void Add()
    {
        // The list is sorted by value and its positions start at 0, so position 0 becomes the kind
        // of value 1. This holds only while the enum's values run from 1 without gaps.
        model.NoticeType = (NoticeType)(noticeTypeDropdown.Value + 1);
        (model.NoticeMessage.Title, model.NoticeMessage.Message) = (titleInputField.Value, messageInputField.Value);
        if (DebugKit.TryReadNumber(idInputField.Value, out var id))
            model.Id = id;
        model.Add();
        ShowCount();
    }

    void ShowCount() => count.Text = $"{model.Count}";
}
