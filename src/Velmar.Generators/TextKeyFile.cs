/*
 * Reads a text key file into tables of keys, with a diagnostic for each key that cannot be used.
 * Read cuts the text into comments, headings and key patterns, and a pattern belongs to the last
 * heading before it. Expand and ExpandRange turn a pattern into keys, which AddKeys checks one by
 * one. A faulty key is left out and reading goes on, so one pass can report several.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Velmar.Generators;

/// <summary>
/// A text table: its group, the name of its loader and the keys that get a field, constant or, where the heading asks,
/// read-only.
/// </summary>
sealed record TextTableModel(string Group, string Loader, bool HasLoader, bool ReadOnlyKeys, ValueList<string> Keys)
{
    public TypeName Record => new("Velmar.Database.Texts." + Group, Loader + "Master");
}

/// <summary>A <c>.keys</c> file: <c>[Group.Loader]</c> headings, each followed by its keys (docs/records.md).</summary>
sealed record TextKeyFile(string Name, ValueList<TextTableModel> Tables, ValueList<Diagnostic> Faults)
{
    /// <summary>
    /// Counts steps, not keys: a range of exactly 10,000 steps still passes and gives 10,001 keys.
    /// </summary>
    const int LongestRange = 10_000;

    /// <summary>
    /// The order of the alternatives matters. A heading is tried before a key pattern, so a
    /// malformed one ends up as patterns and is reported as invalid keys. A # opens a comment only
    /// where a token starts, and braces may hold blanks without ending the token.
    /// </summary>
    static readonly Regex Token = new(
        @"(?<comment>#.*)|\[(?<group>\w+)\.(?<loader>\w+)(?<bare> without loader)?(?<readonly> with read-only keys)?\]|(?:\{[^{}]*\}|\S)+"
    );
    static readonly Regex Choice = new(@"\{([^{}]*)\}");
    /// <summary>
    /// The step cannot begin with 0, which keeps the division in ExpandRange from dividing by zero.
    /// </summary>
    static readonly Regex Range = new(@"^([0-9]+)-([0-9]+)(?:/([1-9][0-9]*))?$");

    public static TextKeyFile Read(AdditionalText file, CancellationToken cancellation)
    {
        var text = file.GetText(cancellation) ?? SourceText.From("");
        // The ordinal set sorts the keys whatever their order in the file, and its Add reveals
        // duplicates. Each heading opens a new set, so a key may recur under another heading.
        List<(GroupCollection Heading, SortedSet<string> Keys)> tables = [];
        List<Diagnostic> faults = [];
        foreach (Match token in Token.Matches(text.ToString()))
        {
            if (token.Groups["loader"].Success)
                tables.Add((token.Groups, new(StringComparer.Ordinal)));
            else if (!token.Groups["comment"].Success)
                AddKeys(token);
        }
        return new(
            Path.GetFileNameWithoutExtension(file.Path),
            new(tables.Select(table => ToModel(table.Heading, table.Keys))),
            new(faults)
        );

        void AddKeys(Match token)
        {
            foreach (var key in Expand(token.Value))
            {
                // The order counts: the first test guards the index into tables, and the second
                // keeps an invalid key out of the set. The third adds the key as it tests.
                var fault =
                    tables.Count == 0 ? "stands before the first heading"
                    : !SyntaxFacts.IsValidIdentifier(key) ? "is not a valid key"
                    : !tables[tables.Count - 1].Keys.Add(key) ? "is listed twice"
                    : null;
                if (fault == null)
                    continue;
                // Covers the whole pattern, even if only one of its keys is at fault; the message
                // names that key.
                var span = new TextSpan(token.Index, token.Length);
                var location = Location.Create(file.Path, span, text.Lines.GetLinePositionSpan(span));
                faults.Add(Diagnostic.Create(Generators.Faults.TextKey, location, key, fault));
            }
        }
    }

    static TextTableModel ToModel(GroupCollection heading, IEnumerable<string> keys) =>
        new(
            heading["group"].Value,
            heading["loader"].Value,
            HasLoader: !heading["bare"].Success,
            ReadOnlyKeys: heading["readonly"].Success,
            new(keys)
        );

    /// <summary>
    /// Replaces the first braces and leaves the rest to the recursive call: a_{x y}_{1-2} gives
    /// a_x_1, a_x_2, a_y_1 and a_y_2.
    /// </summary>
    static IEnumerable<string> Expand(string pattern)
    {
        if (Choice.Match(pattern) is not { Success: true } choice)
            return [pattern];
        var head = pattern.Substring(0, choice.Index);
        var tails = Expand(pattern.Substring(choice.Index + choice.Length)).ToArray();
        return from item in choice.Groups[1].Value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            from middle in ExpandRange(item)
            from tail in tails
            select head + middle + tail;
    }

    /// <summary>A range that runs backwards or misses its end comes back as it is, and is then no valid key.</summary>
    static IEnumerable<string> ExpandRange(string item)
    {
        if (Range.Match(item) is not { Success: true, Groups: var parts })
            return [item];
        // Some keys hold numbers of over twenty digits.
        var (first, last) = (BigInteger.Parse(parts[1].Value), BigInteger.Parse(parts[2].Value));
        var step = parts[3].Success ? BigInteger.Parse(parts[3].Value) : 1;
        // 01-07/3 spans 6, so it has 2 steps and no remainder, and gives 01, 04 and 07. 1-6/2
        // leaves a remainder of 1 and comes back as it is, as does a range with too many steps.
        var steps = BigInteger.DivRem(last - first, step, out var remainder);
        if (last < first || remainder != 0 || steps > LongestRange)
            return [item];
        // The limit above makes the cast to int fit. Numbers are padded to the width of the first,
        // so 08-10 gives 08, 09 and 10.
        return Enumerable
            .Range(0, (int)steps + 1)
            .Select(i => (first + i * step).ToString().PadLeft(parts[1].Length, '0'));
    }
}
