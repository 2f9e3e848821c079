using Velmar.Apis;
using Velmar.Apis.CommonResponse;
using Velmar.Records;

namespace Velmar.Networks;

/// <summary>A way to the game server. It keeps the address and the login token that it was made with.</summary>
public interface IRequest
{
    /// <summary>Emits when the error dialog of any request has finished closing.</summary>
    Observable<Unit> OnCloseErrorDialog { get; }

    /// <summary>
    /// Sends the body and applies the answer's envelope. Trouble is shown to the player, who may have it sent again.
    /// </summary>
    /// <exception cref="RequestFailedException">It failed, and the player did not retry.</exception>
    Task<T> GetResponse<T>(
        string path,
        string body,
        bool isPostConnect = true,
        CancellationToken cancellationToken = default
    )
        where T : ResponseBase;

    /// <summary>Given the error code, after an error dialog has closed and before the player is moved elsewhere.</summary>
    Func<int, Task>? PostErrorDialogTask { get; set; }
}

/// <summary>Hands out requests.</summary>
public interface IRequestFactory
{
    IRequest Create();
}

/// <summary>
/// A request came to nothing. The player has been told, so to the flow that waited for it this is a cancellation and not a
/// fault to be logged.
/// </summary>
public sealed class RequestFailedException() : OperationCanceledException("");

/// <summary>Turns a request record into the text of its body.</summary>
public static class JsonConverter
{
    public static string ToJson<T>(T classObject)
        where T : class => RecordCodec.ToJson(classObject);
}

/// <summary>The usual way to send: the record knows its path and its answer's type.</summary>
public static class RequestExtensions
{
    /// <inheritdoc cref="IRequest.GetResponse"/>
    public static Task<T> Send<T>(
        this IRequest request,
        IApiRequest<T> record,
        CancellationToken cancellationToken = default
    )
        where T : ResponseBase =>
        request.GetResponse<T>(record.Path, JsonConverter.ToJson(record), isPostConnect: true, cancellationToken);

    /// <summary>
    /// A request that has no fields and whose endpoint takes an empty body, not the text of an empty record: the
    /// arena's, the progress of the player's own profile, the titles seen, the home's favourites and the debug grants.
    /// </summary>
    public static Task<T> SendEmpty<T>(this IRequest request, string path)
        where T : ResponseBase => request.GetResponse<T>(path, "", isPostConnect: true);

    /// <inheritdoc cref="SendEmpty{T}(IRequest, string)"/>
    /// <param name="record">Names the endpoint and its answer; it is not sent.</param>
    public static Task<T> SendEmpty<T>(this IRequest request, IApiRequest<T> record)
        where T : ResponseBase => request.SendEmpty<T>(record.Path);
}
