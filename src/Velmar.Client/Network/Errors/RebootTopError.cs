/*
 * Shows a one-button dialog and starts the move to SceneDefine.Top when it begins to close, while
 * Process ends only once the closing is done.
 */
using Velmar.Dialogs;
using static Velmar.Networks.ErrorDialogs;

namespace Velmar.Networks;

/// <summary>Sends the player back to the title screen.</summary>
public sealed class RebootTopError(
    string title,
    string message,
    int errorCode,
    bool isMessageShowErrorCode,
    string buttonText,
    DialogButtonType buttonType,
    bool isClearDialog
) : ErrorBase(title, message, errorCode, isMessageShowErrorCode)
{
    readonly string buttonText = buttonText;
    readonly DialogButtonType buttonType = buttonType;
    readonly bool isClearDialog = isClearDialog;

    public override async Task Process()
    {
        // Clearing comes before the error's own dialog is built and opened, so that it is not
        // cleared with the rest.
        if (isClearDialog)
            DialogManager.Instance.Clear();
        var dialog = Reported(
            new OneButtonDialogModel(title, message, buttonText, buttonType: buttonType),
            onCloseErrorDialog,
            takesBackKey: false
        );
        // Runs on the app scope and is not awaited by Process, so CheckRetry can answer before the
        // move is over.
        dialog.OnCloseStart.Subscribe(_ => Scope.App.Start(() => RebootAfterPostTask(this, SceneDefine.Top)));
        await Open(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }
}
