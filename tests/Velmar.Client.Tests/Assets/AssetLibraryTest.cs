/*
 * Gives each test its own game, asset server and reference counter, since xUnit builds the class
 * anew for every test. Open builds a manager over the game's persistent folder, and Connect goes
 * on to update it to version "1" from the server.
 */
using Stowmere;

namespace Velmar.Client.Tests.Assets;

/// <summary>A game, an asset server, and the library's manager between them.</summary>
public abstract class AssetLibraryTest : IDisposable
{
    private protected TestGame Game { get; } = new();

    private protected TestAssetServer Server { get; } = new();

    protected AssetReferenceCounter References { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Managers opened within one test share the folder and the counter, so a later one finds what
    /// an earlier one stored.
    /// </summary>
    protected Stowmere.RuntimeAssetManager Open(IDownloader? downloader = null) =>
        new(
            AppPaths.Persistent,
            EncryptorResolver.InnerFileEncryptionType,
            TestAssetServer.Ciphers,
            References,
            downloader ?? new SimpleDownloader(Server.Url, new NullDownloadProgressReceiver(), 3, 6),
            new SimpleAssetLoader(TestAssetServer.Ciphers),
            new SimpleSceneLoader(),
            new SimpleAssetFileCollector(),
            new SimpleAssetFileDeleter()
        );

    /// <summary>A manager with the catalog that the server has now.</summary>
    protected Stowmere.RuntimeAssetManager Connect(IDownloader? downloader = null)
    {
        var manager = Open(downloader);
        Game.Run(manager.UpdateVersion("1"));
        return manager;
    }
}
