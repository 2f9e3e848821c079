namespace Velmar.Banners;

/// <summary>A screen that a table row leads to, and the class and JSON of the data that it is opened with.</summary>
public sealed record TransitionEntity(int SceneId, string? SceneClass, string? SceneParam)
{
    /// <summary>
    /// Null when the row names no class. A class with no parameter is created with its defaults; only the classes
    /// registered as scene data can be named.
    /// </summary>
    public object? CreateSceneData() =>
        string.IsNullOrEmpty(SceneClass)
            ? null
            : TypeGetter.CreateSceneData(SceneClass, string.IsNullOrEmpty(SceneParam) ? "{}" : SceneParam);
}
