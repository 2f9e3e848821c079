using Stowmere;

namespace Velmar.Client.Tests;

/// <summary>
/// The assets of a test, which are none: every load gives nothing at once, or, when it fails, every wait fails.
/// </summary>
sealed class StubAssetManager(bool fails = false) : IAssetManager
{
    /// <summary>While set, holds back each wait until the task it gives for it ends.</summary>
    public Func<Task?>? Holding { get; set; }

    /// <summary>What a load of each path gives, where a test wants something.</summary>
    public Dictionary<string, object> Provided { get; } = [];

    /// <summary>Each load, download and unload, as "load PATH", "load now PATH" and so on, in the order asked for.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>While set, a load gives its asset at the next wait, as the real loads arrive, rather than at once.</summary>
    public bool DefersLoads { get; set; }

    readonly List<Action> deferred = [];

    public void Load<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class
    {
        Requests.Add("load " + loadPath);
        if (fails)
            return;
        if (DefersLoads)
            deferred.Add(() => onAssetLoaded(Provided.GetValueOrDefault(loadPath) as T));
        else
            onAssetLoaded(Provided.GetValueOrDefault(loadPath) as T);
    }

    public void LoadAhead<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class => Load(loadPath, onAssetLoaded);

    public Task Wait()
    {
        foreach (var arrived in deferred.ToList())
            arrived();
        deferred.Clear();
        var waited = fails ? Task.FromException(new IOException("The files are out of reach.")) : Task.CompletedTask;
        return Holding?.Invoke() is { } held ? After(held, waited) : waited;

        static async Task After(Task held, Task waited)
        {
            await held;
            await waited;
        }
    }

    public Task<T?> LoadImmediatelyAsync<T>(string loadPath)
        where T : class
    {
        Requests.Add("load now " + loadPath);
        return fails
            ? Task.FromException<T?>(new IOException("The files are out of reach."))
            : Task.FromResult<T?>(null);
    }

    public void Download(string loadPath) => Requests.Add("download " + loadPath);

    public void Unload(string loadPath) => Requests.Add("unload " + loadPath);

    public void ClearOrder() { }

    /// <summary>The paths that the catalogue lists; none unless a test names them.</summary>
    public HashSet<string> Catalogue { get; } = [];

    public bool ExistsInCatalog(string loadPath) => Catalogue.Contains(loadPath);

    public bool HasDownloaded(string loadPath) => false;

    public void Dispose() { }

    /// <summary>Answers a file that <see cref="Provided"/> holds; any other is not supported.</summary>
    public void LoadRaw(string loadPath, bool withData, Action<RawAsset> onAssetLoaded)
    {
        Requests.Add("load " + loadPath);
        onAssetLoaded(Provided.GetValueOrDefault(loadPath) as RawAsset ?? throw new NotSupportedException());
    }

    public Task<RawAsset?> LoadRawImmediatelyAsync(string loadPath, bool withData)
    {
        Requests.Add("load now " + loadPath);
        return Task.FromResult<RawAsset?>(
            Provided.GetValueOrDefault(loadPath) as RawAsset ?? throw new NotSupportedException()
        );
    }

    /// <summary>A file of these bytes, as <see cref="LoadRaw"/> gives it.</summary>
    public static RawAsset File(string loadPath, byte[] bytes) =>
        new()
        {
            AbsolutePath = loadPath,
            Data = bytes,
            CatalogItem = new() { LoadPath = loadPath, FileName = loadPath },
        };

    public void LoadScene(string loadPath, LoadSceneMode loadSceneMode, Action<Scene> onSceneLoaded) =>
        throw new NotSupportedException();

    public Task<Scene?> LoadSceneImmediatelyAsync(string loadPath, LoadSceneMode loadSceneMode) =>
        throw new NotSupportedException();

    public Task DownloadImmediatelyAsync(string loadPath) => throw new NotSupportedException();

    public Task<CatalogItem[]> GetCatalogItemsAsync(int downloadStep, bool includeDownloadedFile) =>
        throw new NotSupportedException();

    public Task<CatalogItem[]> GetAllCatalogItemsAsync(bool includeDownloadedFile) => throw new NotSupportedException();

    public CatalogItem[] GetAllCatalogItems() => throw new NotSupportedException();

    public IEnumerable<CatalogItem> EnumerateCatalogItems() => [];

    public Task<AssetFileInfo[]> CollectUnusableFilesAsync() => throw new NotSupportedException();

    public Task<AssetFileInfo[]> CollectAllAssetFilesAsync() => throw new NotSupportedException();

    public Task DeleteFilesAsync(AssetFileInfo[] deleteFileInfo) => throw new NotSupportedException();

    public Task DownloadCatalogItemsAsync(CatalogItem[] catalogItems) => throw new NotSupportedException();

    public bool HasVersion() => false;

    public float? CatalogCompletion => null;

    public Task UpdateVersion(string version) => throw new NotSupportedException();

    public bool ShouldUpdate(string version) => false;
}
