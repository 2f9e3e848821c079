using System.Text;
using System.Text.RegularExpressions;
using Scenario.Scripts;

namespace Velmar.ContentBuilder;

/// <summary>The files of content/scripts. They are written with plain spaces, which the script language has to escape.</summary>
sealed partial class ScenarioScripts : IRecipe, IPackCheck
{
    const string Folder = "scripts";

    /// <summary>Scripts for the engine's plain player, which offers its own commands and not the game's.</summary>
    const string PlainFolder = "plain/";
    const string Space = "{ }";

    [GeneratedRegex(@"^[ \t]+|[ \t]*(//.*)?\r?$", RegexOptions.Multiline)]
    private static partial Regex Margins { get; }

    [GeneratedRegex(@"\{[][ ]\}| *(?<tag>\[(\{]\}|[^]])*]) *| ")]
    private static partial Regex Token { get; }

    [GeneratedRegex("\"([^\"]*)\"")]
    private static partial Regex Quotation { get; }

    public IEnumerable<Step> Plan(Sources sources) =>
        from file in sources.Files(Folder)
        select Step.Of(
            file.Location,
            file,
            static file => [Asset.Raw($"Scripts/{PathOf(file)}", Encoding.UTF8.GetBytes(Escape(file.Text)))]
        );

    public IEnumerable<ContentFault> Check(PackDraft pack)
    {
        SourceFile[] files = [.. pack.Sources.Files(Folder)];
        var scripts = files.ToDictionary(PathOf, file => Escape(file.Text));
        return from file in files
            let path = PathOf(file)
            from problem in ProblemsOf(scripts[path], scripts, path.StartsWith(PlainFolder) ? null : pack.Offers)
            select new ContentFault(file.Location, problem);
    }

    /// <summary>Drops comments and the blanks round lines and tags, and escapes spaces in narration and quoted values.</summary>
    public static string Escape(string source) =>
        Token.Replace(
            Margins.Replace(source, ""),
            token =>
                token.Groups["tag"] is { Success: true } tag
                    ? Quotation.Replace(tag.Value, quoted => quoted.Groups[1].Value.Replace(" ", Space))
                : token.Value == " " ? Space
                : token.Value
        );

    static string PathOf(SourceFile file) => Path.ChangeExtension(file.Path[(Folder.Length + 1)..], null);

    /// <summary>Whether it parses, and then whether each line suits its command and names assets that exist.</summary>
    static IEnumerable<string> ProblemsOf(string script, Dictionary<string, string> scripts, Func<string, bool>? offers)
    {
        var parser = new TextParser();
        if (parser.GetImportPaths(script).FirstOrDefault(path => !scripts.ContainsKey(path)) is { } missing)
            return [$"It imports '{missing}', which is no script."];
        try
        {
            var commands = parser.Parse(script, scripts);
            return offers is null ? [] : Velmar.Scenarios.ScriptValidation.Problems(commands, offers);
        }
        catch (ArgumentException error)
        {
            return [error.Message];
        }
    }
}
