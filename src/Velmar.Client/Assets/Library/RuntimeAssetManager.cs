namespace Stowmere;

/// <summary>The asset manager that does the work. How a batch of orders is served is in its other file.</summary>
public partial class RuntimeAssetManager : IAssetManager
{
    readonly IDownloader downloader;
    readonly IAssetLoader assetLoader;
    readonly ISceneLoader sceneLoader;
    readonly IAssetFileCollector assetFileCollector;
    readonly IAssetFileDeleter assetFileDeleter;
    readonly CatalogManager catalogManager;
    readonly IAssetReferenceCounter assetReferenceCounter;
    readonly DirectoryInfo rootDirectory;
    readonly DirectoryInfo assetDirectory;
    readonly AssetBundleCache assetBundleCache = new();
    readonly RawFileCache rawCache = new();
    readonly SemaphoreSlim downloadSemaphore = new(1);
    readonly SemaphoreSlim assetLoadSemaphore = new(1);
    readonly SemaphoreSlim sceneSemaphore = new(1);
    List<IAssetBundleOrder> assetBundleOrders = [];
    List<RawAssetOrder> rawAssetOrders = [];
    List<string> downloadOrders = [];
    List<SceneOrder> sceneOrders = [];
    readonly IAssetTimer assetTimer = new AssetTimer();
    readonly IAssetTimer nullTimer = new NullTimer();
    readonly Dictionary<CatalogItem, int> unloadCatalogBuffer = [];
    readonly Dictionary<CatalogItem, int> downloadCheckBuffer = [];
    readonly KeptBundles kept = new();

    /// <summary>The digest of the file that each cached raw path was read from; none if it was cached without data.</summary>
    readonly Dictionary<string, string> rawHashes = [];

    /// <summary>Set while orders are being served. Every <see cref="Wait"/> that begins meanwhile shares its outcome.</summary>
    TaskCompletionSource? serving;

    public RuntimeAssetManager(
        string storeRoot,
        int innerFileEncryptionType,
        IEncryptorResolver encryptorResolver,
        IAssetReferenceCounter assetReferenceCounter,
        IDownloader downloader,
        IAssetLoader assetLoader,
        ISceneLoader sceneLoader,
        IAssetFileCollector assetFileCollector,
        IAssetFileDeleter assetFileDeleter
    )
    {
        ArgumentNullException.ThrowIfNull(storeRoot);
        ArgumentNullException.ThrowIfNull(encryptorResolver);
        this.assetReferenceCounter =
            assetReferenceCounter ?? throw new ArgumentNullException(nameof(assetReferenceCounter));
        this.downloader = downloader ?? throw new ArgumentNullException(nameof(downloader));
        this.assetLoader = assetLoader ?? throw new ArgumentNullException(nameof(assetLoader));
        this.sceneLoader = sceneLoader ?? throw new ArgumentNullException(nameof(sceneLoader));
        this.assetFileCollector = assetFileCollector ?? throw new ArgumentNullException(nameof(assetFileCollector));
        this.assetFileDeleter = assetFileDeleter ?? throw new ArgumentNullException(nameof(assetFileDeleter));
        rootDirectory = Directory.CreateDirectory(storeRoot);
        assetDirectory = Directory.CreateDirectory(storeRoot + "/asset");
        catalogManager = new(rootDirectory, encryptorResolver.GetEncryptor(innerFileEncryptionType));
    }

    public bool IsDisposed { get; private set; }

    /// <summary>What the bundles that nobody holds but that are kept for a later screen hold in memory.</summary>
    public long KeptBytes => kept.Bytes;

    /// <summary>
    /// Every bundle in memory by load path, with what it holds there, those held by a screen and those kept for a
    /// later one: for a reckoning of where memory goes.
    /// </summary>
    public IEnumerable<(string LoadPath, long Bytes, bool IsKept)> Bundles =>
        assetBundleCache
            .LoadPaths.Select(path => (path, assetBundleCache.Get(path).Bytes, false))
            .Concat(kept.Entries.Select(entry => (entry.LoadPath, entry.Bytes, true)));

    /// <summary>
    /// Whether bundles that nobody holds are kept for later screens. Holding that off unloads all that are kept, or
    /// all but the favoured screen's (<see cref="KeptBundles.HoldOff"/>): a battle needs the memory.
    /// </summary>
    /// <returns>Whether bundles were unloaded.</returns>
    public bool KeepBundlesAcrossScreens(bool keeps, bool sparesFavoured = false)
    {
        AssetBundle.KeepsSources = keeps;
        if (!keeps)
            return kept.HoldOff(sparesFavoured);
        kept.KeepAcrossScreens();
        return false;
    }

    /// <summary>
    /// Names the bundles held now, by the screen that players come back to most, as the ones kept ahead of all others
    /// once they are let go.
    /// </summary>
    public void FavourHeldBundles() => kept.Favour(assetBundleCache.LoadPaths);

    /// <summary>Unloads the bundles kept only for a screen change, which the screen reached has not taken up.</summary>
    public void LetGoOfBriefBundles() => kept.LetGoOfBrief();

    /// <summary>The favoured screen's files that are neither held nor kept: those that its next visit would read.</summary>
    public IEnumerable<string> FavouredMissing => kept.FavouredMissing.Except(assetBundleCache.LoadPaths).ToArray();

    /// <summary>Names the bundles of the battle fetched ahead last: the screens left for it keep only these.</summary>
    public void ExpectForBattle(IEnumerable<string> loadPaths) => kept.Expect(loadPaths);

    /// <summary>
    /// The battle named by <see cref="ExpectForBattle"/> is given up: its bundles are unloaded once let go, not kept.
    /// </summary>
    public void ForgoBattle() => kept.Forgo();

    /// <summary>While the scope lasts, the bundles let go are unloaded at once, but for those named by
    /// <see cref="ExpectForBattle"/>.</summary>
    public IDisposable LeaveForBattle() => kept.LeaveForBattle();

    public virtual void Load<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class
    {
        Check(loadPath);
        ArgumentNullException.ThrowIfNull(onAssetLoaded);
        assetBundleOrders.Add(new AssetBundleOrder<T>(loadPath, onAssetLoaded));
    }

    public virtual void LoadAhead<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class
    {
        Check(loadPath);
        ArgumentNullException.ThrowIfNull(onAssetLoaded);
        assetBundleOrders.Add(new AssetBundleOrder<T>(loadPath, onAssetLoaded, IsForLater: true));
    }

    public virtual Task<T?> LoadImmediatelyAsync<T>(string loadPath)
        where T : class => ServeOne<T>(loadPath, take => new() { Assets = [new AssetBundleOrder<T>(loadPath, take)] });

    public virtual void LoadRaw(string loadPath, bool withData, Action<RawAsset> onAssetLoaded)
    {
        Check(loadPath);
        ArgumentNullException.ThrowIfNull(onAssetLoaded);
        rawAssetOrders.Add(new(loadPath, withData, onAssetLoaded));
    }

    public virtual Task<RawAsset?> LoadRawImmediatelyAsync(string loadPath, bool withData) =>
        ServeOne<RawAsset>(loadPath, take => new() { RawAssets = [new(loadPath, withData, take)] });

    public virtual void LoadScene(string loadPath, LoadSceneMode loadSceneMode, Action<Scene> onSceneLoaded)
    {
        Check(loadPath);
        ArgumentNullException.ThrowIfNull(onSceneLoaded);
        sceneOrders.Add(new(loadPath, loadSceneMode, onSceneLoaded));
    }

    public virtual Task<Scene?> LoadSceneImmediatelyAsync(string loadPath, LoadSceneMode loadSceneMode) =>
        ServeOne<Scene>(loadPath, take => new() { Scenes = [new(loadPath, loadSceneMode, take)] });

    public virtual void Download(string loadPath)
    {
        Check(loadPath);
        downloadOrders.Add(loadPath);
    }

    public virtual Task DownloadImmediatelyAsync(string loadPath) =>
        ServeOne<object>(loadPath, _ => new() { Downloads = [loadPath] });

    public virtual void Unload(string loadPath)
    {
        Check(loadPath);
        if (!assetBundleCache.Has(loadPath) && !rawCache.Has(loadPath))
        {
            Log.Warning(
                "An asset that is not in the cache was unloaded. Unload may have been called too many times. LoadPath:"
                    + loadPath
            );
            return;
        }
        unloadCatalogBuffer.Clear();
        catalogManager.GetCatalogItems(loadPath, unloadCatalogBuffer);
        Release(unloadCatalogBuffer);
        unloadCatalogBuffer.Clear();
    }

    public virtual Task Wait()
    {
        if (serving is not null)
            return serving.Task;
        var outcome = serving = new();
        Scope.App.Start(() => ServeOrders(outcome));
        return outcome.Task;
    }

    public virtual async Task<CatalogItem[]> GetCatalogItemsAsync(int downloadStep, bool includeDownloadedFile)
    {
        Dictionary<CatalogItem, int> items = [];
        catalogManager.GetCatalogItems(downloadStep, items);
        return await Filter([.. items.Keys], includeDownloadedFile);
    }

    public virtual Task<CatalogItem[]> GetAllCatalogItemsAsync(bool includeDownloadedFile) =>
        Filter(GetAllCatalogItems(), includeDownloadedFile);

    public virtual CatalogItem[] GetAllCatalogItems() => [.. catalogManager.GetAllCatalogItems()];

    public virtual IEnumerable<CatalogItem> EnumerateCatalogItems() => catalogManager.GetAllCatalogItems();

    public virtual async Task<AssetFileInfo[]> CollectUnusableFilesAsync()
    {
        var files = await CollectAllAssetFilesAsync();
        return [.. files.ExceptBy(EnumerateCatalogItems().Select(item => item.FileName), file => file.FileName)];
    }

    public virtual Task<AssetFileInfo[]> CollectAllAssetFilesAsync() =>
        assetFileCollector.CollectAssetFileInfoAsync(assetDirectory);

    public virtual async Task DeleteFilesAsync(AssetFileInfo[] deleteFileInfo)
    {
        ArgumentNullException.ThrowIfNull(deleteFileInfo);
        await assetFileDeleter.DeleteFiles(deleteFileInfo);
    }

    public virtual async Task DownloadCatalogItemsAsync(CatalogItem[] catalogItems)
    {
        ArgumentNullException.ThrowIfNull(catalogItems);
        await DownloadMissing(catalogItems, DownloadMethod.DownloadCatalogItems);
    }

    public virtual bool ExistsInCatalog(string loadPath) => catalogManager.ExistsInCatalog(loadPath);

    public virtual bool HasDownloaded(string loadPath)
    {
        if (!ExistsInCatalog(loadPath))
            return false;
        downloadCheckBuffer.Clear();
        catalogManager.GetCatalogItems(loadPath, downloadCheckBuffer);
        return !downloadCheckBuffer.Keys.Any(IsMissing);
    }

    public virtual bool HasVersion() => catalogManager.HasVersion;

    public float? CatalogCompletion => catalogManager.Completion;

    public virtual async Task UpdateVersion(string version)
    {
        ArgumentNullException.ThrowIfNull(version);
        catalogManager.UpdateCatalog(await downloader.DownloadCatalog(version), version);
    }

    public virtual bool ShouldUpdate(string version) => catalogManager.ShouldUpdateVersion(version);

    /// <summary>Fresh lists: a batch being served keeps the ones it took.</summary>
    public virtual void ClearOrder()
    {
        assetBundleOrders = [];
        rawAssetOrders = [];
        downloadOrders = [];
        sceneOrders = [];
    }

    public virtual void Dispose()
    {
        // The counter is shared: by a second call it may hold the references of this manager's successor.
        if (IsDisposed)
            return;
        assetBundleCache.RemoveAll();
        kept.Clear();
        rawCache.RemoveAll();
        assetReferenceCounter.Reset();
        IsDisposed = true;
    }

    public string GetStorePath(string fileName) => $"{assetDirectory.FullName}/{fileName}";

    /// <summary>A batch has its files, and begins to load them.</summary>
    protected virtual void OnLoadStart() { }

    /// <summary>Follows every <see cref="OnLoadStart"/>, also when the load failed.</summary>
    protected virtual void OnLoadEnd() { }

    void Check(string loadPath)
    {
        RuntimeUtility.ThrowIfDisposed(IsDisposed);
        ArgumentNullException.ThrowIfNull(loadPath);
    }

    /// <summary>
    /// Whether the file must be fetched before it is read: it is not there, or it is not the catalogued size, as one cut
    /// short by a crash or a full disk is. Its digest is checked as it is read.
    /// </summary>
    bool IsMissing(CatalogItem item) =>
        new FileInfo(GetStorePath(item.FileName)) is not { Exists: true } file || file.Length != item.Size;

    async Task<CatalogItem[]> Filter(CatalogItem[] items, bool includeDownloadedFile) =>
        includeDownloadedFile || items.Length == 0
            ? items
            : await Background.Run(() => Array.FindAll(items, IsMissing));
}
