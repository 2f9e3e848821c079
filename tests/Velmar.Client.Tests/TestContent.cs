using Stowmere;
using Velmar.ContentBuilder;
using Velmar.Database;
using Velmar.Defines;
using Velmar.Records;

namespace Velmar.Client.Tests;

/// <summary>The real pack, brought up to date once for all tests.</summary>
static class TestContent
{
    static readonly Lazy<PackLayout> pack = new(() => ContentBuild.OfWorkingCopy().Run().Pack);

    /// <summary>The first use may reset the engine, so make it before a <see cref="TestGame"/> is.</summary>
    public static PackLayout Pack => pack.Value;

    /// <summary>A fresh game that has the packaged resources, the master database and the texts.</summary>
    public static TestGame StartGame()
    {
        AppPaths.Streaming = Pack.Streaming;
        var game = new TestGame();
        DatabaseManager.Instance.Preload(File.ReadAllBytes(Pack.MasterFile), RecordCodec.Resolver);
        ExternalTextLoader.Reset();
        ExternalTextLoader.Initialize();
        DataErrors.SendToLog();
        return game;
    }
}

/// <summary>
/// Tests that each run in a fresh game, as <see cref="TestContent.StartGame"/> makes it, that also serves the pack's
/// assets, with the loading overlay and the sound service in place, and an asset manager to load them through.
/// </summary>
public abstract class PackServingTests : IDisposable
{
    protected readonly TestGame game = TestContent.StartGame();
    protected readonly IAssetManager assets;

    protected PackServingTests()
    {
        game.Spawn(new LoadingManager());
        game.Spawn(new Sounds.SoundManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        assets = AssetManagerUtility.CreateAssetManager();
    }

    public void Dispose() => game.Dispose();
}
