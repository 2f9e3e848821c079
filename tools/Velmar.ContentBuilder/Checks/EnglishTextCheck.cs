using Velmar.Engine;

namespace Velmar.ContentBuilder;

/// <summary>Every text that the content gives a player is English: texts, tables, scripts, pages and drawn art.</summary>
sealed class EnglishTextCheck : IPackCheck
{
    static readonly string[] folders = ["texts", "tables", "scripts", "pages", "assets", "packaged", "interface"];
    static readonly string[] readable = [".csv", ".json", ".html", ".script", ".txt", ".svg"];

    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        Scan(folders.SelectMany(pack.Sources.Files).Where(file => readable.Contains(file.Extension)));

    /// <summary>A fault at each line that holds a letter of another script.</summary>
    public static IEnumerable<ContentFault> Scan(IEnumerable<SourceFile> files) =>
        from file in files
        from numbered in file.Text.Split('\n').Select((line, index) => (line, number: index + 1))
        let foreign = EnglishText.IndexOfForeign(numbered.line)
        where foreign >= 0
        select new ContentFault(
            $"{file.Location}:{numbered.number}",
            $"A player would read a text that is not English: {EnglishText.Describe(numbered.line, foreign)}."
        );
}
