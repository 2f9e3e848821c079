namespace Velmar.ContentBuilder;

/// <summary>
/// A piece of work that yields assets. It runs again only when its input, or some code that it can reach, has changed;
/// so it must take nothing from anywhere else: no files, no clock, no unseeded chance.
/// </summary>
sealed record Step(string Name, Func<IEnumerable<Asset>> Make, bool Renders = false)
{
    /// <summary>Whether the way to the title needs what it makes, as the build's <see cref="TitlePart"/> marks it.</summary>
    public bool ForTitle { get; init; }

    /// <summary>A picture depends on these too, though no code that a step can reach names the game's own.</summary>
    static readonly Lazy<string> shaders = new(() =>
        string.Join(
            '\n',
            ShaderFiles
                .ShaderNames.Order(StringComparer.Ordinal)
                .SelectMany(name => ShaderFiles.Read(ShaderFiles.FileOf(name)))
                .Select(line => line.Text)
        )
    );

    /// <summary>A step that runs beside others, on any thread. Its input is plain data: rows, files, designs.</summary>
    public static Step Of<T>(string name, T input, Func<T, IEnumerable<Asset>> make) => new(name, () => make(input));

    /// <summary>A step that has the engine and its GL context to itself, freshly reset.</summary>
    public static Step Rendering<T>(string name, T input, Func<T, IEnumerable<Asset>> make) =>
        Of(name, (Input: input, shaders.Value), both => make(both.Input)) with
        {
            Renders = true,
        };
}
