/*
 * Shows a one-button error dialog and holds the exchange until it has closed, without raising a
 * retry or starting a scene change itself.
 */
using Velmar.Dialogs;
using static Velmar.Networks.ErrorDialogs;

namespace Velmar.Networks;

/// <summary>Says what went wrong, and leaves the player where they are.</summary>
public sealed class MessageError(string title, string message, int errorCode, string buttonText)
    : ErrorBase(title, message, errorCode)
{
    readonly string buttonText = buttonText;

    public override async Task Process()
    {
        var dialog = Reported(
            new OneButtonDialogModel(title, message, buttonText, buttonType: DialogButtonType.Negative),
            onCloseErrorDialog
        );
        await OneButtonDialogPresenter.Queue(dialog, isErrorRoot: true);
        // Waiting here keeps NetworkErrorHandler.CheckRetry, which awaits Process, from answering
        // while the dialog is still up.
        await dialog.OnCloseEnd.WaitAsync();
    }
}
