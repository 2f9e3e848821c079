using System.Diagnostics.CodeAnalysis;

namespace Velmar.Database;

/// <summary>One display text: the row of every text table.</summary>
public abstract class TextRecord
{
    public string Key { get; init; } = null!;
    public string Value { get; init; } = null!;
}

/// <summary>A table of display texts, ordered by the UTF-16 code units of their keys.</summary>
public abstract class TextTable<T>(T[] sortedData) : Table<T, string>(sortedData)
    where T : TextRecord
{
    bool? isStrictlyOrdered;

    public T FindByKey(string key) => Primary.Find(key);

    public bool TryFindByKey(string key, [NotNullWhen(true)] out T? result) => Primary.TryFind(key, out result);

    public T? FindClosestByKey(string key, bool selectLower = true) => Primary.FindClosest(key, selectLower);

    public RangeView<T> FindRangeByKey(string min, string max, bool ascendant = true) =>
        Primary.FindRange(min, max, ascendant);

    /// <summary>
    /// The text of the first row, in stored order, that holds the key. Rows in strict key order are searched by halves;
    /// rows that came out of order, or with a key twice, are walked from the first, as a search would miss some.
    /// </summary>
    public string? FindText(string? key)
    {
        if (isStrictlyOrdered ??= IsStrictlyOrdered())
            return Primary.TryFind(key!, out var text) ? text.Value : null;
        foreach (var row in All)
        {
            if (string.Equals(row.Key, key, StringComparison.Ordinal))
                return row.Value;
        }
        return null;
    }

    bool IsStrictlyOrdered()
    {
        var rows = All;
        for (var index = 1; index < rows.Count; index++)
        {
            if (string.CompareOrdinal(rows[index - 1].Key, rows[index].Key) >= 0)
                return false;
        }
        return true;
    }

    static Func<T, string>? keySelector;

    protected sealed override Func<T, string> KeySelector => keySelector ??= static row => row.Key;
}

/// <summary>The formatter of a text record.</summary>
public abstract class TextFormatter<T>()
    : RecordFormatter<T>([
        RecordMember.Of<string>(nameof(TextRecord.Key), "key"),
        RecordMember.Of<string>(nameof(TextRecord.Value), "value"),
    ])
    where T : TextRecord, new()
{
    protected override T Create(Slot[] slots) =>
        new() { Key = (string)slots[0].Reference!, Value = (string)slots[1].Reference! };

    protected override void Store(T record, Slot[] slots) =>
        (slots[0].Reference, slots[1].Reference) = (record.Key, record.Value);
}
