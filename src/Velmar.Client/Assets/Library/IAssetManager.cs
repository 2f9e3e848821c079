namespace Stowmere;

/// <summary>
/// Downloadable assets by load path. <see cref="Load"/>, <see cref="LoadRaw"/>, <see cref="LoadScene"/> and
/// <see cref="Download"/> only record an order, which the next <see cref="Wait"/> serves; their "Immediately" twins serve
/// one order at once. Every served load holds its asset, and what that depends on, until one <see cref="Unload"/>.
/// </summary>
public interface IAssetManager : IDisposable
{
    /// <summary>The callback gets null when the bundle holds no asset of that type.</summary>
    void Load<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class;

    /// <summary>
    /// As <see cref="Load"/>, for a screen still to come: the asset is decoded when served, but its pictures go on the
    /// GPU only when first drawn, so that the screen in use does not carry them as textures beside its own.
    /// </summary>
    void LoadAhead<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class;

    Task<T?> LoadImmediatelyAsync<T>(string loadPath)
        where T : class;

    void LoadRaw(string loadPath, bool withData, Action<RawAsset> onAssetLoaded);

    Task<RawAsset?> LoadRawImmediatelyAsync(string loadPath, bool withData);

    void LoadScene(string loadPath, LoadSceneMode loadSceneMode, Action<Scene> onSceneLoaded);

    Task<Scene?> LoadSceneImmediatelyAsync(string loadPath, LoadSceneMode loadSceneMode);

    void Download(string loadPath);

    Task DownloadImmediatelyAsync(string loadPath);

    void Unload(string loadPath);

    /// <summary>
    /// Serves what was ordered before it, what is in flight, and what their callbacks order. Within a batch, scene
    /// callbacks run first, then those of assets, then those of raw files. A failure drops the orders that are left.
    /// </summary>
    Task Wait();

    /// <summary>The items of a download step, with all that they depend on.</summary>
    Task<CatalogItem[]> GetCatalogItemsAsync(int downloadStep, bool includeDownloadedFile);

    Task<CatalogItem[]> GetAllCatalogItemsAsync(bool includeDownloadedFile);

    CatalogItem[] GetAllCatalogItems();

    IEnumerable<CatalogItem> EnumerateCatalogItems();

    /// <summary>The stored files that the catalog no longer names.</summary>
    Task<AssetFileInfo[]> CollectUnusableFilesAsync();

    Task<AssetFileInfo[]> CollectAllAssetFilesAsync();

    Task DeleteFilesAsync(AssetFileInfo[] deleteFileInfo);

    /// <summary>Downloads those of exactly these items that are not stored yet.</summary>
    Task DownloadCatalogItemsAsync(CatalogItem[] catalogItems);

    bool ExistsInCatalog(string loadPath);

    /// <summary>Whether the files of the path and its dependencies exist. They are checked only when loaded.</summary>
    bool HasDownloaded(string loadPath);

    bool HasVersion();

    /// <summary>
    /// Null when the catalog lists the server's whole pack. A server that is still making it offers the part that the
    /// title needs first: then the share of the whole that is made, which a newer version of the catalog brings up.
    /// </summary>
    float? CatalogCompletion { get; }

    Task UpdateVersion(string version);

    bool ShouldUpdate(string version);

    /// <summary>Drops every order that no <see cref="Wait"/> has taken up yet, whoever placed it.</summary>
    void ClearOrder();
}
