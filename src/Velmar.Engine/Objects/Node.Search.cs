namespace Velmar.Engine;

// Searches take a class or an interface, include the node they start from, and skip whatever is about to be destroyed.
public partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T found && !component.IsLeaving)
                return found;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The component that a view is known to have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public IEnumerable<T> GetAll<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T found && !component.IsLeaving)
                yield return found;
    }

    /// <summary>Depth first. Unless asked, it does not descend into children that are switched off.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if (child.IsSearched(includeInactive) && child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <inheritdoc cref="FindInChildren"/>
    public List<T> FindAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        FindAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds to the caller's list, and allocates nothing itself.</summary>
    public void FindAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsLeaving)
                found.Add(match);
        foreach (var child in children)
            if (child.IsSearched(includeInactive))
                child.FindAllInChildren(found, includeInactive);
    }

    public T? FindInParents<T>()
        where T : class => Get<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The descendant, hidden or not, at a path of names such as "Root/Title"; "" is this node.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (var child in children)
            if (
                child.IsSearched(includeInactive: true)
                && first.SequenceEqual(child.Name)
                && child.Find(rest) is { } found
            )
                return found;
        return null;
    }

    /// <summary>This node and all below it, depth first, which is the drawing order.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = true)
    {
        Stack<Node> waiting = new([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var index = node.children.Count - 1; index >= 0; index--)
                if (node.children[index].IsSearched(includeInactive))
                    waiting.Push(node.children[index]);
        }
    }

    internal bool IsSearched(bool includeInactive) => !IsDoomedItself && (includeInactive || IsActive);
}
