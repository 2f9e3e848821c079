namespace Velmar.Engine;

/// <summary>A named group of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public ReadOnlyList<Node> Roots => new(RootList);

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes the node a root of this scene, which brings a tree under construction to life.</summary>
    public T Add<T>(T root)
        where T : Node
    {
        ObjectDisposedException.ThrowIf(!IsLoaded, this);
        root.Rehome(null, this, keepWorld: false);
        return root;
    }

    public override string ToString() => Name;
}
