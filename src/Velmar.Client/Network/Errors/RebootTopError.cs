using Velmar.Dialogs;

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
    public override async Task Process()
    {
        if (isClearDialog)
            DialogManager.Instance.Clear();
        var dialog = Reported(
            new OneButtonDialogModel(title, message, buttonText, buttonType: buttonType),
            takesBackKey: false
        );
        dialog.OnCloseStart.Subscribe(_ => Scope.App.Start(() => RebootAfterPostTask(SceneDefine.Top)));
        await Open(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }
}
