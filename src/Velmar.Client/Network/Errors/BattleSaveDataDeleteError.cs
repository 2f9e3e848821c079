/*
 * Clears the open dialogs, waits a frame and opens a notice, whose closing Process does not wait
 * for. The save is deleted only when that notice starts to close, and the move home follows.
 */
using Velmar.Dialogs;
using Velmar.Saves;
using static Velmar.Networks.ErrorDialogs;

namespace Velmar.Networks;

/// <summary>Gives up the saved battle, which the server no longer accepts, and sends the player home.</summary>
public sealed class BattleSaveDataDeleteError(string title, string message, int errorCode, string buttonText)
    : ErrorBase(title, message, errorCode)
{
    readonly string buttonText = buttonText;

    public override async Task Process()
    {
        DialogManager.Instance.Clear();
        await Wait.NextFrame();
        var dialog = Reported(
            new OneButtonDialogModel(
                title,
                $"{message}\n{GetText<ErrorText>(ErrorText.ERROR_TEXT_DELETE_BATTLE_SAVE_DATA_AND_GO_TO_HOME)}",
                buttonText,
                buttonType: DialogButtonType.Negative
            ),
            onCloseErrorDialog
        );
        dialog.OnCloseStart.Subscribe(_ => Scope.App.Start(DeleteAndGoHome));
        await Open(dialog);
    }

    async Task DeleteAndGoHome()
    {
        // The save goes first, so it is already cleared when the requester's task runs and the
        // home screen loads.
        new BattleSaveData().Clear();
        await RebootAfterPostTask(this, SceneDefine.Home);
    }
}
