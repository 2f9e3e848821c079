namespace Velmar.Engine;

/// <summary>A named group of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Scope = Scope.Of(this);
    }

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>Ends when the scene is unloaded, before its nodes go.</summary>
    public Scope Scope { get; }

    /// <summary>Cancelled when the scene is unloaded, before its nodes go.</summary>
    public CancellationToken UnloadToken => Scope.Token;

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

    internal void MarkUnloaded()
    {
        IsLoaded = false;
        Scope.End();
    }

    public override string ToString() => Name;
}
