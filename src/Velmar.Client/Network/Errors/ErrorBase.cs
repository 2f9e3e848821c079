using Velmar.Dialogs;

namespace Velmar.Networks;

/// <summary>One failed exchange, as the player meets it: a dialog, and what follows from closing it.</summary>
public abstract class ErrorBase(string title, string message, int errorCode, bool isMessageShowErrorCode = true)
{
    protected const string SPLASH_SCENE_NAME = "Splash";
    protected const string TOP_SCENE_NAME = "Top";

    protected readonly string title = title;
    protected readonly string message = isMessageShowErrorCode
        ? $"{message}\n<size=20>ErrorCode : {errorCode}</size>"
        : message;
    protected readonly int errorCode = errorCode;
    protected readonly Subject<Unit> onRetry = new();

    readonly Subject<Unit> onCloseErrorDialog = new();
    Func<int, Task>? postErrorDialogTask;

    public Observable<Unit> OnCloseErrorDialog => onCloseErrorDialog;

    /// <summary>Emits before <see cref="Process"/> ends, if the player wants the request sent again.</summary>
    public Observable<Unit> OnRetry => onRetry;

    /// <summary>The splash or the title screen, whichever is loaded first; null once the player is past them.</summary>
    protected static string? EntranceSceneName =>
        Scenes.All.Select(scene => scene.Name).FirstOrDefault(name => name is SPLASH_SCENE_NAME or TOP_SCENE_NAME);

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

    protected static Task Reboot(SceneDefine screen) =>
        TransitionInstructor.Instance.LoadScene(screen, isHistoryReset: true, forceTransition: true);

    /// <summary>Drops the overlay, the dialogs and the loaded assets, and starts again at the title.</summary>
    protected static Task StartOver()
    {
        LoadingManager.Instance.Initialize();
        DialogManager.Instance.Clear(isAssetManagerDispose: true);
        return Reboot(SceneDefine.Top);
    }

    /// <summary>Has the dialog's closing reported, and lets it take the back key while everything else is blocked.</summary>
    protected T Reported<T>(T dialog, bool takesBackKey = true)
        where T : DialogModelBase
    {
        dialog.ForceEnableInputAndroidBackKey = takesBackKey;
        dialog.OnCloseEnd.Subscribe(onCloseErrorDialog.OnNext);
        return dialog;
    }

    /// <summary>Opens the dialog above everything, and takes the loading overlay out of its way.</summary>
    protected static async Task Open(OneButtonDialogModel dialog)
    {
        await OneButtonDialogPresenter.Create(dialog, isErrorRoot: true);
        LoadingManager.Instance.Initialize();
    }

    protected async Task RebootAfterPostTask(SceneDefine screen)
    {
        await ExecutePostErrorDialogTask();
        await Reboot(screen);
    }
}
