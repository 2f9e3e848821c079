/*
 * Supplies the two concrete requests, which leave the whole exchange to RequestBase. They differ
 * in one header, added through the SetHeaderCore hook that RequestBase calls after setting the
 * common ones.
 */
using Stowmere;
using Velmar.Encryption;

namespace Velmar.Networks;

/// <summary>A request from before the login.</summary>
public sealed class Request(
    string rootUrl,
    IAssetManager assetManager,
    IAesEncryptor encryption,
    INetworkErrorHandler errorHandler,
    INoticeQueue noticeQueue
) : RequestBase(rootUrl, assetManager, encryption, errorHandler, noticeQueue);

/// <summary>A request that carries the login token.</summary>
public sealed class AuthRequest(
    string rootUrl,
    IAssetManager assetManager,
    IAesEncryptor encryption,
    INetworkErrorHandler errorHandler,
    INoticeQueue noticeQueue,
    string authToken
) : RequestBase(rootUrl, assetManager, encryption, errorHandler, noticeQueue)
{
    /// <summary>
    /// Runs for every attempt, since each pass of the retry loop in GetResponse builds a new
    /// message.
    /// </summary>
    protected override void SetHeaderCore(HttpRequestMessage request) =>
        request.Headers.TryAddWithoutValidation(Define.AuthHeaderKey, $"{Define.AuthHanderValue} {authToken}");
}
