/*
 * Builds the error that fits a failed exchange, attaches the post-dialog task and runs it through
 * CheckRetry, whose answer tells the caller whether a retry was asked for.
 */
using Velmar.Apis.CommonResponse;

namespace Velmar.Networks;

/// <summary>Turns a failed exchange into its kind of error, and lets that show its dialog.</summary>
public sealed class NetworkErrorHandler : INetworkErrorHandler
{
    readonly Subject<Unit> onCloseErrorDialog = new();

    public async Task<bool> HandleApplicationError(
        ErrorInfo? errorInfo,
        long statusCode,
        Func<int, Task>? postErrorDialogTask
    )
    {
        // False covers both no error and no retry: a missing error or code 0 shows no dialog,
        // whatever the status.
        if (errorInfo is null or { ErrorCode: 0 })
            return false;
        // The maintenance arm comes first, so the maintenance status wins even over the
        // app-version code.
        var error = (statusCode, errorInfo.ErrorCode) switch
        {
            (Define.MaintenanceStatus, _) or (_, ErrorDefine.MaintenanceErrorCode) =>
                ErrorFactory.CreateMaintenanceError(errorInfo),
            (_, ErrorDefine.AppVersionErrorCode) => ErrorFactory.CreateApplicationVersionError(errorInfo),
            _ => ErrorFactory.Create(errorInfo),
        };
        error.SetPostErrorDialogTask(postErrorDialogTask);
        return await CheckRetry(error);
    }

    public Task<bool> HandleNetworkError(long statusCode, string errorMessage, Func<int, Task>? postErrorDialogTask)
    {
        var error = ErrorFactory.CreateNetworkError(statusCode, errorMessage);
        error.SetPostErrorDialogTask(postErrorDialogTask);
        return CheckRetry(error);
    }

    public Observable<Unit> OnCloseErrorDialog => onCloseErrorDialog;

    /// <summary>True when the player asked for a retry before the error's dialog let the exchange go on.</summary>
    async Task<bool> CheckRetry(ErrorBase error)
    {
        var isRetry = false;
        // Both subscriptions precede Process, which may signal while it runs; a retry raised after
        // it ends is not counted.
        error.OnRetry.Take(1).Subscribe(_ => isRetry = true);
        // Only the value is forwarded, so the end of one error's stream leaves the shared subject
        // open for the next.
        error.OnCloseErrorDialog.Take(1).Subscribe(onCloseErrorDialog.OnNext);
        await error.Process();
        return isRetry;
    }
}
