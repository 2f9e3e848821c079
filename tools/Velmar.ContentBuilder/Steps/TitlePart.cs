using Velmar.Defines;

namespace Velmar.ContentBuilder;

/// <summary>
/// What the way from the logos to the title, and from its tap to the login, loads from the pack: the files that come
/// with the game, the views and data bundles, the common sounds, and the title's own picture, music and voices. A build
/// that finds no pack makes these first and serves them, so that the title shows while the rest is made.
/// </summary>
static class TitlePart
{
    /// <summary>The beginnings of the names of the steps that make them, beside the title's own.</summary>
    static readonly string[] stepPrefixes =
    [
        "content/packaged/",
        "content/assets/Bundles/",
        "Atlases/",
        "the client's views",
        "SeCommon",
        "VoiceTitle_",
    ];

    static readonly Lazy<(string[] Prefixes, string[] Names)> rules = new(() =>
    {
        var top = SceneDeclaration.All[SceneDefine.Top];
        return (
            // A folder's file is made by the step named after it, whatever its extension.
            [.. stepPrefixes, $"content/assets/{top.Background}."],
            // The common effects' sheet is named after its file alone, and a piece of music after its cue.
            ["se", top.Bgm.CueName]
        );
    });

    public static bool Needs(string stepName) =>
        rules.Value.Names.Contains(stepName)
        || rules.Value.Prefixes.Any(prefix => stepName.StartsWith(prefix, StringComparison.Ordinal));
}
