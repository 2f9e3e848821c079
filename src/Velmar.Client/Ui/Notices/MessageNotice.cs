/*
 * Queues a one-button dialog with the title and message, then waits for its close signal, so
 * Create ends only after the dialog closes.
 */
using Velmar.Dialogs;

namespace Velmar.Notices;

/// <summary>A plain message.</summary>
public sealed class MessageNotice(string title, string message) : NoticeBase(title, message)
{
    readonly OneButtonDialogModel dialogModel = new(title, message, buttonType: DialogButtonType.Negative);

    public override async Task Create()
    {
        await OneButtonDialogPresenter.Queue(dialogModel);
        await dialogModel.OnCloseEnd.WaitAsync();
    }
}
