using System.Diagnostics;
using ItemCounts = System.Collections.Generic.Dictionary<Stowmere.CatalogItem, int>;

namespace Stowmere;

// Batches interleave, but take turns at each of their three steps: downloading, loading files and loading scenes.
public partial class RuntimeAssetManager
{
    static readonly RawFileCache.Entry NullRawAssetData = new(ReadOnlyMemory<byte>.Empty);
    static readonly Type ComponentType = typeof(Component);

    // The kinds of order that an at-once batch does not use (the defaults of its batch); nothing adds to them.
    internal static readonly List<string> NullDownloadList = [];
    internal static readonly List<IAssetBundleOrder> NullAssetBundleOrder = [];
    internal static readonly List<RawAssetOrder> NullRawOrder = [];
    internal static readonly List<SceneOrder> NullSceneOrder = [];

    async Task ServeOrders(TaskCompletionSource outcome)
    {
        try
        {
            do
            {
                RuntimeUtility.ThrowIfDisposed(IsDisposed);
                var batch = new OrderBatch
                {
                    Downloads = downloadOrders,
                    Assets = assetBundleOrders,
                    RawAssets = rawAssetOrders,
                    Scenes = sceneOrders,
                };
                ClearOrder();
                await Serve(batch, DownloadMethod.Wait, assetTimer);
            } while (assetBundleOrders.Count + rawAssetOrders.Count + downloadOrders.Count + sceneOrders.Count > 0);
        }
        catch (Exception error)
        {
            ClearOrder();
            serving = null;
            outcome.SetException(error);
            return;
        }
        serving = null;
        outcome.SetResult();
    }

    async Task<T?> ServeOne<T>(string loadPath, Func<Action<T?>, OrderBatch> order)
        where T : class
    {
        Check(loadPath);
        T? result = null;
        await Serve(order(loaded => result = loaded), DownloadMethod.Immediately, nullTimer);
        return result;
    }

    async Task Serve(OrderBatch batch, DownloadMethod method, IAssetTimer timer)
    {
        timer.Reset();
        var needs = new Needs(
            Expand(batch.BundlePaths),
            Expand(batch.RawPaths(withData: true)),
            Expand(batch.RawPaths(withData: false))
        );
        CatalogItem[] files = [.. needs.All.Select(need => need.Key).Union(Expand(batch.Downloads).Keys)];
        if (files.Length > 0)
        {
            timer.StartDownload();
            await DownloadMissing(files, method);
            timer.FinishDownload();
        }
        if (batch.HasLoads)
        {
            AbandonIfDisposed();
            OnLoadStart();
            try
            {
                timer.StartAssetBundleAndRawAssetLoad();
                var reading = Stopwatch.GetTimestamp();
                await HoldWhole(needs, files, method);
                AssetTotals.AddReading(reading);
                timer.FinishAssetBundleAndRawAssetLoad();

                // A newer catalog may have come meanwhile; these are the items whose files were fetched.
                var items = files.ToDictionary(item => item.LoadPath);
                await DeliverScenes(batch.Scenes, items, timer);
                var decoding = Stopwatch.GetTimestamp();
                await DecodeAhead(batch.Assets, items);
                AssetTotals.AddDecoding(decoding);
                AbandonIfDisposed();
                DeliverAssets(batch.Assets, items, timer);
                DeliverRawAssets(batch.RawAssets, items, timer);
            }
            // A batch abandoned because its manager is gone is no failure of the load.
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Log.Error(error);
                throw;
            }
            finally
            {
                OnLoadEnd();
            }
        }
        timer.Log();
    }

    ItemCounts Expand(IEnumerable<string> loadPaths)
    {
        ItemCounts counts = [];
        catalogManager.GetCatalogItems(loadPaths, counts);
        return counts;
    }

    async Task DownloadMissing(CatalogItem[] items, DownloadMethod method)
    {
        using var turn = await downloadSemaphore.Enter();
        DownloadData[] missing =
        [
            .. items
                .Where(IsMissing)
                .DistinctBy(item => item.FileName)
                .Select(item => new DownloadData(method, catalogManager.Version, GetStorePath(item.FileName), item)),
        ];
        try
        {
            if (missing.Length > 0)
                await downloader.DownloadAndStoreCatalogItems(missing);
        }
        catch (AggregateDownloadFailedException)
        {
            Log.Error("Download error");
            throw;
        }
    }

    /// <summary>
    /// Holds what the batch needs, from whole files. A file of the catalogued size may still be spoiled, which only its
    /// digest shows as it is read: it is deleted, and fetched again before anything uses it. A file that is spoiled again
    /// once fetched is told.
    /// </summary>
    async Task HoldWhole(Needs needs, CatalogItem[] files, DownloadMethod method)
    {
        HashSet<string> fetchedAgain = [];
        while (true)
        {
            try
            {
                await Hold(needs);
                return;
            }
            catch (AggregateFileBrokenException broken)
                when (!IsDisposed
                    && broken.AssetFileBrokenExceptions.Count(damage =>
                        fetchedAgain.Add(damage.AssetLoadData.StorePath)
                    ) == broken.AssetFileBrokenExceptions.Count
                )
            {
                await DownloadMissing(files, method);
            }
        }
    }

    /// <summary>References are counted first, so that nobody's unload evicts a cached file while the rest are read.</summary>
    async Task Hold(Needs needs)
    {
        foreach (var (item, count) in needs.All)
            assetReferenceCounter.Increase(item.LoadPath, count);
        try
        {
            await FillCaches(needs);
        }
        catch when (!IsDisposed)
        {
            Release(needs.All);
            throw;
        }
    }

    void Release(IEnumerable<KeyValuePair<CatalogItem, int>> counts)
    {
        foreach (var (item, count) in counts)
        {
            assetReferenceCounter.Decrease(item.LoadPath, count);
            if (assetReferenceCounter.Has(item.LoadPath))
                continue;
            if (assetBundleCache.Has(item.LoadPath))
                kept.Add(item, assetBundleCache.Take(item.LoadPath));
            DropRaw(item.LoadPath);
        }
    }

    void DropRaw(string loadPath)
    {
        if (rawCache.Has(loadPath))
            rawCache.Remove(loadPath);
        rawHashes.Remove(loadPath);
    }

    async Task FillCaches(Needs needs)
    {
        using var turn = await assetLoadSemaphore.Enter();
        foreach (var item in needs.Bundles.Keys.Where(item => !assetBundleCache.Has(item.LoadPath)))
            if (kept.TakeUp(item) is { } bundle)
            {
                assetBundleCache.Add(item.LoadPath, bundle);
                AssetTotals.AddTakenUp();
            }
        var bundleFiles = LoadDataOf(needs.Bundles.Keys.Where(item => !assetBundleCache.Has(item.LoadPath)));
        var rawFiles = LoadDataOf(
            needs.RawWithData.Keys.Where(item => rawHashes.GetValueOrDefault(item.LoadPath) != item.Hash)
        );
        var bundles = bundleFiles.Length > 0 ? await assetLoader.LoadAssetBundleAsync(bundleFiles) : [];
        AssetTotals.AddRead(bundleFiles);
        ReadOnlyMemory<byte>[] contents = [];
        try
        {
            contents = rawFiles.Length > 0 ? await assetLoader.LoadBytesAsync(rawFiles) : [];
            AbandonIfDisposed();
        }
        catch
        {
            Array.ForEach(bundles, bundle => bundle.Unload());
            Array.ForEach(contents, MappedFile.GiveBack);
            throw;
        }

        foreach (var (file, bundle) in bundleFiles.Zip(bundles))
            assetBundleCache.Add(file.CatalogItem.LoadPath, bundle);
        foreach (var ((_, item), content) in rawFiles.Zip(contents))
        {
            DropRaw(item.LoadPath);
            rawCache.Add(item.LoadPath, new(content));
            rawHashes[item.LoadPath] = item.Hash;
        }
        foreach (var item in needs.RawWithoutData.Keys.Where(item => !rawCache.Has(item.LoadPath)))
            rawCache.Add(item.LoadPath, NullRawAssetData);
    }

    AssetLoadData[] LoadDataOf(IEnumerable<CatalogItem> items) =>
        [.. items.Select(item => new AssetLoadData(GetStorePath(item.FileName), item))];

    async Task DeliverScenes(List<SceneOrder> sceneOrders, Dictionary<string, CatalogItem> items, IAssetTimer timer)
    {
        if (sceneOrders.Count == 0)
            return;
        timer.StartSceneLoad();
        var building = Stopwatch.GetTimestamp();
        Scene[] scenes;
        using (await sceneSemaphore.Enter())
            scenes = await sceneLoader.LoadSceneAsync(
                sceneOrders.ConvertAll(order => new SceneLoadData(
                    order.LoadPath,
                    order.LoadSceneMode,
                    items[order.LoadPath]
                ))
            );
        timer.FinishSceneLoad();

        timer.StartSceneOrder();
        foreach (var (order, scene) in sceneOrders.Zip(scenes))
            order.OnSceneLoaded(scene);
        timer.FinishSceneOrder();
        AssetTotals.AddBuilding(building);
    }

    /// <summary>
    /// The assets of a batch of several are decoded on the background's workers, which leaves their delivery little
    /// to do on the main thread. So is a single template, a model or an effect, or a single picture, such as a screen's
    /// background, whose decoding would hold a frame up for longer than the trip to a worker and back (pictures took
    /// some 10 ms of the main thread in a change to the stage list); any other single asset is decoded as it is
    /// delivered. So is every asset for a later screen, which the bundle decodes without putting its pictures on the
    /// GPU, unless the same batch orders it for now too.
    /// </summary>
    Task DecodeAhead(List<IAssetBundleOrder> assetOrders, Dictionary<string, CatalogItem> items) =>
        assetOrders.Count == 0 || assetOrders is [{ AssetType: var type, IsForLater: false }] && !IsSlowToDecode(type)
            ? Task.CompletedTask
            : Task.WhenAll(
                assetOrders
                    .GroupBy(order => assetBundleCache.Get(order.LoadPath))
                    .Select(orders =>
                    {
                        string PathOf(IAssetBundleOrder order) => items[order.LoadPath].AssetPath;
                        var forLater = orders.Where(order => order.IsForLater).Select(PathOf).ToHashSet();
                        forLater.ExceptWith(orders.Where(order => !order.IsForLater).Select(PathOf));
                        return orders.Key.DecodeAhead(orders.Select(PathOf), forLater);
                    })
            );

    /// <summary>
    /// Models, effects and skeletons are templates too, and a component is ordered by its template: a home's pilot,
    /// ordered alone as a skeleton, was decoded on the main thread, some 13 to 20 ms of the change. An order that names
    /// no kind, as a screen's files fetched ahead, may be any of them.
    /// </summary>
    static bool IsSlowToDecode(Type type) =>
        type == typeof(object)
        || type.IsAssignableTo(typeof(Template))
        || type.IsAssignableTo(typeof(Component))
        || type == typeof(Sprite)
        || type == typeof(SpriteAtlas)
        || typeof(Texture).IsAssignableFrom(type);

    void DeliverAssets(List<IAssetBundleOrder> assetOrders, Dictionary<string, CatalogItem> items, IAssetTimer timer)
    {
        timer.StartAssetLoad();
        var delivering = Stopwatch.GetTimestamp();
        var assets = assetOrders.ConvertAll(order =>
            LoadAsset(assetBundleCache.Get(order.LoadPath), items[order.LoadPath].AssetPath, order.AssetType)
        );
        timer.FinishAssetLoad();

        timer.StartAssetOrder();
        foreach (var (order, asset) in assetOrders.Zip(assets))
            order.OnAssetLoaded(asset);
        timer.FinishAssetOrder();
        AssetTotals.AddDelivering(delivering);
    }

    void DeliverRawAssets(List<RawAssetOrder> rawAssetOrders, Dictionary<string, CatalogItem> items, IAssetTimer timer)
    {
        timer.StartRawAssetOrder();
        foreach (var (loadPath, withData, onAssetLoaded) in rawAssetOrders)
            onAssetLoaded(
                new()
                {
                    AbsolutePath = GetStorePath(items[loadPath].FileName),
                    Data = withData ? rawCache.Get(loadPath).Bytes : (ReadOnlyMemory<byte>?)null,
                    CatalogItem = items[loadPath],
                }
            );
        timer.FinishRawAssetOrder();
    }

    static object? LoadAsset(AssetBundle assetBundle, string assetPath, Type assetType) =>
        assetType.IsAssignableTo(ComponentType) && assetBundle.Load<Template>(assetPath) is null
            ? throw new InvalidOperationException($"'{assetPath}' is no template, so it has no {assetType.Name}.")
            : assetBundle.Load(assetPath, assetType);

    /// <summary>A batch that outlives its manager ends as cancelled: the game is starting over.</summary>
    void AbandonIfDisposed()
    {
        if (IsDisposed)
            throw new OperationCanceledException();
    }

    /// <summary>The items that a batch loads, each with the number of references that it takes.</summary>
    sealed record Needs(ItemCounts Bundles, ItemCounts RawWithData, ItemCounts RawWithoutData)
    {
        public IEnumerable<KeyValuePair<CatalogItem, int>> All => Bundles.Concat(RawWithData).Concat(RawWithoutData);
    }
}
