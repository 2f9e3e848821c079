using System.Runtime.CompilerServices;

namespace Velmar.Engine;

/// <summary>
/// A tree of nodes that can be built any number of times. Loaded as a component type, it gives that component of a
/// prototype: a copy that never comes alive, and stands for the template.
/// </summary>
public class Template(string name, Func<Node> build) : IAssetFacets
{
    static readonly ConditionalWeakTable<Node, Template> byPrototype = [];

    /// <summary>For a template that overrides <see cref="Build"/>.</summary>
    protected Template(string name)
        : this(name, () => new Node(name)) { }

    public string Name => name;

    public Node Prototype
    {
        get
        {
            if (field is null)
                byPrototype.Add(field = Build(), this);
            return field;
        }
    }

    /// <summary>The template whose prototype holds the component.</summary>
    public static Template Of(Component prototype) =>
        byPrototype.TryGetValue(prototype.Node.Root, out var template)
            ? template
            : throw new InvalidOperationException($"{prototype} was not loaded from a template.");

    /// <summary>A fresh copy that is not alive yet.</summary>
    public virtual Node Build() => build();

    /// <summary>A fresh copy under the parent; with none, in the active scene.</summary>
    public Node Instantiate(Node? parent = null) => parent is null ? Scenes.Add(Build()) : parent.AddChild(Build());

    public virtual object? Facet(Type type) =>
        type.IsAssignableTo(typeof(Component)) || type.IsInterface
            ? Prototype.Components.FirstOrDefault(type.IsInstanceOfType)
            : null;
}

/// <summary>Copies of a template that was loaded as a component.</summary>
public static class Prototypes
{
    /// <inheritdoc cref="Template.Instantiate"/>
    public static T Instantiate<T>(this T prototype, Node? parent = null)
        where T : Component => Template.Of(prototype).Instantiate(parent).Require<T>();
}
