using System.Globalization;
using System.Text;
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>Reads the messages of a script that is kept as a table: a row of names, a row of notes, then commands.</summary>
sealed class CsvParser : IScriptParser
{
    const int ArgumentCount = 10;

    public List<CommandData> Parse(string content) =>
        [
            .. from row in Read(content)
            where row.CommandName is "TextSetMessage" or "TextSetMessage_WaitTap"
            select new CommandData("text", row.CommandName, new() { ["content"] = row.Arguments[9] }),
        ];

    static IEnumerable<Data> Read(string content)
    {
        var rows = CSVReader.ParseCSV(content);
        foreach (var row in rows.Skip(2))
        {
            string Cell(string column) => row.ElementAtOrDefault(rows[0].IndexOf(column)) ?? "";

            yield return new(
                Number(Cell("id")),
                Number(Cell("scene_id")),
                Number(Cell("sequence_no")),
                Cell("command_name"),
                [.. Enumerable.Range(0, ArgumentCount).Select(index => Cell($"arg_{index}"))]
            );
        }
    }

    static int Number(string cell)
    {
        if (!int.TryParse(cell, CultureInfo.InvariantCulture, out var number) && cell != "")
            Log.Info($"'{cell}' is not a whole number.");
        return number;
    }

    sealed record Data(int Id, int SceneId, int SequenceNo, string CommandName, string[] Arguments);
}

/// <summary>Cuts comma-separated text into rows of cells.</summary>
static class CSVReader
{
    enum ParsingMode
    {
        /// <summary>Before a row, where blank space is skipped.</summary>
        None,
        OutQuote,
        InQuote,
    }

    public static List<List<string>> ParseCSV(string text)
    {
        List<List<string>> rows = [];
        var cell = new StringBuilder();
        var mode = ParsingMode.None;
        for (var index = 0; index < text.Length; index++)
        {
            var character = text[index];
            if (mode == ParsingMode.None)
            {
                if (char.IsWhiteSpace(character))
                    continue;
                rows.Add([]);
                mode = ParsingMode.OutQuote;
            }
            switch (mode, character)
            {
                case (ParsingMode.InQuote, '"') when text.AsSpan(index + 1).StartsWith('"'):
                    cell.Append(text[++index]);
                    break;
                case (_, '"'):
                    mode = mode == ParsingMode.InQuote ? ParsingMode.OutQuote : ParsingMode.InQuote;
                    break;
                case (ParsingMode.OutQuote, ',' or '\r' or '\n'):
                    rows[^1].Add(cell.ToString());
                    cell.Clear();
                    mode = character == ',' ? mode : ParsingMode.None;
                    break;
                default:
                    cell.Append(character);
                    break;
            }
        }
        if (mode != ParsingMode.None)
            rows[^1].Add(cell.ToString());
        return rows;
    }
}
