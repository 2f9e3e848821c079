using System.Diagnostics.CodeAnalysis;

namespace Velmar.Engine;

/// <summary>The loaded scenes, in the order they were loaded. The same name may be there twice.</summary>
public static class Scenes
{
    static readonly List<Scene> loaded = [];

    public static ReadOnlyList<Scene> All => new(loaded);

    /// <summary>Holds what outlives every scene. It is not one of <see cref="All"/>.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>The scene that was chosen, or else the first one loaded.</summary>
    [AllowNull]
    public static Scene Active
    {
        get => field is { IsLoaded: true } ? field : loaded.FirstOrDefault(Persistent);
        set;
    }

    /// <summary>Adds a scene at the end of the list and brings its roots to life, in order.</summary>
    public static Scene Load(string name, params IEnumerable<Node> roots)
    {
        var scene = new Scene(name);
        loaded.Add(scene);
        TargetsAhead.SceneLoaded(name);
        foreach (var root in roots)
            scene.Add(root);
        return scene;
    }

    /// <summary>Takes the scene off the list now; its nodes go at the end of the frame.</summary>
    public static void Unload(Scene scene)
    {
        if (!loaded.Remove(scene))
            return;
        scene.MarkUnloaded();
        scene.RootList.ForEach(root => root.Destroy());
    }

    /// <summary>Puts a tree in the active scene.</summary>
    public static T Add<T>(T root)
        where T : Node => Active.Add(root);

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Roots(includeInactive)
            .Select(root => root.FindInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Roots(includeInactive).SelectMany(root => root.FindAllInChildren<T>(includeInactive))];

    /// <summary>Every node of every scene.</summary>
    public static IEnumerable<Node> Nodes(bool includeInactive = false) =>
        Roots(includeInactive).SelectMany(root => root.Subtree(includeInactive));

    internal static void DestroyAll()
    {
        while (loaded.Count > 0)
            Unload(loaded[^1]);
        Persistent.RootList.ForEach(root => root.Destroy());
        Destructible.DestroyDoomed();
    }

    static IEnumerable<Node> Roots(bool includeInactive) =>
        loaded.Append(Persistent).SelectMany(scene => scene.RootList).Where(root => root.IsSearched(includeInactive));
}
