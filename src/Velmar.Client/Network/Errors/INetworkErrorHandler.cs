using Velmar.Apis.CommonResponse;

namespace Velmar.Networks;

/// <summary>Tells the player of a failed exchange. Each answer is whether to send it again.</summary>
public interface INetworkErrorHandler
{
    /// <summary>The server refused the request.</summary>
    Task<bool> HandleApplicationError(ErrorInfo? errorInfo, long statusCode, Func<int, Task>? postErrorDialogTask);

    /// <summary>No answer came, or none that can be read.</summary>
    Task<bool> HandleNetworkError(long statusCode, string errorMessage, Func<int, Task>? postErrorDialogTask);

    /// <summary>Emits when the error dialog of any request has finished closing.</summary>
    Observable<Unit> OnCloseErrorDialog { get; }
}
