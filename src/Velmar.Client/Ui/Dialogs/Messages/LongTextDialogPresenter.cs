using Velmar.Dialogs;

namespace Velmar.Common;

/// <summary>Shows a text that scrolls.</summary>
public sealed partial class LongTextDialogPresenter : DialogPresenterBase<LongTextDialogPresenter, LongTextDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly ScrollArea scrollRect;
    readonly DialogButton positiveButton;
    readonly DialogButton negativeButton;

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        model.BindNoticeKeys(this, positiveButton, negativeButton);

        // The text stays at its top while the dialog unfolds.
        scrollRect.Enabled = false;
        Performer.OnStartComplete.Subscribe(this, () => scrollRect.Enabled = true);
    }
}
