namespace Velmar.Engine;

public enum ViewKind
{
    View,
    Scene,
    Settings,
}

/// <summary>
/// An asset that code builds, under its load path. Unless it is packaged, the content builder gives it a bundle that
/// names it, and it is downloaded like any other asset.
/// </summary>
public sealed record ViewBuilder
{
    readonly Func<string, object> createAsset;

    ViewBuilder(string path, ViewKind kind, Type type, Func<string, object> createAsset) =>
        (Path, Kind, Type, this.createAsset) = (path, kind, type, createAsset);

    public string Path { get; }

    public ViewKind Kind { get; }

    /// <summary>What the builder makes: a presenter, a scene's root component, a node or a settings class.</summary>
    public Type Type { get; }

    public bool IsPackaged { get; private init; }

    public IReadOnlyList<string> Dependencies { get; private init; } = [];

    /// <summary>What the game says about the view beside its builder, such as a screen's picture and music.</summary>
    public object? Declaration { get; private init; }

    /// <summary>A <see cref="Template"/> of a component that lays itself out when it is constructed.</summary>
    public static ViewBuilder View<T>(string path)
        where T : Component, new() => View(path, () => new T());

    /// <summary>A <see cref="Template"/> of the tree around the node or component that the function makes.</summary>
    public static ViewBuilder View<T>(string path, Func<T> build)
        where T : Destructible =>
        new(path, ViewKind.View, typeof(T), name => new Template(name, () => RootOf(build(), name)));

    /// <summary>A <see cref="SceneTemplate"/> with one root. The scene is named by the last segment of the path.</summary>
    public static ViewBuilder Scene<T>(string path, Func<T> build)
        where T : Destructible =>
        new(path, ViewKind.Scene, typeof(T), name => new SceneTemplate(name, () => [RootOf(build(), name)]));

    /// <summary>A settings object, made once each time that its bundle is loaded.</summary>
    public static ViewBuilder Settings<T>(string path, Func<T> build)
        where T : class => new(path, ViewKind.Settings, typeof(T), _ => build());

    /// <summary>Comes with the game: it is found through <see cref="PackagedResources"/> and is not in the catalog.</summary>
    public ViewBuilder Packaged() => this with { IsPackaged = true };

    /// <summary>Names bundles to load along with this one, for the builder's <see cref="AssetBundle.FindLoaded"/>.</summary>
    public ViewBuilder Needs(params IEnumerable<string> loadPaths) =>
        this with
        {
            Dependencies = [.. Dependencies, .. loadPaths],
        };

    /// <summary>Carries the game's declaration of the view, which <see cref="ViewRegistry.Declared{T}"/> finds.</summary>
    public ViewBuilder Declaring(object declaration) => this with { Declaration = declaration };

    public object CreateAsset() => createAsset(System.IO.Path.GetFileName(Path));

    /// <summary>The descriptor that stands for this builder in a bundle.</summary>
    public StoredAsset Describe() => new(Path, AssetKinds.View, System.Text.Encoding.UTF8.GetBytes(Path));

    static Node RootOf(Destructible built, string name)
    {
        if (built is not Component component)
            return ((Node)built).Root;
        if (!component.IsAttached)
            new Node(name).Add(component);
        return component.Node.Root;
    }
}
