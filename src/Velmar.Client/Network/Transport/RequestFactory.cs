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

    string? rootUrl;

    /// <summary>The server names it, but every request goes to the API root.</summary>
    string? authUrl;
    INetworkErrorHandler? handler;
    readonly INoticeQueue itemQueue;
    string? tokenData;
    IAssetManager assetManager;
    readonly IAesEncryptor encryptor;

    static RequestFactory() => GameLoop.Resetting += () => instance = null;

    RequestFactory()
    {
        assetManager = new NullAssetManager();
        itemQueue = NoticeQueue.Instance;
        encryptor = new Aes256Encryptor(Settings.Current.ApiKey);
    }

    public static RequestFactory Instance => instance ??= new();

    public void SetRootUrl(AppInfoData infoData)
    {
        (rootUrl, authUrl) = (WithSlash(infoData.ApiUrl), WithSlash(infoData.AuthUrl));
        ServerInfo.IsReviewEnvironment = infoData.ApiUrl?.Contains("inreview", StringComparison.Ordinal) ?? false;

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
