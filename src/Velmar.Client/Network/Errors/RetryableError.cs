/*
 * Shows one of two dialogs, chosen in Process by whether a resource URL is set, and raises onRetry
 * when the player accepts; both paths wait for the dialog to close before Process ends.
 */
using Velmar.Dialogs;
using static Velmar.Networks.ErrorDialogs;

namespace Velmar.Networks;

/// <summary>Offers to send the request again and, once there is a title screen to go back to, to give up.</summary>
public sealed class RetryableError(
    string title,
    string message,
    int errorCode,
    string positiveText,
    string negativeText
) : ErrorBase(title, message, errorCode)
{
    readonly string positiveText = positiveText;
    readonly string negativeText = negativeText;

    public override Task Process() =>
        string.IsNullOrEmpty(AssetManagerUtility.ResourceUrl) ? OfferRetry() : OfferRetryOrTitle();

    async Task OfferRetry()
    {
        var dialog = new OneButtonDialogModel(title, message, positiveText, buttonType: DialogButtonType.Positive);
        // Subscribed ahead of the wait on the same signal below, so that the retry is raised by
        // the time Process ends. Closing the dialog is itself the retry here.
        dialog.OnCloseEnd.Subscribe(_ =>
        {
            dialog.ForceEnableInputAndroidBackKey = false;
            onRetry.OnNext(Unit.Default);
        });
        await Open(Reported(dialog, onCloseErrorDialog));
        await dialog.OnCloseEnd.WaitAsync();
    }

    async Task OfferRetryOrTitle()
    {
        var dialog = Reported(new TwoButtonDialogModel(title, message, positiveText, negativeText), onCloseErrorDialog);
        // Take(1) lets repeated presses raise one retry at most.
        dialog
            .OnExecute.Take(1)
            .Subscribe(_ =>
            {
                dialog.ForceEnableInputAndroidBackKey = false;
                onRetry.OnNext(Unit.Default);
            });
        // Cancelling raises no retry, so CheckRetry answers false; the move runs on the app scope
        // and Process does not await it.
        dialog.OnCancel.Take(1).Subscribe(_ => Scope.App.Start(GoToTitle));
        await TwoButtonDialogPresenter.Create(dialog, isErrorRoot: true);
        LoadingManager.Instance.Initialize();
        await dialog.OnCloseEnd.WaitAsync();
    }

    async Task GoToTitle()
    {
        // The post-dialog task must finish before the dialogs are cleared and the game reboots; if
        // it throws, neither follows.
        await ExecutePostErrorDialogTask();
        DialogManager.Instance.Clear(isAssetManagerDispose: true);
        await Reboot(SceneDefine.Top);
    }
}
