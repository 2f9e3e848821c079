using Stowmere;
using Velmar.Dialogs;
using Velmar.Options;

namespace Velmar.Assets;

/// <summary>
/// Shows a batch of downloads on the overlay's gauge, unless it fetches ahead of need behind a screen in use. After a
/// failure for good, the game starts over.
/// </summary>
public sealed class AssetDownloadProgressReceiver : IDownloadProgressReceiver
{
    const int Percent = 100;

    static int quietHolds;

    GaugeModel? gaugeModel;
    bool isShown;
    int downloadedCount;
    Fps beforeFps;

    /// <summary>The batches that start until the result is disposed show nothing, so the screen stays in use.</summary>
    public static IDisposable Quietly()
    {
        quietHolds++;
        return Disposable.Create(() => quietHolds--);
    }

    /// <summary>
    /// Whether an error ends a quiet fetch ahead of need and no more: the load that needs the files asks for them again,
    /// and tells the player what fails.
    /// </summary>
    public static bool EndsFetchAhead(Exception error) =>
        error
            is OperationCanceledException
                or ObjectDisposedException
                or AggregateDownloadFailedException
                or AggregateFileBrokenException;

    public void OnStart(DownloadMethod method, DownloadProgressData data)
    {
        isShown = quietHolds == 0;
        if (!isShown)
            return;
        gaugeModel = LoadingManager.Instance.ShowResourceLoadingView();
        downloadedCount = 0;
        gaugeModel.Initialize(0, 0, data.TotalCount == 1 ? Percent : data.TotalCount);
        gaugeModel.Performer.SetIsRepeatAnimation(false);
        beforeFps = ScreenController.InGameFps;
        ScreenController.SetFps(Fps.FromType(TargetFrameRateType.High));
    }

    /// <summary>
    /// The gauge moves as a file finishes: a batch of one file then shows its share in percent, a larger batch its
    /// count of finished files.
    /// </summary>
    public void OnProgress(DownloadProgressData data)
    {
        if (!isShown || data.DownloadedCount == downloadedCount)
            return;
        downloadedCount = data.DownloadedCount;
        gaugeModel?.SetValue(data.TotalCount == 1 ? (int)(data.Progress * Percent) : downloadedCount);
    }

    public void OnComplete() => End();

    public void OnError()
    {
        End();
        Scope.App.Start(() => StartOver());
    }

    public void End()
    {
        if (!isShown)
            return;
        isShown = false;
        ScreenController.SetFps(beforeFps);
        LoadingManager.Instance.HideResourceLoadingView();
    }

    /// <summary>Tells the player that a download has failed for good, or why else, and then goes back to the splash.</summary>
    internal static async Task StartOver(string? why = null)
    {
        var dialog = new OneButtonDialogModel(
            GetText<ErrorText>(ErrorText.ERROR_HEADER),
            why ?? GetText<ErrorText>(ErrorText.ERROR_TEXT_KEY_43005),
            buttonType: DialogButtonType.Negative
        )
        {
            ForceEnableInputAndroidBackKey = true,
        };
        await OneButtonDialogPresenter.Create(dialog, isErrorRoot: true);
        await dialog.OnCloseEnd.WaitAsync();
        DialogManager.Instance.Clear();
        LoadingManager.Instance.Initialize();
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Splash, isHistoryReset: true, forceTransition: true);
    }
}
