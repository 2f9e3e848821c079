using Velmar.Apis.CommonResponse;

namespace Velmar.Networks;

/// <summary>Turns a failed exchange into its kind of error, and lets that show its dialog.</summary>
public sealed class NetworkErrorHandler : INetworkErrorHandler
{
    readonly Subject<Unit> onCloseErrorDialog = new();

    public Observable<Unit> OnCloseErrorDialog => onCloseErrorDialog;

    public async Task<bool> HandleApplicationError(
        ErrorInfo? errorInfo,
        long statusCode,
        Func<int, Task>? postErrorDialogTask
    )
    {
        if (errorInfo is null or { ErrorCode: 0 })
            return false;
        var error = (statusCode, errorInfo.ErrorCode) switch
        {
            (Define.MaintenanceStatus, _) or (_, ErrorDefine.MaintenanceErrorCode) =>
                ErrorFactory.CreateMaintenanceError(errorInfo),
            (_, ErrorDefine.AppVersionErrorCode) => ErrorFactory.CreateApplicationVersionError(errorInfo),
            _ => ErrorFactory.Create(errorInfo),
        };
        return await CheckRetry(error, postErrorDialogTask);
    }

    public Task<bool> HandleNetworkError(long statusCode, string errorMessage, Func<int, Task>? postErrorDialogTask) =>
        CheckRetry(ErrorFactory.CreateNetworkError(statusCode, errorMessage), postErrorDialogTask);

    async Task<bool> CheckRetry(ErrorBase error, Func<int, Task>? postErrorDialogTask)
    {
        var isRetry = false;
        error.SetPostErrorDialogTask(postErrorDialogTask);
        error.OnRetry.Subscribe(_ => isRetry = true);
        error.OnCloseErrorDialog.Subscribe(onCloseErrorDialog.OnNext);
        await error.Process();
        return isRetry;
    }
}
