namespace Velmar.Engine;

/// <summary>An asset that can also be loaded as one of its parts, as a view can as the component on its root.</summary>
public interface IAssetFacets
{
    /// <summary>The part of that type, or null.</summary>
    object? Facet(Type type);
}
