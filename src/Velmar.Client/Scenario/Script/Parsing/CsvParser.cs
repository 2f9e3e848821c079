/*
 * Turns a script kept as a table into "text" commands, one for each message row. CSVReader first
 * cuts the whole text into rows of cells; Read then pairs the cells of each row with the column
 * names in the first row and fills a Data by name; Parse keeps the message rows. Rows with other
 * command names are dropped. A table with fewer than three rows gives an empty list.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>Reads the messages of a script that is kept as a table: a row of names, a row of notes, then commands.</summary>
sealed class CsvParser : IScriptParser
{
    /// <summary>
    /// A message row without arg_9 still becomes a command, with empty content. There is no tag to
    /// quote here, so OriginalParameters holds the table's command name instead.
    /// </summary>
    public List<CommandData> Parse(string content) =>
        [
            .. from row in Read(content)
            where row.command_name is "TextSetMessage" or "TextSetMessage_WaitTap"
            select new CommandData("text", row.command_name!, new() { ["content"] = row.arg_9 ?? "" }),
        ];

    static IEnumerable<Data> Read(string content)
    {
        // Empty text gives no rows; rows[0] is then not reached, because it is read only inside
        // the loop.
        var rows = CSVReader.ParseCSV(content);
        foreach (var row in rows.Skip(2))
        {
            // A new object for each row, so that an empty cell leaves null or 0 and not the value
            // of the row before.
            var data = new Data();
            // Zip stops at the shorter side: cells beyond the named columns are dropped, and a
            // short row leaves its last columns unset.
            foreach (var (column, cell) in rows[0].Zip(row))
                if (cell != "")
                    data.Set(column, cell);
            yield return data;
        }
    }

    /// <summary>One row. A cell whose column is no field here is passed over.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Named after the table's columns.")]
    sealed class Data
    {
        public int id;
        public int scene_id;
        public int sequence_no;
        public string? command_name;
        public string? arg_0;
        public string? arg_1;
        public string? arg_2;
        public string? arg_3;
        public string? arg_4;
        public string? arg_5;
        public string? arg_6;
        public string? arg_7;
        public string? arg_8;
        public string? arg_9;

        public void Set(string column, string cell)
        {
            // Only the number columns can fail. With "x" in the id column the error is logged, id
            // stays 0 and the row is still used.
            try
            {
                switch (column)
                {
                    case nameof(id):
                        id = int.Parse(cell, CultureInfo.InvariantCulture);
                        break;
                    case nameof(scene_id):
                        scene_id = int.Parse(cell, CultureInfo.InvariantCulture);
                        break;
                    case nameof(sequence_no):
                        sequence_no = int.Parse(cell, CultureInfo.InvariantCulture);
                        break;
                    case nameof(command_name):
                        command_name = cell;
                        break;
                    case nameof(arg_0):
                        arg_0 = cell;
                        break;
                    case nameof(arg_1):
                        arg_1 = cell;
                        break;
                    case nameof(arg_2):
                        arg_2 = cell;
                        break;
                    case nameof(arg_3):
                        arg_3 = cell;
                        break;
                    case nameof(arg_4):
                        arg_4 = cell;
                        break;
                    case nameof(arg_5):
                        arg_5 = cell;
                        break;
                    case nameof(arg_6):
                        arg_6 = cell;
                        break;
                    case nameof(arg_7):
                        arg_7 = cell;
                        break;
                    case nameof(arg_8):
                        arg_8 = cell;
                        break;
                    case nameof(arg_9):
                        arg_9 = cell;
                        break;
                }
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                Log.Info(error.Message);
            }
        }
    }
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
                // Passes over blank lines, and over the '\n' of a "\r\n" whose '\r' has already
                // closed the row. Blank lines therefore do not count towards the two rows that
                // Read skips.
                if (char.IsWhiteSpace(character))
                    continue;
                // The character that opens the row goes on to the switch below, so a leading comma
                // gives an empty first cell.
                rows.Add([]);
                mode = ParsingMode.OutQuote;
            }
            switch (mode, character)
            {
                // Has to stand before the next case, which would take the first of two quotes as
                // the closing one. Inside quotes a doubled quote is one quote of text: "a ""b"""
                // gives a "b".
                case (ParsingMode.InQuote, '"') when text.AsSpan(index + 1).StartsWith('"'):
                    cell.Append(text[++index]);
                    break;
                // A quote switches the mode wherever it stands in the cell and is not stored:
                // x"1,2"y gives x1,2y.
                case (_, '"'):
                    mode = mode == ParsingMode.InQuote ? ParsingMode.OutQuote : ParsingMode.InQuote;
                    break;
                // Separators count only outside quotes; within them, commas and line breaks fall
                // to the default case and become text.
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
        // Without a final line break the last cell is still open here. "a," ends with two cells,
        // "a" and an empty one.
        if (mode != ParsingMode.None)
            rows[^1].Add(cell.ToString());
        return rows;
    }
}
