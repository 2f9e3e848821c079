using Velmar.Dialogs;

namespace Velmar.Networks;

/// <summary>The steps that the kinds of error share in showing their dialogs and in sending the player on.</summary>
static class ErrorDialogs
{
    /// <summary>Lets the dialog take the back key while everything else is blocked, and has its closing reported.</summary>
    public static T Reported<T>(T dialog, Subject<Unit> onCloseErrorDialog, bool takesBackKey = true)
        where T : DialogModelBase
    {
        dialog.ForceEnableInputAndroidBackKey = takesBackKey;
        dialog.OnCloseEnd.Subscribe(onCloseErrorDialog.OnNext);
        return dialog;
    }

    /// <summary>Opens the dialog above everything, and takes the loading overlay out of its way.</summary>
    public static async Task Open(OneButtonDialogModel dialog)
    {
        await OneButtonDialogPresenter.Create(dialog, isErrorRoot: true);
        LoadingManager.Instance.Initialize();
    }

    public static Task Reboot(SceneDefine screen) =>
        TransitionInstructor.Instance.LoadScene(screen, isHistoryReset: true, forceTransition: true);

    /// <summary>Runs the requester's task first, then moves.</summary>
    public static async Task RebootAfterPostTask(ErrorBase error, SceneDefine screen)
    {
        await error.ExecutePostErrorDialogTask();
        await Reboot(screen);
    }

    /// <summary>Drops the overlay, the dialogs and the loaded assets, and starts again at the title.</summary>
    public static Task StartOver()
    {
        LoadingManager.Instance.Initialize();
        DialogManager.Instance.Clear(isAssetManagerDispose: true);
        return Reboot(SceneDefine.Top);
    }

    /// <summary>The first of the two entrance screens that is loaded, or null once the player is past them.</summary>
    public static string? EntranceSceneName(string splashSceneName, string topSceneName) =>
        Scenes.All.Select(scene => scene.Name).FirstOrDefault(name => name == splashSceneName || name == topSceneName);
}
