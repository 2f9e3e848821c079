/*
 * Runs a real web server inside the test process and serves encrypted asset files with a catalog
 * describing them. Add encrypts content, stores it under the hash of the result and enters it in
 * the catalog. Each request passes through Answer, which tracks how many are open, to Serve, which
 * logs it and then lets a fault registered for that file name answer, or else sends the catalog or
 * the stored file.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Stowmere;

namespace Velmar.Client.Tests.Assets;

/// <summary>An asset server on loopback whose catalog a test writes, and which can be told to misbehave.</summary>
sealed class TestAssetServer : IDisposable
{
    readonly WebApplication host;
    /// <summary>
    /// Keyed by load path, so adding a path again replaces its catalog entry, while a file stored
    /// earlier under another hash can still be fetched.
    /// </summary>
    readonly Dictionary<string, CatalogItem> items = [];
    readonly ConcurrentDictionary<string, byte[]> files = [];
    int open;
    int mostOpen;

    public TestAssetServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free port, so servers of parallel tests do not collide;
        // Url gives the port chosen.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        host = builder.Build();
        host.Run(Answer);
        // Started on the thread pool because blocking on it under a test's synchronization context
        // could deadlock.
        Task.Run(() => host.StartAsync()).Wait();
    }

    public static EncryptorResolver Ciphers { get; } = new(AssetKeys.From(Settings.Current));

    public string Url => host.Urls.Single();

    /// <summary>The path and query of each request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Answers in place of the server, by file name.</summary>
    public ConcurrentDictionary<string, RequestDelegate> Faults { get; } = [];

    public static Task Refuse(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        return context.Response.WriteAsync("busy");
    }

    /// <summary>
    /// Promises 1000 bytes but writes 4, so the client sees the response end early.
    /// </summary>
    public static Task BreakOff(HttpContext context)
    {
        context.Response.ContentLength = 1000;
        return context.Response.WriteAsync("half");
    }

    /// <summary>
    /// Sends nothing and ends only when the request is aborted, for instance by the client giving
    /// up.
    /// </summary>
    public static Task Stall(HttpContext context) => Task.Delay(Timeout.Infinite, context.RequestAborted);

    /// <summary>A bundle with a text asset that reads like its path.</summary>
    public CatalogItem AddText(string path, params string[] dependencies) =>
        Add(path, AssetBundle.Pack(new StoredAsset(path, AssetKinds.Text, Encoding.UTF8.GetBytes(path))), dependencies);

    /// <summary>
    /// A size given here goes into the catalog in place of the real length, which lets a test
    /// publish an entry that does not match its file.
    /// </summary>
    public CatalogItem Add(
        string path,
        byte[] content,
        string[]? dependencies = null,
        int step = 0,
        long? size = null,
        bool isPlain = false
    )
    {
        // Types cycle with the number of items already present: the first four get 0 to 3, the
        // fifth 0 again.
        var type = isPlain ? 0 : items.Count % 4;
        var served = Ciphers.GetEncryptor(type).Encrypt([.. content]);
        // Hashed after encryption, so the catalog's hash and size describe the bytes that travel,
        // not the content.
        var hash = RuntimeUtility.BytesToMd5(served);
        files[hash] = served;
        return items[path] = new()
        {
            LoadPath = path,
            AssetPath = path,
            FileName = hash,
            Size = size ?? served.Length,
            Hash = hash,
            DownloadStep = step,
            EncryptionType = type,
            Dependencies = dependencies ?? [],
        };
    }

    /// <summary>Keeps the item's file back until the test lets go of it.</summary>
    public TaskCompletionSource Hold(CatalogItem item)
    {
        // Asynchronous continuations keep the held response from running inside the test's own
        // call that completes the source.
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Faults[item.FileName] = async context =>
        {
            await release.Task;
            // Written straight from the store, as going back through Serve would meet this same
            // fault again.
            await context.Response.Body.WriteAsync(files[item.FileName]);
        };
        return release;
    }

    /// <summary>Serves the item's file a little late, so that its request stays open beside others.</summary>
    public void Slow(CatalogItem item) =>
        Faults[item.FileName] = async context =>
        {
            await Task.Delay(50);
            await context.Response.Body.WriteAsync(files[item.FileName]);
        };

    /// <summary>The most requests that were open at once.</summary>
    public int MostOpen => Volatile.Read(ref mostOpen);

    /// <summary>
    /// Counts requests answered by a fault as well, because Serve logs before it looks for one.
    /// </summary>
    public int RequestsFor(CatalogItem item) => Requests.Count(request => request.Contains(item.FileName));

    public void Dispose() => Task.Run(() => host.DisposeAsync().AsTask()).Wait();

    async Task Answer(HttpContext context)
    {
        var now = Interlocked.Increment(ref open);
        // Raises the maximum without a lock. If now is 3 and another request moves the maximum
        // from 1 to 2 first, the exchange fails, the loop reads 2 and tries again; it stops once
        // the maximum is at least now.
        for (var most = mostOpen; now > most; most = mostOpen)
            Interlocked.CompareExchange(ref mostOpen, now, most);
        try
        {
            await Serve(context);
        }
        finally
        {
            // In a finally block so that failed or aborted requests stop counting as open too.
            Interlocked.Decrement(ref open);
        }
    }

    Task Serve(HttpContext context)
    {
        Requests.Enqueue(context.Request.Path + context.Request.QueryString);
        var name = Path.GetFileName(context.Request.Path);
        if (Faults.TryGetValue(name, out var fault))
            return fault(context);
        var catalog = new Catalog("as published", [.. items.Values], 0);
        // An unknown file name throws here, which the client sees as a server error.
        var body =
            name == RuntimeConst.EncryptedCatalogFileName
                ? catalog.Encrypt(Ciphers.GetEncryptor(EncryptionType.Composite))
                : files[name];
        return context.Response.Body.WriteAsync(body).AsTask();
    }
}
