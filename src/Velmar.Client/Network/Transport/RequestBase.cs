using System.Security.Cryptography;
using MessagePack;
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Pulvo;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Story;
using Velmar.Encryption;
using Velmar.Notices;
using Velmar.Records;

namespace Velmar.Networks;

/// <summary>The exchange with the game server, from the plain body to the applied answer.</summary>
public abstract class RequestBase : IRequest
{
    /// <summary>Changes only with a successful answer, which is how the server knows a re-send from a new action.</summary>
    static string retry_token = "";

    static RequestBase() => GameLoop.Resetting += () => retry_token = "";

    protected RequestBase(
        string rootUrl,
        IAssetManager assetManager,
        IAesEncryptor encryption,
        INetworkErrorHandler errorHandler,
        INoticeQueue noticeQueue
    )
    {
        this.rootUrl = rootUrl;
        this.assetManager = assetManager;
        this.encryption = encryption;
        this.errorHandler = errorHandler;
        this.noticeQueue = noticeQueue;
        TimeoutSeconds = 15;
        ignoreNoticeApis =
        [
            DrawRequest.ApiPath,
            StoryListRequest.ApiPath,
            StoryPartEndRequest.ApiPath,
            PvpBattleStartRequest.ApiPath,
        ];
        OnCloseErrorDialog = errorHandler.OnCloseErrorDialog;
    }

    public virtual Observable<Unit> OnCloseErrorDialog { get; }

    public readonly float TimeoutSeconds;

    public virtual Func<int, Task>? PostErrorDialogTask { get; set; }

    readonly string rootUrl;
    readonly IAesEncryptor encryption;
    readonly INetworkErrorHandler errorHandler;
    readonly INoticeQueue noticeQueue;
    readonly IAssetManager assetManager;

    /// <summary>After these, the screen shows cleared missions itself, once its own presentation is over.</summary>
    readonly string[] ignoreNoticeApis;

    /// <summary>A return to the title disposes the manager that this request was made with.</summary>
    IAssetManager LiveAssetManager =>
        assetManager is Stowmere.RuntimeAssetManager { IsDisposed: true }
            ? AssetManagerUtility.CreateAssetManager()
            : assetManager;

    public virtual async Task<T> GetResponse<T>(
        string path,
        string body,
        bool isPostConnect = true,
        CancellationToken cancellationToken = default
    )
        where T : ResponseBase
    {
        // A flow whose screen has gone asks for nothing more; what it asked for before it went still arrives, and is
        // merged, but the flow ends there.
        SceneFlow.ThrowIfLeft();
        // Another answer may arrive while the dialog is open; the re-send must still carry the first attempt's token.
        var retryToken = retry_token;
        while (true)
        {
            HttpReply reply;
            LoadingManager.Instance.Show(LoadingTipsType.None, LoadingType.ServerAccess);
            // Released once this attempt has ended, however it ends.
            using var request = CreateRequest(path, body, isPostConnect, retryToken);
            try
            {
                reply = await Transfer(request, cancellationToken);
                if (reply.IsSuccess && Decode<T>(reply) is { } response && IsComplete(response))
                {
                    await Apply(response, path);
                    SceneFlow.ThrowIfLeft();
                    return response;
                }
            }
            finally
            {
                // Before any error dialog, which resets the overlay's count: a later hide would take it below zero.
                LoadingManager.Instance.Hide(LoadingType.ServerAccess);
            }

            if (!await AskToRetry(reply, RefusalOf(reply)))
                throw new RequestFailedException();
            cancellationToken = default;
        }
    }

    protected virtual void SetHeaderCore(HttpRequestMessage request) { }

    async Task<HttpReply> Transfer(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds), Time.Scaled);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancellationToken);
        try
        {
            return await Http.Send(request, either.Token).WaitAsync(either.Token);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            // The error handler knows a time-out by this text, and shows its own words for it.
            return new(0, [], new Dictionary<string, string>(), "Request timeout");
        }
    }

    static bool IsComplete(ResponseBase response) =>
        response.ServerInfo is { ResourceVersion: not null } info && DateTime.TryParse(info.ServerTime, out _);

    HttpRequestMessage CreateRequest(string path, string body, bool isPostConnect, string retryToken)
    {
        var sealedBody = encryption.Serialize(body);
        // A root that is no address fails like any other server that cannot be reached.
        Uri.TryCreate(rootUrl + path + (isPostConnect ? "" : $"?{sealedBody}"), UriKind.Absolute, out var address);
        var request = new HttpRequestMessage(isPostConnect ? HttpMethod.Post : HttpMethod.Get, address)
        {
            Content = new ByteArrayContent(isPostConnect ? ByteUtility.GetBytes(FormText.Escape(sealedBody)) : []),
        };
        SetHeader(request, retryToken);
        return request;
    }

    void SetHeader(HttpRequestMessage request, string retryToken)
    {
        request.Content!.Headers.Add(Define.ContentHeaderKey, Define.ContentHeaderValue);
        request.Headers.TryAddWithoutValidation(Define.AppVersionHeaderKey, Define.AppVersionHeaderValue);
        request.Headers.TryAddWithoutValidation(Define.DeviceTypeHeaderKey, Define.DeviceTypeHeaderValue);
        request.Headers.TryAddWithoutValidation(Define.AcceptHeaderKey, Define.AcceptHeaderValue);
        request.Headers.TryAddWithoutValidation(Define.RetryTokenKey, retryToken);
        request.Headers.TryAddWithoutValidation(
            Define.EncodingHeaderKey,
            Convert.ToHexString(encryption.GetInitialVector())
        );
        SetHeaderCore(request);
    }

    /// <summary>Null for anything that is not an enciphered record, such as a proxy's error page.</summary>
    T? Decode<T>(HttpReply reply)
        where T : ResponseBase
    {
        try
        {
            return RecordCodec.Decode<T>(
                Decryption(reply.Body, reply.Headers.GetValueOrDefault(Define.EncodingHeaderKey))
            );
        }
        catch (Exception error)
            when (error is FormatException or CryptographicException or MessagePackSerializationException)
        {
            return null;
        }
    }

    byte[] Decryption(byte[] data, string? iv)
    {
        encryption.UpdateInitialVector(iv);
        return encryption.Deserialize(FormText.Decode(data));
    }

    /// <summary>The server's answer that it will not do what was asked: an error envelope in place of a record.</summary>
    ResponseBase? RefusalOf(HttpReply reply) =>
        reply is { IsSuccess: false, IsNetworkError: false } ? Decode<ResponseBase>(reply) : null;

    Task<bool> AskToRetry(HttpReply reply, ResponseBase? refusal) =>
        refusal is not null
            ? errorHandler.HandleApplicationError(refusal.ErrorInfo, reply.Status, PostErrorDialogTask)
            : errorHandler.HandleNetworkError(
                reply.Status,
                reply.IsNetworkError ? reply.Error! : "",
                PostErrorDialogTask
            );

    async Task Apply(ResponseBase response, string path)
    {
        retry_token = response.ServerInfo.RetryToken ?? "";
        encryption.UpdateInitialVector("");
        await AssetManagerUtility.UpdateVersion(response.ServerInfo.ResourceVersion);
        UserDataCache.Instance.UserData.UpdateIncremental(response.UserData);
        ServerInfo.Instance.SetServerTime(Timestamps.Parse(response.ServerInfo.ServerTime));
        AddNotice(response.Notices);
        if (!ignoreNoticeApis.Contains(path))
            Scope.Current.Start(() => NoticeQueue.Instance.ShowNotice(LiveAssetManager, NoticeType.MissionClear));
    }

    void AddNotice(Notice[]? notices)
    {
        foreach (var notice in notices ?? [])
            noticeQueue.AddNotice(notice.NoticeType, NoticeFactory.Instance.Create(notice));
    }
}
