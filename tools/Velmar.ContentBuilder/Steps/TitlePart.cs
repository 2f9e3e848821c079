using Velmar.Defines;

namespace Velmar.ContentBuilder;

/// <summary>
/// What the way from the logos to the title, and from its tap to the login, loads from the pack: the files that come
/// with the game, the views and data bundles, the common sounds, and the title's own picture, music and voices. A build
/// that finds no pack makes these first and serves them, so that the title shows while the rest is made.
/// </summary>
/// <param name="Prefixes">The beginnings of the names of the steps that make them.</param>
/// <param name="Names">The names of single steps that make them.</param>
sealed record TitlePart(IReadOnlyList<string> Prefixes, IReadOnlyList<string> Names)
{
    /// <summary>The game's own.</summary>
    public static TitlePart Game =>
        field ??= new(
            [
                "content/packaged/",
                "content/assets/Bundles/",
                "Atlases/",
                "the client's views",
                "SeCommon",
                "VoiceTitle_",
                // A folder's file is made by the step named after it, whatever its extension.
                $"content/assets/{Top.Background}.",
            ],
            // A piece of music is named after its cue.
            [Top.Bgm.CueName]
        );

    /// <summary>A part of nothing but the tables, which every pack holds.</summary>
    public static readonly TitlePart TablesOnly = new([], []);

    static SceneDeclaration Top => SceneDeclaration.All[SceneDefine.Top];

    /// <summary>The steps, each marked if the title needs what it makes.</summary>
    /// <exception cref="ContentException">
    /// A name or a beginning of a name that no step has: a step renamed would leave the title without what it makes,
    /// and the first start would wait at the title for the whole pack.
    /// </exception>
    public List<Step> Mark(IReadOnlyList<Step> steps)
    {
        ContentException.ThrowIfAny([
            .. Names
                .Where(name => !steps.Any(step => step.Name == name))
                .Select(name => Fault($"no step is named \"{name}\"")),
            .. Prefixes
                .Where(prefix => !steps.Any(step => step.Name.StartsWith(prefix, StringComparison.Ordinal)))
                .Select(prefix => Fault($"no step's name begins with \"{prefix}\"")),
        ]);
        return [.. steps.Select(step => step with { ForTitle = Needs(step.Name) })];

        static ContentFault Fault(string problem) => new("the title's part", $"It asks for a step, but {problem}.");
    }

    bool Needs(string stepName) =>
        Names.Contains(stepName) || Prefixes.Any(prefix => stepName.StartsWith(prefix, StringComparison.Ordinal));
}
