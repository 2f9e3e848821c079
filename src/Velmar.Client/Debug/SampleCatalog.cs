namespace Velmar.Debugging;

/// <summary>A view filled with made-up content, to be looked at by itself.</summary>
public sealed record Sample(string Name, Func<Task> Show)
{
    /// <summary>A sample that is one view, in the middle of a backdrop.</summary>
    internal static Sample OfView(string name, Func<RectNode> build) =>
        new(
            name,
            () =>
            {
                Scenes.Load(name, Pane(Surface.Backdrop, build()).With(new Canvas()).Named("Sample"));
                return Task.CompletedTask;
            }
        );
}

/// <summary>A feature's samples. Every class that implements this is found by itself.</summary>
interface ISampleSet
{
    IEnumerable<Sample> Samples { get; }
}

/// <summary>The samples of every feature, for the gallery and for plays.</summary>
public static class SampleCatalog
{
    public static IEnumerable<Sample> All =>
        from type in typeof(SampleCatalog).Assembly.GetTypes()
        where type.IsClass && type.IsAssignableTo(typeof(ISampleSet))
        from sample in ((ISampleSet)Activator.CreateInstance(type)!).Samples
        orderby sample.Name
        select sample;

    public static void Show(string name) =>
        (
            All.FirstOrDefault(sample => sample.Name == name)
            ?? throw new KeyNotFoundException($"There is no sample '{name}'.")
        )
            .Show()
            .Forget();
}
