using Stowmere;

namespace Velmar.Client.Tests;

/// <summary>
/// An asset manager whose immediate loads stay under way until the test gives each its asset, so that a test sees
/// which loads a caller has asked for before the earlier ones have arrived. Everything else is the stub's.
/// </summary>
sealed class HeldLoadsAssetManager : IAssetManager
{
    readonly StubAssetManager stub = new();
    readonly List<(string Path, TaskCompletionSource<object?> Arrival)> underWay = [];

    /// <summary>The paths that the catalogue lists.</summary>
    public HashSet<string> Catalogue => stub.Catalogue;

    /// <summary>The paths of the immediate loads asked for and not yet given, in the order asked for.</summary>
    public IReadOnlyList<string> UnderWay => [.. underWay.Select(load => load.Path)];

    /// <summary>The most immediate loads that were under way at once.</summary>
    public int MostUnderWay { get; private set; }

    /// <summary>Gives the load of that path its asset (none for a failed load).</summary>
    public void Arrive(string path, object? asset)
    {
        var index = underWay.FindIndex(load => load.Path == path);
        Assert.True(index >= 0, $"Nothing asked for '{path}'; under way: {string.Join(", ", UnderWay)}.");
        var arrival = underWay[index].Arrival;
        underWay.RemoveAt(index);
        arrival.SetResult(asset);
    }

    public async Task<T?> LoadImmediatelyAsync<T>(string loadPath)
        where T : class
    {
        var arrival = new TaskCompletionSource<object?>();
        underWay.Add((loadPath, arrival));
        MostUnderWay = Math.Max(MostUnderWay, underWay.Count);
        return await arrival.Task as T;
    }

    public void Load<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class => stub.Load(loadPath, onAssetLoaded);

    public void LoadAhead<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class => stub.LoadAhead(loadPath, onAssetLoaded);

    public void LoadRaw(string loadPath, bool withData, Action<RawAsset> onAssetLoaded) =>
        stub.LoadRaw(loadPath, withData, onAssetLoaded);

    public Task<RawAsset?> LoadRawImmediatelyAsync(string loadPath, bool withData) =>
        stub.LoadRawImmediatelyAsync(loadPath, withData);

    public void LoadScene(string loadPath, LoadSceneMode loadSceneMode, Action<Scene> onSceneLoaded) =>
        stub.LoadScene(loadPath, loadSceneMode, onSceneLoaded);

    public Task<Scene?> LoadSceneImmediatelyAsync(string loadPath, LoadSceneMode loadSceneMode) =>
        stub.LoadSceneImmediatelyAsync(loadPath, loadSceneMode);

    public void Download(string loadPath) => stub.Download(loadPath);

    public Task DownloadImmediatelyAsync(string loadPath) => stub.DownloadImmediatelyAsync(loadPath);

    public void Unload(string loadPath) => stub.Unload(loadPath);

    public Task Wait() => stub.Wait();

    public Task<CatalogItem[]> GetCatalogItemsAsync(int downloadStep, bool includeDownloadedFile) =>
        stub.GetCatalogItemsAsync(downloadStep, includeDownloadedFile);

    public Task<CatalogItem[]> GetAllCatalogItemsAsync(bool includeDownloadedFile) =>
        stub.GetAllCatalogItemsAsync(includeDownloadedFile);

    public CatalogItem[] GetAllCatalogItems() => stub.GetAllCatalogItems();

    public IEnumerable<CatalogItem> EnumerateCatalogItems() => stub.EnumerateCatalogItems();

    public Task<AssetFileInfo[]> CollectUnusableFilesAsync() => stub.CollectUnusableFilesAsync();

    public Task<AssetFileInfo[]> CollectAllAssetFilesAsync() => stub.CollectAllAssetFilesAsync();

    public Task DeleteFilesAsync(AssetFileInfo[] deleteFileInfo) => stub.DeleteFilesAsync(deleteFileInfo);

    public Task DownloadCatalogItemsAsync(CatalogItem[] catalogItems) => stub.DownloadCatalogItemsAsync(catalogItems);

    public bool ExistsInCatalog(string loadPath) => stub.ExistsInCatalog(loadPath);

    public bool HasDownloaded(string loadPath) => stub.HasDownloaded(loadPath);

    public bool HasVersion() => stub.HasVersion();

    public float? CatalogCompletion => stub.CatalogCompletion;

    public Task UpdateVersion(string version) => stub.UpdateVersion(version);

    public bool ShouldUpdate(string version) => stub.ShouldUpdate(version);

    public void ClearOrder() => stub.ClearOrder();

    public void Dispose() => stub.Dispose();
}
