using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Velmar.ContentBuilder;

namespace Velmar.Client.Tests;

/// <summary>The texts written in code are English, as the content's are (the content build checks those).</summary>
public class EnglishSourceTests
{
    /// <summary>
    /// The code that a player's texts come from: the client, the records and their keys (a missing text shows its
    /// key), the engine, and the server, which words its own messages. No player has the developer tools.
    /// </summary>
    static readonly string[] folders =
    [
        "src/Velmar.Client",
        "src/Velmar.Data",
        "src/Velmar.Engine",
        "src/Velmar.LocalServer",
    ];
    static readonly string[] leftOut = ["src/Velmar.Client/Debug/"];

    /// <summary>Characters as data: where a line may not break, for the Japanese that a player may type.</summary>
    static readonly string[] asData =
    [
        "src/Velmar.Engine/Text/TextLayout.cs",
        "src/Velmar.Client/Scenario/Script/Text/TextFormatter.cs",
    ];

    /// <summary>Texts that are being put into English with the views that show them; each drops out as it is.</summary>
    static readonly (string File, string Text)[] beingTranslated = [];

    static readonly SyntaxKind[] texts =
    [
        SyntaxKind.StringLiteralToken,
        SyntaxKind.Utf8StringLiteralToken,
        SyntaxKind.CharacterLiteralToken,
        SyntaxKind.InterpolatedStringTextToken,
        SyntaxKind.SingleLineRawStringLiteralToken,
        SyntaxKind.MultiLineRawStringLiteralToken,
        SyntaxKind.Utf8SingleLineRawStringLiteralToken,
        SyntaxKind.Utf8MultiLineRawStringLiteralToken,
    ];

    [Fact]
    public void Every_text_in_code_and_every_text_key_is_English()
    {
        var root = ContentBuild.WorkingCopy;
        var found =
            from folder in folders
            from file in Directory.EnumerateFiles(Path.Combine(root, folder), "*", SearchOption.AllDirectories)
            let path = Path.GetRelativePath(root, file).Replace('\\', '/')
            where !leftOut.Any(path.StartsWith) && !asData.Contains(path)
            from text in path.EndsWith(".cs", StringComparison.Ordinal) ? LiteralsIn(file)
            : path.EndsWith(".keys", StringComparison.Ordinal) ? LinesOf(file)
            : []
            let foreign = EnglishText.IndexOfForeign(text.Text)
            where foreign >= 0 && !beingTranslated.Contains((path, text.Text))
            select $"{path}:{text.Line}: {EnglishText.Describe(text.Text, foreign)}";

        var lines = found.ToList();
        Assert.True(lines.Count == 0, $"{lines.Count} texts are not English:\n{string.Join('\n', lines)}");
    }

    static IEnumerable<(string Text, int Line)> LiteralsIn(string file) =>
        CSharpSyntaxTree
            .ParseText(File.ReadAllText(file))
            .GetRoot()
            .DescendantTokens()
            .Where(token => texts.Contains(token.Kind()))
            .Select(token => (token.ValueText, token.GetLocation().GetLineSpan().StartLinePosition.Line + 1));

    static IEnumerable<(string Text, int Line)> LinesOf(string file) =>
        File.ReadLines(file).Select((line, index) => (line, index + 1));
}
