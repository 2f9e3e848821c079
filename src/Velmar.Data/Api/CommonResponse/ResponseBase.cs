namespace Velmar.Apis.CommonResponse;

/// <summary>The envelope of every answer, and the whole answer of a failed call.</summary>
/// <param name="errorInfo">Absent, or with code 0, when the call succeeded.</param>
/// <param name="userData">The parts of the player's state that changed.</param>
[ApiRecord]
public partial class ResponseBase(ServerInfo serverInfo, ErrorInfo? errorInfo, Notice[]? notices, UserData? userData);

/// <summary>An answer read for its payload alone, whatever the endpoint's record: covariant, so a mode's own start
/// answer is read as any start's.</summary>
public interface IPayloadResponse<out TPayload>
{
    TPayload Action { get; }
}

/// <summary>An answer that carries its endpoint's payload.</summary>
public abstract class ResponseBase<TPayload> : ResponseBase, IPayloadResponse<TPayload>
{
    protected ResponseBase() { }

    protected ResponseBase(ServerInfo serverInfo, ErrorInfo? errorInfo, Notice[]? notices, UserData? userData)
        : base(serverInfo, errorInfo, notices, userData) { }

    public TPayload Action { get; set; } = default!;
}

/// <summary>The server's clock and versions at the time of an answer.</summary>
/// <param name="retryToken">Sent back with the next request.</param>
[ApiRecord]
public sealed partial class ServerInfo(string serverTime, string resourceVersion, string retryToken);

/// <summary>An application error.</summary>
/// <param name="errorCode">A row of the error master; 0 is no error.</param>
/// <param name="errorMessage">Shown in place of the code's own text, unless empty.</param>
[ApiRecord]
public sealed partial class ErrorInfo(int errorCode, string? errorMessage);
