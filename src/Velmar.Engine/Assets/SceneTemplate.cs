namespace Velmar.Engine;

public enum LoadSceneMode
{
    /// <summary>Every other scene is unloaded first.</summary>
    Single,
    Additive,
}

/// <summary>A scene that can be loaded any number of times.</summary>
public sealed class SceneTemplate(string name, Func<IEnumerable<Node>> buildRoots)
{
    /// <summary>Loads the scene of that name from a loaded bundle, or else from those that come with the game.</summary>
    public static Scene Load(string name, LoadSceneMode mode)
    {
        var template =
            AssetBundle.FindScene(name)
            ?? PackagedResources.Load<SceneTemplate>(name)
            ?? throw new InvalidOperationException($"The scene '{name}' is neither packaged nor in a loaded bundle.");
        return template.Load(mode);
    }

    public Scene Load(LoadSceneMode mode)
    {
        // Built first, so that a builder that fails leaves the scene list as it was.
        Node[] roots = [.. buildRoots()];
        while (mode == LoadSceneMode.Single && Scenes.All.Count > 0)
            Scenes.Unload(Scenes.All[^1]);
        return Scenes.Load(name, roots);
    }
}
