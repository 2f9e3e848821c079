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
}
