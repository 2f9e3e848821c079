/*
 * Runs the explanation that comes before the system's tracking prompt and reports how it ended.
 * Request clears the shared result field, opens the description dialog and waits until a handler
 * fills the field in. Going on from the dialog leads to the system prompt and then Complete;
 * closing it otherwise gives Pending. A detour to the detail page writes nothing, so the same wait
 * spans it and the description dialog that follows.
 */
using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>Explains tracking, and then lets the system ask for it, on systems that do.</summary>
public sealed class AppTrackingRequester
{
    /// <summary>
    /// Null while a request is open. Request resets it first, or an earlier outcome would end the
    /// new wait at once.
    /// </summary>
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

    /// <summary>
    /// Any answer to the prompt completes the task; which answer it was is dropped. The token ends
    /// only the waiting, not the prompt.
    /// </summary>
    public static Task RequestAppTrackingTransparency(CancellationToken token = default)
    {
        var answered = new TaskCompletionSource();
        AppTrackingTransparency.RequestTrackingAuthorization(_ => answered.SetResult());
        return answered.Task.WaitAsync(token);
    }

    public void OpenAppTrackingDescriptionDialog()
    {
        var opening = new Opening(this, new AppTrackingDescriptionDialogModel());
        opening
            .Model.OnDetail.Subscribe(_ =>
            {
                // Cleared before the dialog finishes closing, or OnCloseEnd would write Pending
                // and end the request while the detail page is open.
                opening.Cancel = false;
                OpenAppTrackingDetailDialog();
            })
            .AddTo(opening.Disposable);
        opening
            .Model.OnNext.Subscribe(_ =>
            {
                opening.Cancel = false;
                Scope.Current.Start(() => GoThrough());
            })
            .AddTo(opening.Disposable);
        opening
            .Model.OnCloseEnd.Subscribe(_ =>
            {
                opening.Disposable.Dispose();
                if (opening.Cancel)
                    result = RequestResult.Pending;
            })
            .AddTo(opening.Disposable);
        Scope.Current.Start(() => AppTrackingDescriptionDialogPresenter.Queue(opening.Model));

        async Task GoThrough()
        {
            await RequestAppTrackingTransparency();
            await opening.Model.OnCloseEnd.WaitAsync();
            opening.Requester.result = RequestResult.Complete;
        }
    }

    public void OpenAppTrackingDetailDialog()
    {
        var page = new WebViewDialogModel(
            GetText<TopText>(TopText.AppTrackingDetailTitle),
            WebPages.UrlOf("TrackingDetail")
        );
        page.OnCloseStart.Subscribe(_ => OpenAppTrackingDescriptionDialog());
        Scope.Current.Start(() => BigWebViewDialogPresenter.Queue(page));
    }

    /// <summary>One description dialog: left without a button, it leaves the prompt.</summary>
    sealed class Opening(AppTrackingRequester requester, AppTrackingDescriptionDialogModel model)
    {
        public bool Cancel { get; set; } = true;

        public AppTrackingRequester Requester { get; } = requester;

        public AppTrackingDescriptionDialogModel Model { get; } = model;

        public CompositeDisposable Disposable { get; } = [];
    }

    public sealed class RequestResult(bool isComplete)
    {
        readonly bool isComplete = isComplete;

        /// <summary>
        /// Builds a new object on each read, so compare results through IsComplete or IsPending,
        /// not by reference.
        /// </summary>
        public static RequestResult Complete => new(isComplete: true);

        public static RequestResult Pending => new(isComplete: false);

        public bool IsComplete => isComplete;

        public bool IsPending => !isComplete;
    }
}
