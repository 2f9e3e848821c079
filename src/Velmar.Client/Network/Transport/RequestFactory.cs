using System.Diagnostics.CodeAnalysis;
using Stowmere;
using Velmar.Apis.App.Info;
using Velmar.Encryption;

namespace Velmar.Networks;

/// <summary>
/// The source of every request. Start-up and login fill it in step by step, and a request that has been handed out does not
/// follow.
/// </summary>
public sealed class RequestFactory : IRequestFactory
{
    static RequestFactory? instance;

    readonly INoticeQueue itemQueue = NoticeQueue.Instance;
    readonly IAesEncryptor encryptor = new Aes256Encryptor(Settings.Current.ApiKey);
    IAssetManager assetManager = new NullAssetManager();
    string? rootUrl;
    INetworkErrorHandler? handler;
    string? tokenData;

    static RequestFactory() => GameLoop.Resetting += () => instance = null;

    RequestFactory() { }

    public static RequestFactory Instance => instance ??= new();

    /// <summary>The server names it, but every request goes to the API root.</summary>
    public string? AuthUrl { get; private set; }

    public void SetRootUrl(AppInfoData infoData)
    {
        (rootUrl, AuthUrl) = (WithSlash(infoData.ApiUrl), WithSlash(infoData.AuthUrl));
        ServerInfo.IsReviewEnvironment = rootUrl.Contains("inreview");

        static string WithSlash(string? url) => url is [.., '/'] ? url : $"{url}/";
    }

    public void SetErrorHandler(INetworkErrorHandler handler) => this.handler = handler;

    public void SetToken(string? tokenData) => this.tokenData = tokenData;

    public void SetAssetManager(IAssetManager assetManager) => this.assetManager = assetManager;

    /// <summary>Whether start-up has given the root address and the error handler that every request needs.</summary>
    [MemberNotNullWhen(true, nameof(rootUrl), nameof(handler))]
    public bool CanCreate => rootUrl is not null && handler is not null;

    public IRequest Create() =>
        !CanCreate
            ? throw new InvalidOperationException(
                "A request needs the root address and the error handler that start-up sets."
            )
        : tokenData is null ? new Request(rootUrl, assetManager, encryptor, handler, itemQueue)
        : new AuthRequest(rootUrl, assetManager, encryptor, handler, itemQueue, tokenData);
}
