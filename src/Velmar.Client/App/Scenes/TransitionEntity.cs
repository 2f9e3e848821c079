namespace Velmar;

/// <summary>A screen that a table row leads to, and the class and JSON of the data that it is opened with.</summary>
public sealed record TransitionEntity(int SceneId, string? SceneClass, string? SceneParam)
{
    public object? CreateSceneData() => TypeGetter.CreateSceneData(SceneClass, SceneParam);
}
