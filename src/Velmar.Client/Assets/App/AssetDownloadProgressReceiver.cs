using Stowmere;
using Velmar.Dialogs;
using Velmar.Options;

namespace Velmar.Assets;

/// <summary>Shows a batch of downloads on the overlay's gauge. After a failure for good, the game starts over.</summary>
public sealed class AssetDownloadProgressReceiver : IDownloadProgressReceiver
{
    const int Percent = 100;

    GaugeModel? gaugeModel;
    int downloadedCount;
    Fps beforeFps;

    public void OnStart(DownloadMethod method, DownloadProgressData data)
    {
        gaugeModel = LoadingManager.Instance.ShowResourceLoadingView();
        downloadedCount = 0;
        gaugeModel.Initialize(0, 0, data.TotalCount == 1 ? Percent : data.TotalCount);
        gaugeModel.Performer.SetIsRepeatAnimation(false);
        beforeFps = ScreenController.InGameFps;
        ScreenController.SetFps(Fps.FromType(TargetFrameRateType.High));
    }

    public void OnProgress(DownloadProgressData data)
    {
        if (data.DownloadedCount == downloadedCount)
            return;
        downloadedCount = data.DownloadedCount;
        gaugeModel?.SetValue(data.TotalCount == 1 ? (int)(data.Progress * Percent) : downloadedCount);
    }

    public void OnComplete() => End();

    public void OnError()
    {
        End();
        StartOver().Forget();
    }

    public void End()
    {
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
