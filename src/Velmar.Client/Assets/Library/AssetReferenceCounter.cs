namespace Stowmere;

/// <summary>How many served orders hold each load path.</summary>
public interface IAssetReferenceCounter
{
    void Increase(string loadPath, int count);

    /// <summary>A path whose count falls below one is forgotten; an unknown path is ignored.</summary>
    void Decrease(string loadPath, int count);

    bool Has(string loadPath);

    void Reset();
}

/// <inheritdoc/>
public sealed class AssetReferenceCounter : IAssetReferenceCounter
{
    readonly Dictionary<string, int> counter = [];

    /// <summary>The counter of the game's own asset manager.</summary>
    public static AssetReferenceCounter Instance { get; } = new();

    public IReadOnlyDictionary<string, int> Counter => counter;

    public void Increase(string loadPath, int count) => counter[loadPath] = counter.GetValueOrDefault(loadPath) + count;

    public void Decrease(string loadPath, int count)
    {
        if (counter.GetValueOrDefault(loadPath) > count)
            counter[loadPath] -= count;
        else
            counter.Remove(loadPath);
    }

    public bool Has(string loadPath) => counter.ContainsKey(loadPath);

    public void Reset() => counter.Clear();
}
