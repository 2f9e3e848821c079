namespace Velmar.Engine;

/// <summary>A feature's views, scenes and settings. Each class that implements this is found by itself.</summary>
public interface IViewSet
{
    IEnumerable<ViewBuilder> Views { get; }
}

/// <summary>The builders of every <see cref="IViewSet"/>, by path.</summary>
public static class ViewRegistry
{
    static readonly GameTypes.Index<ViewBuilder> builders = new(types =>
        GameTypes.CreateAll<IViewSet>(types).SelectMany(set => set.Views).Select(builder => (builder.Path, builder))
    );

    public static IEnumerable<ViewBuilder> All => builders.Entries.Values;

    public static ViewBuilder? Find(string path) => builders.Entries.GetValueOrDefault(path);

    public static ViewBuilder Require(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"No view is registered as '{path}'.");

    /// <summary>
    /// The declarations of that type that builders carry, by path. The same dictionary is returned until another
    /// assembly is included, so a caller may keep what it derives from it for as long.
    /// </summary>
    public static IReadOnlyDictionary<string, T> Declared<T>()
        where T : class => Declarations<T>.Index.Entries;

    static class Declarations<T>
        where T : class
    {
        public static readonly GameTypes.Index<T> Index = new(_ =>
            All.Where(builder => builder.Declaration is T).Select(builder => (builder.Path, (T)builder.Declaration!))
        );
    }
}
