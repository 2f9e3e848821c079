using Stowmere;

namespace Velmar.Battles;

/// <summary>
/// The asset manager as the battle's agents see it. They order downloads of every name that their units suggest,
/// empty names and names the catalog does not hold among them; those orders are dropped here, where the underlying
/// manager would fail the whole batch for them. So are the orders that a load's callback places after the screen
/// that ordered the load has gone: the batch that serves them is others' too. Each download that passes may be
/// reported to whoever wants to know what was ordered.
/// </summary>
public sealed class CatalogCheckedDownloads(IAssetManager assets, Action<string>? ordered = null) : IAssetManager
{
    public void Download(string loadPath)
    {
        if (
            loadPath.Length > 0
            && assets is not SceneAssetManager { IsDisposed: true }
            && assets.ExistsInCatalog(loadPath)
        )
        {
            assets.Download(loadPath);
            ordered?.Invoke(loadPath);
        }
    }

    public void Load<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class => assets.Load(loadPath, onAssetLoaded);

    public void LoadAhead<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class => assets.LoadAhead(loadPath, onAssetLoaded);

    public Task<T?> LoadImmediatelyAsync<T>(string loadPath)
        where T : class => assets.LoadImmediatelyAsync<T>(loadPath);

    public void LoadRaw(string loadPath, bool withData, Action<RawAsset> onAssetLoaded) =>
        assets.LoadRaw(loadPath, withData, onAssetLoaded);

    public Task<RawAsset?> LoadRawImmediatelyAsync(string loadPath, bool withData) =>
        assets.LoadRawImmediatelyAsync(loadPath, withData);

    public void LoadScene(string loadPath, LoadSceneMode loadSceneMode, Action<Scene> onSceneLoaded) =>
        assets.LoadScene(loadPath, loadSceneMode, onSceneLoaded);

    public Task<Scene?> LoadSceneImmediatelyAsync(string loadPath, LoadSceneMode loadSceneMode) =>
        assets.LoadSceneImmediatelyAsync(loadPath, loadSceneMode);

    public Task DownloadImmediatelyAsync(string loadPath) => assets.DownloadImmediatelyAsync(loadPath);

    public void Unload(string loadPath) => assets.Unload(loadPath);

    public Task Wait() => assets.Wait();

    public Task<CatalogItem[]> GetCatalogItemsAsync(int downloadStep, bool includeDownloadedFile) =>
        assets.GetCatalogItemsAsync(downloadStep, includeDownloadedFile);

    public Task<CatalogItem[]> GetAllCatalogItemsAsync(bool includeDownloadedFile) =>
        assets.GetAllCatalogItemsAsync(includeDownloadedFile);

    public CatalogItem[] GetAllCatalogItems() => assets.GetAllCatalogItems();

    public IEnumerable<CatalogItem> EnumerateCatalogItems() => assets.EnumerateCatalogItems();

    public Task<AssetFileInfo[]> CollectUnusableFilesAsync() => assets.CollectUnusableFilesAsync();

    public Task<AssetFileInfo[]> CollectAllAssetFilesAsync() => assets.CollectAllAssetFilesAsync();

    public Task DeleteFilesAsync(AssetFileInfo[] deleteFileInfo) => assets.DeleteFilesAsync(deleteFileInfo);

    public Task DownloadCatalogItemsAsync(CatalogItem[] catalogItems) => assets.DownloadCatalogItemsAsync(catalogItems);

    public bool ExistsInCatalog(string loadPath) => assets.ExistsInCatalog(loadPath);

    public bool HasDownloaded(string loadPath) => assets.HasDownloaded(loadPath);

    public bool HasVersion() => assets.HasVersion();

    public float? CatalogCompletion => assets.CatalogCompletion;

    public Task UpdateVersion(string version) => assets.UpdateVersion(version);

    public bool ShouldUpdate(string version) => assets.ShouldUpdate(version);

    public void ClearOrder() => assets.ClearOrder();

    /// <summary>The underlying manager is not this one's to dispose.</summary>
    public void Dispose() { }
}
