/*
 * Turns script text into a flat list of commands. Parse cleans the text and ParseText walks it
 * bracket by bracket: the text between tags becomes "text" commands, and a tag is a definition, an
 * import, a macro or an ordinary command. Macros and imports go back through ParseText and add to
 * the same list, so their commands land where the tag stood. Names are learned while reading, so a
 * macro or constant must be defined above its use, and an import can supply both. Callers find the
 * paths with GetImportPaths and hand the loaded texts to Parse.
 */
using System.Text.RegularExpressions;
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>Turns a script into the commands that it runs, in order.</summary>
interface IScriptParser
{
    List<CommandData> Parse(string content);
}

/// <summary>
/// Reads tags, narration, macros, imports and constants. It remembers macros and constants, so use one parser a script.
/// </summary>
sealed partial class TextParser : IScriptParser
{
    const string DefineStartCommand = "define";
    const string DefineEndCommandWithBrackets = "[defineEnd]";
    const string ConstCommandName = "const";
    const string ImportPathStartString = "import path=";
    /// <summary>
    /// Without this limit a macro that uses itself would recurse until the stack overflows.
    /// </summary>
    const int DeepestNesting = 64;

    static readonly Dictionary<string, string> NullItems = [];
    static readonly OrderedDictionary<string, string> NullParameters = [];

    readonly Dictionary<string, string> defines = new(100);
    /// <summary>
    /// Keys keep their braces, as in "{speed}", so that a match of ConstConvertPattern can be
    /// looked up as it is.
    /// </summary>
    readonly Dictionary<string, string> consts = new(100);
    IReadOnlyDictionary<string, string> importedScripts = NullItems;
    readonly Regex importRegex = ImportPattern;
    readonly Regex constConvertRegex = ConstConvertPattern;

    [GeneratedRegex(@"//.*?\n|\r\n")]
    private static partial Regex ReplaceRegex { get; }

    // Compiled once; each parser holds them.
    [GeneratedRegex(@"\[import path=(?<define>.*?)]")]
    private static partial Regex ImportPattern { get; }

    [GeneratedRegex("{.*?}")]
    private static partial Regex ConstConvertPattern { get; }

    /// <summary>
    /// A space separates unless it stands in "{ }", which is how a script writes a space inside a
    /// value: "a=x{ }y b=1" gives "a=x{ }y" and "b=1".
    /// </summary>
    [GeneratedRegex(@"(?<!\{) | (?!\})")]
    private static partial Regex SeparatorRegex { get; }

    /// <summary>Every import tag's path, with repeats and those in comments.</summary>
    public IEnumerable<string> GetImportPaths(string script) =>
        importRegex.Matches(script).Select(match => match.Groups["define"].Value);

    public List<CommandData> Parse(string content) => Parse(content, null);

    /// <param name="importedScripts">The text of each script that it imports, by the path in the tag.</param>
    /// <exception cref="ArgumentException">The script is malformed, or defines a name or a parameter twice.</exception>
    public List<CommandData> Parse(string content, IReadOnlyDictionary<string, string>? importedScripts)
    {
        this.importedScripts = importedScripts ?? NullItems;
        List<CommandData> commands = new(100);
        ParseText(commands, MinimizeContents(content), depth: 0);
        return commands;
    }

    /// <summary>
    /// Paragraphs are found by "\n\n", so Windows line ends must be made plain first.
    /// </summary>
    static string MinimizeContents(string content) => ReplaceRegex.Replace(content, "\n").Replace("\t", "");

    static string CreateTextCommandText(string content) => "text content=" + content;

    static string UnescapeBrackets(string text) => text.Replace("{[}", "[").Replace("{]}", "]");

    static int FindBracket(string text, char bracket, int from)
    {
        var index = text.IndexOf(bracket, from);
        // Skips brackets written as "{[}" or "{]}", which stand for themselves and open or close
        // nothing.
        while (index > 0 && text[index - 1] == '{' && text.AsSpan(index + 1).StartsWith('}'))
            index = text.IndexOf(bracket, index + 1);
        return index;
    }

    static ArgumentOutOfRangeException Malformed(string problem, string text, int at) =>
        new("content", $"{problem}: {text[at..Math.Min(text.Length, at + 40)]}");

    void ParseText(List<CommandData> commands, string content, int depth)
    {
        if (depth > DeepestNesting)
            throw Malformed("A macro or an import holds itself", content, 0);
        for (var position = 0; ; )
        {
            var (open, close) = (FindBracket(content, '[', position), FindBracket(content, ']', position));
            if (open < 0 && close < 0)
            {
                ConvertTextToCommands(commands, content[position..]);
                return;
            }
            // In "a]b[c]" close is 1 and open is 3, so the error quotes from the "]".
            if (open < 0 || close < open)
                throw Malformed("A bracket has no partner", content, close < 0 ? open : close);

            ConvertTextToCommands(commands, content[position..open]);
            var tag = content[(open + 1)..close];
            position = close + 1;
            // The order decides who wins: define and import cannot be replaced by a macro, but a
            // macro hides a command of the same name. A macro must match the whole tag, so it
            // takes no parameters.
            if (tag == DefineStartCommand)
                position = Define(content, position);
            else if (tag.StartsWith(ImportPathStartString, StringComparison.Ordinal))
            {
                // A missing path ends only this text: commands already read stay, and a text that
                // brought this one in goes on.
                if (!Import(commands, tag[ImportPathStartString.Length..], depth))
                    return;
            }
            else if (defines.TryGetValue(tag, out var body))
                ParseText(commands, body, depth + 1);
            else
                CreateCommand(commands, UnescapeBrackets(tag));
        }
    }

    /// <summary>Stores the macro whose name tag starts at the position, and returns the position after its end.</summary>
    int Define(string content, int position)
    {
        // For "[define][hi]Hello[defineEnd]" the position is 8, nameEnd 11 and bodyEnd 17, and
        // reading goes on at 28.
        var nameEnd = content.IndexOf(']', position);
        var bodyEnd = content.IndexOf(DefineEndCommandWithBrackets, nameEnd + 1, StringComparison.Ordinal);
        if (nameEnd <= position || bodyEnd < 0)
            throw Malformed("A macro has no name or no end", content, position);
        // The body is kept as text and parsed at each use, so constants in it need only exist by
        // then.
        defines.Add(content[(position + 1)..nameEnd], content[(nameEnd + 1)..bodyEnd]);
        return bodyEnd + DefineEndCommandWithBrackets.Length;
    }

    bool Import(List<CommandData> commands, string path, int depth)
    {
        if (!importedScripts.TryGetValue(path, out var script))
        {
            Log.Error("An import path that was not loaded at parse time was given: " + path);
            return false;
        }
        // Macro bodies were cleaned with their script, but an imported text has not been cleaned
        // yet.
        ParseText(commands, MinimizeContents(script), depth + 1);
        return true;
    }

    void ConvertTextToCommands(List<CommandData> commands, string text)
    {
        // "a\n\n\nb" splits into "a" and "\nb", and trimming leaves two messages, "a" and "b". A
        // written backslash and n becomes a line break only after the split, so it never parts a
        // message.
        foreach (var paragraph in UnescapeBrackets(text).Split("\n\n"))
            if (paragraph.Trim('\n') is { Length: > 0 } message)
                CreateCommand(commands, CreateTextCommandText(message.Replace("\\n", "\n")));
    }

    /// <summary>
    /// "const speed=5" stores "5" under "{speed}" and adds no command; a later "time={speed}" then
    /// reads as "5".
    /// </summary>
    void CreateCommand(List<CommandData> commands, string commandString)
    {
        string[] pieces =
        [
            .. from piece in SeparatorRegex.Split(commandString) where piece != "" select piece.Replace("{ }", " "),
        ];
        var parameters = pieces.Length > 1 ? new(2) : NullParameters;
        foreach (var piece in pieces.Skip(1))
        {
            CreateCommandParaemter(piece, out var key, out var value);
            parameters.Add(key, value);
        }
        // A constant takes its first parameter; the others are read, and so checked, but mean nothing.
        if (pieces is [ConstCommandName, _, ..])
            consts.Add($"{{{parameters.GetAt(0).Key}}}", parameters.GetAt(0).Value);
        else
            commands.Add(new(pieces.FirstOrDefault(), commandString, parameters));
    }

    void CreateCommandParaemter(string parameterString, out string key, out string value)
    {
        var equals = parameterString.IndexOf('=');
        if (equals < 0)
        {
            var error = Malformed("A parameter has no '='", parameterString, 0);
            Log.Error(error);
            Log.Error("Relevant part: " + parameterString);
            throw error;
        }
        key = parameterString[..equals];
        // An unknown reference stays as written, braces included.
        value = constConvertRegex.Replace(
            parameterString[(equals + 1)..],
            reference => consts.GetValueOrDefault(reference.Value, reference.Value)
        );
    }
}
