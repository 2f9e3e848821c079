namespace Velmar.Banners;

/// <summary>A screen that a table row leads to, and the class and JSON of the data that it is opened with.</summary>
public sealed record TransitionEntity(int SceneId, string? SceneClass, string? SceneParam)
{
    /// <summary>
    /// Null when the row names no class: the screen then opens without scene data. A class given no parameter keeps
    /// all its defaults. Only the classes registered as scene data can be named.
    /// </summary>
    public object? CreateSceneData() =>
        string.IsNullOrEmpty(SceneClass)
            ? null
            : TypeGetter.CreateSceneData(SceneClass, string.IsNullOrEmpty(SceneParam) ? "{}" : SceneParam);
}
