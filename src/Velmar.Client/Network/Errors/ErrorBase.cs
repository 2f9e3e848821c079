using Velmar.Dialogs;

namespace Velmar.Networks;

/// <summary>One failed exchange, as the player meets it: a dialog, and what follows from closing it.</summary>
public abstract class ErrorBase(string title, string message, int errorCode, bool isMessageShowErrorCode = true)
{
    protected readonly string title = title;
    protected readonly string message = isMessageShowErrorCode
        ? $"{message}\n<size=20>ErrorCode : {errorCode}</size>"
        : message;
    protected readonly int errorCode = errorCode;
    protected readonly Subject<Unit> onCloseErrorDialog = new();
    protected readonly Subject<Unit> onRetry = new();
    Func<int, Task>? postErrorDialogTask;

    public Observable<Unit> OnCloseErrorDialog => onCloseErrorDialog;

    /// <summary>Emits before <see cref="Process"/> ends, if the player wants the request sent again.</summary>
    public Observable<Unit> OnRetry => onRetry;

    public void SetPostErrorDialogTask(Func<int, Task>? task) => postErrorDialogTask = task;

    /// <summary>Runs the requester's task, if it has one, once no dialog is left.</summary>
    public async Task ExecutePostErrorDialogTask()
    {
        if (postErrorDialogTask is null)
            return;
        await DialogManager.Instance.WaitClose();
        await postErrorDialogTask(errorCode);
    }

    /// <summary>Shows the dialog. The exchange waits for this, which for some kinds ends while the dialog is still open.</summary>
    public abstract Task Process();
}
