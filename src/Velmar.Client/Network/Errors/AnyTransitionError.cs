using Velmar.Dialogs;
using static Velmar.Networks.ErrorDialogs;

namespace Velmar.Networks;

/// <summary>Sends the player to the screen that the error's code belongs to, once its dialog is closed.</summary>
public sealed class AnyTransitionError(string title, string message, int errorCode, string buttonText)
    : ErrorBase(title, message, errorCode)
{
    readonly string buttonText = buttonText;

    public override Task Process()
    {
        var dialog = Reported(
            new OneButtonDialogModel(title, message, buttonText, buttonType: DialogButtonType.Negative),
            onCloseErrorDialog
        );
        dialog.OnCloseStart.Subscribe(_ =>
            Scope.App.Start(() => RebootAfterPostTask(this, errorCode == 51004 ? SceneDefine.PvpTop : SceneDefine.Home))
        );
        return Open(dialog);
    }
}
