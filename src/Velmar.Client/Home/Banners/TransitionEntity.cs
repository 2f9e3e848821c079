namespace Velmar.Banners;

/// <summary>A screen that a table row leads to, and the class and JSON of the data that it is opened with.</summary>
public sealed record TransitionEntity(int SceneId, string? SceneClass, string? SceneParam)
{
    /// <summary>
    /// Null when the row names no class or gives it no parameter: the screen then opens without scene data. Only the
    /// classes registered as scene data can be named.
    /// </summary>
    public object? CreateSceneData() =>
        string.IsNullOrEmpty(SceneClass) || string.IsNullOrEmpty(SceneParam)
            ? null
            : TypeGetter.CreateSceneData(SceneClass, SceneParam);
}
