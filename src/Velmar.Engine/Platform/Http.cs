using System.Net;

namespace Velmar.Engine;

/// <summary>What came of a request. With no answer at all, the status is 0 and <see cref="Error"/> says why.</summary>
public sealed record HttpReply(int Status, byte[] Body, IReadOnlyDictionary<string, string> Headers, string? Error)
{
    public bool IsSuccess => Error is null;

    public bool IsNetworkError => Status == 0;
}

/// <summary>How much of a download has arrived. The main thread may read it at any time.</summary>
public sealed class DownloadProgress
{
    long bytes;

    public long Bytes
    {
        get => Volatile.Read(ref bytes);
        internal set => Volatile.Write(ref bytes, value);
    }
}

/// <summary>
/// HTTP in the background. Network trouble is a reply, not an exception. There is no time-out here: callers cancel on
/// the game's own clock.
/// </summary>
public static class Http
{
    const int LargestBody = 64 << 20;

    static readonly HttpClient remote = CreateClient(useProxy: true);
    static readonly HttpClient local = CreateClient(useProxy: false);

    public static Task<HttpReply> Get(string url, CancellationToken token = default) =>
        HandedBack(() => Exchange(new(HttpMethod.Get, url), token), token);

    public static Task<HttpReply> Send(HttpRequestMessage request, CancellationToken token = default) =>
        HandedBack(() => Exchange(request, token), token);

    /// <summary>
    /// <see cref="Get"/> for work that is already in the background: the reply is not handed to the main thread, so a
    /// batch of requests need not wait for a frame between one and the next.
    /// </summary>
    public static Task<HttpReply> GetInBackground(string url, CancellationToken token = default) =>
        Answered(() => Exchange(new(HttpMethod.Get, url), token), token);

    /// <summary>
    /// Streams an http(s) or file address into a file, from work that is already in the background, like
    /// <see cref="GetInBackground"/>. A failure may leave that file partly written.
    /// </summary>
    /// <param name="check">Looks at the whole file and names what is wrong with it: that fails the reply.</param>
    /// <param name="longest">
    /// The most bytes the file may have. An answer that runs on past it is broken off and fails, so that a server
    /// cannot fill the disk with one file.
    /// </param>
    public static Task<HttpReply> DownloadInBackground(
        string url,
        string path,
        DownloadProgress? progress = null,
        CancellationToken token = default,
        Func<string, string?>? check = null,
        long longest = long.MaxValue
    ) =>
        Answered(
            async () =>
            {
                var reply = await Fetch(new Uri(url), path, progress, longest, token);
                return reply.IsSuccess && check?.Invoke(path) is { } fault ? reply with { Error = fault } : reply;
            },
            token
        );

    static async Task<HttpReply> Fetch(
        Uri address,
        string path,
        DownloadProgress? progress,
        long longest,
        CancellationToken token
    )
    {
        var tooLong = $"The answer runs on past the {longest} bytes expected.";
        if (address.IsFile)
        {
            var whole = await Save(File.OpenRead(address.LocalPath), path, progress, longest, token);
            return new((int)HttpStatusCode.OK, [], new Dictionary<string, string>(), whole ? null : tooLong);
        }
        using var response = await ClientFor(address)
            .GetAsync(address, HttpCompletionOption.ResponseHeadersRead, token);
        if (
            response.IsSuccessStatusCode
            && !await Save(await response.Content.ReadAsStreamAsync(token), path, progress, longest, token)
        )
            return ReplyOf(response, []) with { Error = tooLong };
        return ReplyOf(response, []);
    }

    static Task<HttpReply> HandedBack(Func<Task<HttpReply>> exchange, CancellationToken token) =>
        Background.Run(() => Answered(exchange, token));

    static async Task<HttpReply> Answered(Func<Task<HttpReply>> exchange, CancellationToken token)
    {
        try
        {
            return await exchange();
        }
        catch (Exception error)
            when (error is HttpRequestException or IOException or UriFormatException or NotSupportedException)
        {
            token.ThrowIfCancellationRequested();
            return new(0, [], new Dictionary<string, string>(), error.Message);
        }
    }

    static async Task<HttpReply> Exchange(HttpRequestMessage request, CancellationToken token)
    {
        using var response = await ClientFor(request.RequestUri).SendAsync(request, token);
        return ReplyOf(response, await response.Content.ReadAsByteArrayAsync(token));
    }

    /// <returns>False when the source ran on past the longest length, and was left unread from there.</returns>
    static async Task<bool> Save(
        Stream source,
        string path,
        DownloadProgress? progress,
        long longest,
        CancellationToken token
    )
    {
        await using (source)
        {
            await using var file = File.Create(path);
            var buffer = new byte[64 << 10];
            while (await source.ReadAsync(buffer, token) is > 0 and var count)
            {
                if (count > longest - file.Position)
                    return false;
                file.Write(buffer, 0, count);
                progress?.Bytes = file.Position;
            }
        }
        return true;
    }

    static HttpReply ReplyOf(HttpResponseMessage response, byte[] body)
    {
        var status = (int)response.StatusCode;
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();
        return new(
            status,
            body,
            headers,
            response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}"
        );
    }

    static HttpClient ClientFor(Uri? address) =>
        address is { IsAbsoluteUri: true }
            ? (address.IsLoopback ? local : remote)
            : throw new UriFormatException($"'{address}' is not a full address.");

    static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestBody,
        };
}
