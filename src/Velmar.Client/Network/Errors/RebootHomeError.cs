using Velmar.Dialogs;
using static Velmar.Networks.ErrorDialogs;

namespace Velmar.Networks;

/// <summary>Sends the player home. The exchange ends at once; the move waits for the dialog's closing.</summary>
public sealed class RebootHomeError(string title, string message, int errorCode, string buttonText)
    : ErrorBase(title, message, errorCode)
{
    readonly string buttonText = buttonText;

    public override Task Process()
    {
        var dialog = Reported(
            new OneButtonDialogModel(title, message, buttonText, buttonType: DialogButtonType.Negative),
            onCloseErrorDialog
        );
        dialog.OnCloseStart.Subscribe(_ => Scope.App.Start(() => RebootAfterPostTask(this, SceneDefine.Home)));
        return Open(dialog);
    }
}
