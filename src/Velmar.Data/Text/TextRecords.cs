using System.Runtime.CompilerServices;

namespace Velmar.Database;

/// <summary>One display text, as every text record holds it: the text shown for a key.</summary>
public interface ITextRecord
{
    string Key { get; init; }
    string Value { get; init; }
}

/// <summary>How a text loader finds the text of a key in its table.</summary>
public static class TextLookup
{
    static readonly ConditionalWeakTable<ITable, StrongBox<bool>> strictlyOrdered = [];

    /// <summary>
    /// The text of the first row, in stored order, that holds the key. Rows in strict key order are searched by halves;
    /// rows that came out of order, or with a key twice, are walked from the first, as a search would miss some.
    /// </summary>
    public static string? Find<T>(Table<T, string> table, string? key)
        where T : class, ITextRecord
    {
        var rows = table.All;
        if (strictlyOrdered.GetValue(table, _ => new(IsStrictlyOrdered(rows))).Value)
        {
            // No key orders before a missing one, so in strict order a row read without its key can only come first.
            if (key is null)
                return rows.Count > 0 && rows[0].Key is null ? rows[0].Value : null;
            var (low, high) = (0, rows.Count - 1);
            while (low <= high)
            {
                var middle = low + (high - low) / 2;
                var order = string.CompareOrdinal(rows[middle].Key, key);
                if (order == 0)
                    return rows[middle].Value;
                (low, high) = order < 0 ? (middle + 1, high) : (low, middle - 1);
            }
            return null;
        }
        foreach (var row in rows)
        {
            if (string.Equals(row.Key, key, StringComparison.Ordinal))
                return row.Value;
        }
        return null;
    }

    static bool IsStrictlyOrdered<T>(RangeView<T> rows)
        where T : ITextRecord
    {
        for (var index = 1; index < rows.Count; index++)
        {
            if (string.CompareOrdinal(rows[index - 1].Key, rows[index].Key) >= 0)
                return false;
        }
        return true;
    }
}

/// <summary>The formatter of a text record.</summary>
public abstract class TextFormatter<T>()
    : RecordFormatter<T>([
        RecordMember.Of<string>(nameof(ITextRecord.Key), "key"),
        RecordMember.Of<string>(nameof(ITextRecord.Value), "value"),
    ])
    where T : class, ITextRecord, new()
{
    protected override T Create(Slot[] slots) =>
        new() { Key = (string)slots[0].Reference!, Value = (string)slots[1].Reference! };

    protected override void Store(T record, Slot[] slots) =>
        (slots[0].Reference, slots[1].Reference) = (record.Key, record.Value);
}
