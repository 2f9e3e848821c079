using Stowmere;
using Velmar.Saves;

namespace Velmar;

/// <summary>Where the game gets its one asset manager.</summary>
public static class AssetManagerUtility
{
    /// <summary>The asset server's root, with no final slash. A manager keeps the one it was built with.</summary>
    public static string? ResourceUrl { get; set; }

    public const string MasterLoadPath = "Masters/CompositeMaster";

    public static string AssetSavePath => AppPaths.Persistent + "/assets";

    static IAssetManager? assetManagerInstance;

    const int maxRetryCount = 3;
    const int ParallelDownloads = 6;

    static AssetManagerUtility() =>
        GameLoop.Resetting += () =>
        {
            Dispose();
            ResourceUrl = null;
        };

    /// <summary>The game's manager; a new <see cref="NullAssetManager"/> while the asset server is not known.</summary>
    public static IAssetManager CreateAssetManager() =>
        string.IsNullOrEmpty(ResourceUrl) ? new NullAssetManager() : assetManagerInstance ??= Build(ResourceUrl);

    /// <summary>A manager of its own that reads the files an earlier run stored, and fetches none.</summary>
    public static RuntimeAssetManager ReadStored() => Build(new Assets.StoredFilesOnly());

    /// <summary>
    /// Brings the catalog to that version, and records whether the version changed. A stored catalog that is missing or
    /// cannot be read is fetched again too, but as damage: it says nothing of the assets that the game last ran with,
    /// and an unfinished battle is not given up for it.
    /// </summary>
    public static async Task UpdateVersion(string resourceVersion)
    {
        var manager = assetManagerInstance ?? CreateAssetManager();
        var isUpdated = manager.ShouldUpdate(resourceVersion);
        new SaveUpdatedAssetStatus(SaveData.Instance, SaveDataPath.UpdatedAsset).SaveParameter(
            isUpdated && manager.HasVersion()
        );
        if (isUpdated)
            await manager.UpdateVersion(resourceVersion);
    }

    /// <summary>Takes the assets straight from a pack, for a sample that runs without the game's start-up.</summary>
    internal static Task ServeFrom(PackLayout pack)
    {
        ResourceUrl = pack.Served;
        assetManagerInstance = Build(
            new SimpleLocalRepositoryDownloader(pack.Served, new NullDownloadProgressReceiver())
        );
        return assetManagerInstance.UpdateVersion(pack.ReadVersion());
    }

    /// <summary>The game's manager, once it is made, keeps bundles for later screens or not (see its own summary).</summary>
    /// <returns>Whether bundles were unloaded.</returns>
    public static bool KeepBundlesAcrossScreens(bool keeps, bool sparesFavoured = false) =>
        (assetManagerInstance as Stowmere.RuntimeAssetManager)?.KeepBundlesAcrossScreens(keeps, sparesFavoured)
        ?? false;

    /// <summary>
    /// The files of the screen that players come back to most, that neither a screen holds nor the game's manager keeps,
    /// read and decoded again on the background's workers: each is let go as it comes in, and so kept for that
    /// screen's next visit. What is kept only for the change to the screen now shown goes first, so that the two are
    /// not held at once.
    /// </summary>
    public static void FetchFavouredAhead()
    {
        if (assetManagerInstance is not Stowmere.RuntimeAssetManager manager)
            return;
        manager.LetGoOfBriefBundles();
        ScreenAssetsAhead.Fetch(manager.FavouredMissing, manager).Dispose();
    }

    /// <summary>The game's manager, once it is made, favours the bundles held now (see its own summary).</summary>
    public static void FavourHeldBundles() =>
        (assetManagerInstance as Stowmere.RuntimeAssetManager)?.FavourHeldBundles();

    /// <summary>The game's manager, once it is made, names the bundles of the battle fetched ahead last.</summary>
    public static void ExpectForBattle(IEnumerable<string> loadPaths) =>
        (assetManagerInstance as Stowmere.RuntimeAssetManager)?.ExpectForBattle(loadPaths);

    /// <summary>The game's manager, once it is made, unloads the bundles of the battle given up as they are let go.</summary>
    public static void ForgoBattle() => (assetManagerInstance as Stowmere.RuntimeAssetManager)?.ForgoBattle();

    /// <summary>
    /// The screens unloaded within the scope are left for a battle: their bundles are not kept, but for the battle's
    /// own fetched ahead.
    /// </summary>
    public static IDisposable? LeaveForBattle() =>
        (assetManagerInstance as Stowmere.RuntimeAssetManager)?.LeaveForBattle();

    /// <summary>What the bundles kept for later screens hold in memory; 0 before the game's manager is made.</summary>
    public static long KeptBundleBytes => (assetManagerInstance as Stowmere.RuntimeAssetManager)?.KeptBytes ?? 0;

    /// <summary>Every bundle in memory, held or kept (see the manager's own summary); none before it is made.</summary>
    public static IEnumerable<(string LoadPath, long Bytes, bool IsKept)> Bundles =>
        (assetManagerInstance as Stowmere.RuntimeAssetManager)?.Bundles ?? [];

    public static void Dispose()
    {
        assetManagerInstance?.Dispose();
        assetManagerInstance = null;
    }

    static RuntimeAssetManager Build(string resourceUrl) =>
        Build(
            new Assets.SimpleDownloader(
                resourceUrl,
                new Assets.AssetDownloadProgressReceiver(),
                maxRetryCount,
                ParallelDownloads
            )
        );

    static RuntimeAssetManager Build(IDownloader downloader)
    {
        var resolver = new EncryptorResolver(AssetKeys.From(Settings.Current));
        return new(
            AssetSavePath,
            EncryptorResolver.InnerFileEncryptionType,
            resolver,
            AssetReferenceCounter.Instance,
            downloader,
            new SimpleAssetLoader(resolver),
            new SimpleSceneLoader(),
            new SimpleAssetFileCollector(),
            new SimpleAssetFileDeleter()
        );
    }
}
