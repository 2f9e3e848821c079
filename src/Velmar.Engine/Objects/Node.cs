namespace Velmar.Engine;

/// <summary>
/// A place in the tree: a name, a transform, children and components. A tree under construction is inert. It comes
/// alive inside the call that puts it in a scene, or under a node that is in one.
/// </summary>
public partial class Node(string name = "Node") : Destructible
{
    static readonly Stack<List<Component>> spareLists = [];

    readonly List<Node> children = [];
    readonly List<Component> components = [];

    /// <summary>Changes whenever any node moves in the tree, is shown or hidden, or a component turns on or off.</summary>
    public static int TreeVersion { get; internal set; }

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    /// <summary>The drawing layer, from 0 to 31, that cameras pick by mask.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Null while the tree is under construction.</summary>
    public Scene? Scene { get; private set; }

    public ReadOnlyList<Node> Children => new(children);

    public ReadOnlyList<Component> Components => new(components);

    public Node Root => Parent?.Root ?? this;

    /// <summary>The names from the root down, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>This node's own switch; see <see cref="IsActiveInHierarchy"/> for its effect.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.OnChildrenChanged();
            Settle(Scene);
            if (value && Parent is not null && IsSwitchedOnBelow(null))
                TellShown();
        }
    } = true;

    /// <summary>
    /// Whether its own switch is on, and so is that of every node above it up to <paramref name="top"/>, which is left
    /// out; with none, up to its root, which is left out: what a screen shows of itself once the screen is shown, as a
    /// screen being readied is hidden at its root alone.
    /// </summary>
    public bool IsSwitchedOnBelow(Node? top)
    {
        for (var node = this; node != top && node.Parent is not null; node = node.Parent)
            if (!node.IsActive)
                return false;
        return true;
    }

    /// <summary>
    /// Tells the components of a subtree just switched on, whose root is shown or being readied, that they are to be
    /// shown (<see cref="Component.OnShownBelowRoot"/>): a screen shown whole at its root tells nobody, since what it
    /// shows was told as it was readied.
    /// </summary>
    void TellShown()
    {
        foreach (var component in components)
            component.OnShownBelowRoot();
        foreach (var child in children)
            if (child.IsActive)
                child.TellShown();
    }

    /// <summary>In a scene, and switched on along with all its ancestors.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The place among its siblings, which is also the drawing order. An index past the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            TreeVersion++;
            Parent?.OnChildrenChanged();
        }
    }

    private protected override Destructible? Holder => Parent;

    List<Node>? Siblings => Parent?.children ?? Scene?.RootList;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes the child this node's last, keeping its local pose.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this to the end of a new parent's children; with none, it becomes a root of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent != Parent)
            Rehome(parent, parent is null ? Scene : parent.Scene, keepWorld);
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        components.Add(component);
        component.Create();
        component.UpdateRunning();
        return component;
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Path;

    internal void Rehome(Node? parent, Scene? scene, bool keepWorld)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");

        var world = keepWorld ? (Position, Rotation, WorldScale) : default;
        var oldParent = Parent;
        Siblings?.Remove(this);
        Parent = parent;
        (parent?.children ?? scene?.RootList)?.Add(this);
        InvalidateTransform();
        OnParentChanged();
        if (keepWorld)
            (Position, Rotation, WorldScale) = world;
        oldParent?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        Settle(scene);
    }

    internal void Remove(Component component) => components.Remove(component);

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    private protected override void TearDown()
    {
        IsActive = false;
        // Components go first, so that their hooks still find their children whole.
        while (components.Count > 0)
            components[0].DestroyNow();
        while (children.Count > 0)
            children[^1].DestroyNow();
        Siblings?.Remove(this);
        Parent?.OnChildrenChanged();
        (Parent, Scene) = (null, null);
    }

    /// <summary>Brings the subtree's state up to date, and only then calls hooks, since those may change the tree.</summary>
    void Settle(Scene? scene)
    {
        TreeVersion++;
        var affected = spareLists.TryPop(out var spare) ? spare : [];
        Propagate(scene, affected);
        foreach (var component in affected)
            component.Create();
        foreach (var component in affected)
            component.UpdateRunning();
        affected.Clear();
        spareLists.Push(affected);
    }

    void Propagate(Scene? scene, List<Component> affected)
    {
        var isActive = IsActive && (Parent?.IsActiveInHierarchy ?? scene is not null);
        if (scene == Scene && isActive == IsActiveInHierarchy)
            return;
        (Scene, IsActiveInHierarchy) = (scene, isActive);
        foreach (var child in children)
            child.Propagate(scene, affected);
        affected.AddRange(components);
    }
}
