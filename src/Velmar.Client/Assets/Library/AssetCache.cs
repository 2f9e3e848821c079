namespace Stowmere;

/// <summary>Loaded things by load path.</summary>
public class AssetCache<T>
    where T : class
{
    readonly Dictionary<string, T> cache = new(capacity: 100);

    public void Add(string loadPath, T asset)
    {
        ArgumentNullException.ThrowIfNull(loadPath);
        ArgumentNullException.ThrowIfNull(asset);
        if (!cache.TryAdd(loadPath, asset))
            throw new InvalidOperationException(
                $"It is already stored in the cache. LoadPath:{loadPath}, Type:{typeof(T).FullName}"
            );
    }

    public void Remove(string loadPath)
    {
        OnRemove(Get(loadPath));
        cache.Remove(loadPath);
    }

    /// <summary>Removes the asset without letting it go, and hands it to the caller.</summary>
    public T Take(string loadPath)
    {
        var asset = Get(loadPath);
        cache.Remove(loadPath);
        return asset;
    }

    public void RemoveAll()
    {
        foreach (var asset in cache.Values)
            OnRemove(asset);
        cache.Clear();
    }

    public IEnumerable<string> LoadPaths => cache.Keys;

    public bool Has(string loadPath)
    {
        ArgumentNullException.ThrowIfNull(loadPath);
        return cache.ContainsKey(loadPath);
    }

    public T Get(string loadPath) =>
        Has(loadPath)
            ? cache[loadPath]
            : throw new InvalidOperationException(
                $"Tried to get an asset that is not cached. LoadPath:{loadPath}, Type:{typeof(T).FullName}"
            );

    protected virtual void OnRemove(T asset) { }
}

/// <summary>A bundle that leaves this cache is unloaded, with everything that was loaded from it.</summary>
public sealed class AssetBundleCache : AssetCache<AssetBundle>
{
    protected override void OnRemove(AssetBundle asset) => asset.Unload();
}

/// <summary>The bytes of raw files; the view of one read in place is given back as it leaves.</summary>
public sealed class RawFileCache : AssetCache<RawFileCache.Entry>
{
    public sealed record Entry(ReadOnlyMemory<byte> Bytes);

    protected override void OnRemove(Entry asset) => MappedFile.GiveBack(asset.Bytes);
}
