/*
 * Answers asset requests at once with fixed results, using no network, catalog or stored state.
 * Load, and LoadAhead through it, can yield an asset, taken from the packaged resources; the other
 * members do nothing or give null, false, an empty collection or a completed task. Nothing is
 * remembered between calls, so their order does not matter.
 */
using Stowmere;

namespace Velmar;

/// <summary>
/// Stands in until the asset server is known. <see cref="Load"/> answers at once from the packaged resources; the
/// callbacks of raw files and scenes are never called.
/// </summary>
public sealed class NullAssetManager : IAssetManager
{
    /// <summary>
    /// The path is looked up below PreInstall, so "ui/icon" reads "PreInstall/ui/icon". The
    /// callback has run by the time this returns; when it is null, the ?. skips the lookup as well.
    /// </summary>
    public void Load<T>(string loadPath, Action<T?>? onAssetLoaded)
        where T : class => onAssetLoaded?.Invoke(PackagedResources.Load<T>("PreInstall/" + loadPath));

    public void LoadAhead<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class => Load(loadPath, onAssetLoaded);

    /// <summary>
    /// Unlike Load, this does not look in the packaged resources: the result is null even for a
    /// path that Load could serve.
    /// </summary>
    public Task<T?> LoadImmediatelyAsync<T>(string loadPath)
        where T : class => Task.FromResult<T?>(null);

    public void LoadRaw(string loadPath, bool withData, Action<RawAsset> onAssetLoaded) { }

    public Task<RawAsset?> LoadRawImmediatelyAsync(string loadPath, bool withData) => Task.FromResult<RawAsset?>(null);

    public void LoadScene(string loadPath, LoadSceneMode loadSceneMode, Action<Scene> onSceneLoaded) { }

    public Task<Scene?> LoadSceneImmediatelyAsync(string loadPath, LoadSceneMode loadSceneMode) =>
        Task.FromResult<Scene?>(null);

    public void Download(string loadPath) { }

    public Task DownloadImmediatelyAsync(string loadPath) => Task.CompletedTask;

    public void Unload(string loadPath) { }

    public Task Wait() => Task.CompletedTask;

    public Task<CatalogItem[]> GetCatalogItemsAsync(int downloadStep, bool includeDownloadedFile) =>
        None<CatalogItem>();

    public Task<CatalogItem[]> GetAllCatalogItemsAsync(bool includeDownloadedFile) => None<CatalogItem>();

    public CatalogItem[] GetAllCatalogItems() => [];

    public IEnumerable<CatalogItem> EnumerateCatalogItems() => [];

    public Task<AssetFileInfo[]> CollectUnusableFilesAsync() => None<AssetFileInfo>();

    public Task<AssetFileInfo[]> CollectAllAssetFilesAsync() => None<AssetFileInfo>();

    public Task DeleteFilesAsync(AssetFileInfo[] deleteFileInfo) => Task.CompletedTask;

    public Task DownloadCatalogItemsAsync(CatalogItem[] catalogItems) => Task.CompletedTask;

    public bool ExistsInCatalog(string loadPath) => false;

    public bool HasDownloaded(string loadPath) => false;

    public bool HasVersion() => false;

    public float? CatalogCompletion => null;

    /// <summary>
    /// The version is dropped, so HasVersion and ShouldUpdate still answer false afterwards.
    /// </summary>
    public Task UpdateVersion(string version) => Task.CompletedTask;

    public bool ShouldUpdate(string version) => false;

    public void ClearOrder() { }

    public void Dispose() { }

    static Task<T[]> None<T>() => Task.FromResult<T[]>([]);
}
