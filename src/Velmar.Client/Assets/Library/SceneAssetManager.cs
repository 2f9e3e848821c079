namespace Stowmere;

/// <summary>
/// The asset manager of one screen or dialog. It hands everything on to the manager it is bound to, and unloads what was
/// loaded through it when its node is destroyed. Once its screen is left, a wait on it, or one that was in flight, and
/// an order from the screen's flows end as cancelled: the flow has nothing left to show it on.
/// </summary>
public class SceneAssetManager : Component, IAssetManager
{
    /// <summary>The unloads that this still owes the bound manager.</summary>
    readonly AssetReferenceCounter counter = new();

    /// <summary>
    /// The ordered loads not delivered yet. An order holds its asset from its delivery on, whoever waited for its batch;
    /// one unloaded before then, or whose screen has gone meanwhile, is released as it is delivered: sooner would evict
    /// what the batch is about to deliver, or take another screen's hold.
    /// </summary>
    readonly List<Order> pending = [];

    IAssetManager manager = null!;

    public bool IsDisposed { get; private set; }

    /// <summary>Its screen is being unloaded, or has been.</summary>
    public bool HasLeft => IsDisposed || IsDestroyPending;

    public void Initialize(IAssetManager manager) =>
        this.manager = manager ?? throw new ArgumentNullException(nameof(manager));

    public virtual void Load<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class => manager.Load(loadPath, Placed(loadPath, onAssetLoaded));

    public virtual void LoadAhead<T>(string loadPath, Action<T?> onAssetLoaded)
        where T : class => manager.LoadAhead(loadPath, Placed(loadPath, onAssetLoaded));

    public virtual Task<T?> LoadImmediatelyAsync<T>(string loadPath)
        where T : class => LoadAndHold(loadPath, () => manager.LoadImmediatelyAsync<T>(loadPath));

    public virtual void LoadRaw(string loadPath, bool withData, Action<RawAsset> onAssetLoaded)
    {
        Check(loadPath);
        ArgumentNullException.ThrowIfNull(onAssetLoaded);
        var order = Place(loadPath);
        manager.LoadRaw(loadPath, withData, asset => Deliver(order, asset, onAssetLoaded));
    }

    public virtual Task<RawAsset?> LoadRawImmediatelyAsync(string loadPath, bool withData) =>
        LoadAndHold(loadPath, () => manager.LoadRawImmediatelyAsync(loadPath, withData));

    public virtual void LoadScene(string loadPath, LoadSceneMode loadSceneMode, Action<Scene> onSceneLoaded)
    {
        Check(loadPath);
        ArgumentNullException.ThrowIfNull(onSceneLoaded);
        var order = Place(loadPath);
        manager.LoadScene(loadPath, loadSceneMode, scene => Deliver(order, scene, onSceneLoaded));
    }

    public virtual Task<Scene?> LoadSceneImmediatelyAsync(string loadPath, LoadSceneMode loadSceneMode) =>
        LoadAndHold(loadPath, () => manager.LoadSceneImmediatelyAsync(loadPath, loadSceneMode));

    public virtual void Download(string loadPath)
    {
        Check(loadPath);
        manager.Download(loadPath);
    }

    public virtual async Task DownloadImmediatelyAsync(string loadPath)
    {
        ThrowIfLeft();
        Check(loadPath);
        await manager.DownloadImmediatelyAsync(loadPath);
        ThrowIfLeft();
    }

    /// <summary>
    /// Releases only what was loaded or ordered through this: what another screen holds, that screen releases when it
    /// goes. Once the screen is gone, there is nothing left to release.
    /// </summary>
    public virtual void Unload(string loadPath)
    {
        ArgumentNullException.ThrowIfNull(loadPath);
        if (IsDisposed)
            return;
        if (counter.Has(loadPath))
        {
            counter.Decrease(loadPath, 1);
            manager.Unload(loadPath);
        }
        else if (pending.Find(order => order.LoadPath == loadPath && !order.IsUnloaded) is { } order)
            order.IsUnloaded = true;
    }

    public virtual async Task Wait()
    {
        ThrowIfLeft();
        await manager.Wait();
        ThrowIfLeft();
    }

    public virtual Task<CatalogItem[]> GetCatalogItemsAsync(int downloadStep, bool includeDownloadedFile) =>
        manager.GetCatalogItemsAsync(downloadStep, includeDownloadedFile);

    public virtual Task<CatalogItem[]> GetAllCatalogItemsAsync(bool includeDownloadedFile) =>
        manager.GetAllCatalogItemsAsync(includeDownloadedFile);

    public virtual CatalogItem[] GetAllCatalogItems() => manager.GetAllCatalogItems();

    public virtual IEnumerable<CatalogItem> EnumerateCatalogItems() => manager.EnumerateCatalogItems();

    public virtual Task<AssetFileInfo[]> CollectUnusableFilesAsync() => manager.CollectUnusableFilesAsync();

    public virtual Task<AssetFileInfo[]> CollectAllAssetFilesAsync() => manager.CollectAllAssetFilesAsync();

    public virtual async Task DeleteFilesAsync(AssetFileInfo[] deleteFileInfo) =>
        await manager.DeleteFilesAsync(deleteFileInfo ?? throw new ArgumentNullException(nameof(deleteFileInfo)));

    public virtual async Task DownloadCatalogItemsAsync(CatalogItem[] catalogItems) =>
        await manager.DownloadCatalogItemsAsync(catalogItems ?? throw new ArgumentNullException(nameof(catalogItems)));

    public virtual bool ExistsInCatalog(string loadPath) =>
        manager.ExistsInCatalog(loadPath ?? throw new ArgumentNullException(nameof(loadPath)));

    public virtual bool HasDownloaded(string loadPath) =>
        manager.HasDownloaded(loadPath ?? throw new ArgumentNullException(nameof(loadPath)));

    public virtual bool HasVersion() => manager.HasVersion();

    public float? CatalogCompletion => manager.CatalogCompletion;

    public virtual async Task UpdateVersion(string version) =>
        await manager.UpdateVersion(version ?? throw new ArgumentNullException(nameof(version)));

    public virtual bool ShouldUpdate(string version) =>
        manager.ShouldUpdate(version ?? throw new ArgumentNullException(nameof(version)));

    public virtual void ClearOrder()
    {
        pending.Clear();
        manager.ClearOrder();
    }

    /// <summary>Also disposes the bound manager, which others share. To release only this one, destroy its node.</summary>
    public virtual void Dispose()
    {
        DisposeCore();
        manager.Dispose();
    }

    protected override void OnDestroy() => DisposeCore();

    /// <summary>
    /// While the screen is being unloaded its own clean-up may still place an order, for the screen that follows to find,
    /// but none of its flows: the next screen's wait would serve it. Once it has gone, there is nobody to release what
    /// would load.
    /// </summary>
    void Check(string loadPath)
    {
        if (IsDisposed || (IsDestroyPending && SceneFlow.HasLeft))
            ThrowIfLeft();
        ArgumentNullException.ThrowIfNull(loadPath);
    }

    void ThrowIfLeft()
    {
        if (HasLeft)
            throw new OperationCanceledException("The screen of these assets has been left.", DestroyToken);
    }

    async Task<T> LoadAndHold<T>(string loadPath, Func<Task<T>> load)
    {
        ThrowIfLeft();
        Check(loadPath);
        var loaded = await load();
        Hold(loadPath, released: false);
        ThrowIfLeft();
        return loaded;
    }

    /// <summary>Places an order for an asset, and gives the callback that delivers it.</summary>
    Action<T?> Placed<T>(string loadPath, Action<T?> onAssetLoaded)
    {
        Check(loadPath);
        ArgumentNullException.ThrowIfNull(onAssetLoaded);
        var order = Place(loadPath);
        return asset => Deliver(order, asset, onAssetLoaded);
    }

    Order Place(string loadPath)
    {
        var order = new Order(loadPath);
        pending.Add(order);
        return order;
    }

    /// <summary>The asset is held while its caller takes it, which may read what its bundle holds besides.</summary>
    void Deliver<T>(Order order, T loaded, Action<T> onLoaded)
    {
        try
        {
            onLoaded(loaded);
        }
        finally
        {
            pending.Remove(order);
            Hold(order.LoadPath, order.IsUnloaded);
        }
    }

    /// <summary>A load that ends after its unload, or after the screen has gone, is released in turn.</summary>
    void Hold(string loadPath, bool released)
    {
        if (released || IsDisposed)
            Release(loadPath);
        else
            counter.Increase(loadPath, 1);
    }

    void Release(string loadPath)
    {
        try
        {
            manager.Unload(loadPath);
        }
        catch (ObjectDisposedException)
        {
            // The bound manager went first, and has released it along with everything else.
        }
    }

    void DisposeCore()
    {
        try
        {
            foreach (var (loadPath, count) in counter.Counter)
                for (var hold = 0; hold < count; hold++)
                    manager.Unload(loadPath);
        }
        catch (ObjectDisposedException)
        {
            // The bound manager went first, and has released these along with everything else.
        }
        counter.Reset();
        IsDisposed = true;
    }

    sealed class Order(string loadPath)
    {
        public string LoadPath => loadPath;

        public bool IsUnloaded { get; set; }
    }
}
