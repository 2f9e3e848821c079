namespace Velmar.Engine;

/// <summary>One asset's reference to another, which is packaged or in a bundle that is loaded along with it.</summary>
public sealed record AssetLink<T>(string Path)
    where T : class
{
    /// <exception cref="KeyNotFoundException">The asset is not loaded, or is of another type.</exception>
    public T Value =>
        AssetBundle.FindLoaded<T>(Path)
        ?? PackagedResources.Load<T>(Path)
        ?? throw new KeyNotFoundException($"No {typeof(T).Name} is loaded as '{Path}'.");

    public static implicit operator AssetLink<T>(string path) => new(path);
}
