using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>Explains tracking, and then lets the system ask for it, on systems that do.</summary>
public sealed class AppTrackingRequester
{
    RequestResult? result;

    public bool CheckAppTracking() => AppAttribution.Instance.CheckAppTrackingTransparency();

    /// <summary>Pending when the player left the prompt without going through it.</summary>
    public async Task<RequestResult> Request()
    {
        result = null;
        OpenAppTrackingDescriptionDialog();
        await Wait.Until(() => result is not null);
        return result!;
    }

    static Task RequestAppTrackingTransparency(CancellationToken token = default)
    {
        var answered = new TaskCompletionSource();
        AppTrackingTransparency.RequestTrackingAuthorization(_ => answered.SetResult());
        return answered.Task.WaitAsync(token);
    }

    void OpenAppTrackingDescriptionDialog()
    {
        var dialog = new AppTrackingDescriptionDialogModel();
        var leaving = dialog.OnCloseEnd.Subscribe(_ => result = RequestResult.Pending);
        dialog.OnDetail.Merge(dialog.OnNext).Subscribe(_ => leaving.Dispose());
        dialog.OnDetail.Subscribe(_ => OpenAppTrackingDetailDialog());
        dialog.OnNext.Subscribe(_ => Scope.Current.Start(() => GoThrough()));
        Scope.Current.Start(() => AppTrackingDescriptionDialogPresenter.Queue(dialog));

        async Task GoThrough()
        {
            await RequestAppTrackingTransparency();
            await dialog.OnCloseEnd.WaitAsync();
            result = RequestResult.Complete;
        }
    }

    void OpenAppTrackingDetailDialog()
    {
        var page = new WebViewDialogModel(
            GetText<TopText>(TopText.AppTrackingDetailTitle),
            WebPages.UrlOf("TrackingDetail")
        );
        page.OnCloseStart.Subscribe(_ => OpenAppTrackingDescriptionDialog());
        Scope.Current.Start(() => BigWebViewDialogPresenter.Queue(page));
    }

    public sealed class RequestResult(bool isComplete)
    {
        readonly bool isComplete = isComplete;

        public static RequestResult Complete => new(isComplete: true);

        public static RequestResult Pending => new(isComplete: false);

        public bool IsComplete => isComplete;

        public bool IsPending => !isComplete;
    }
}
