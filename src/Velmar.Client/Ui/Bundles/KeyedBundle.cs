namespace Velmar;

/// <summary>A table of artwork, by some value of the game. The game's own tables are in <see cref="SpriteTables"/>.</summary>
public abstract class KeyedBundle<TKey, TData>(IEnumerable<TData> data, Func<TData, TKey> keyOf)
    where TData : class
{
    public IReadOnlyList<TData> Data { get; } = [.. data];

    protected TData? Find(TKey key) =>
        Data.FirstOrDefault(entry => EqualityComparer<TKey>.Default.Equals(keyOf(entry), key));

    /// <summary>Fails as a search of a sequence does that finds nothing.</summary>
    protected TData First(TKey key) => Data.First(entry => EqualityComparer<TKey>.Default.Equals(keyOf(entry), key));
}

/// <summary>A table that must have an entry for every key that it is asked for.</summary>
public abstract class CompleteBundle<TKey, TData>(IEnumerable<TData> data, Func<TData, TKey> keyOf)
    : KeyedBundle<TKey, TData>(data, keyOf)
    where TData : class
{
    public TData GetBundleData(TKey key) => First(key);
}
