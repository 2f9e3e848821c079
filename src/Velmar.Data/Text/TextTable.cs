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
    public T FindByKey(string key) => Primary.Find(key);

    public bool TryFindByKey(string key, [NotNullWhen(true)] out T? result) => Primary.TryFind(key, out result);

    public T? FindClosestByKey(string key, bool selectLower = true) => Primary.FindClosest(key, selectLower);

    public RangeView<T> FindRangeByKey(string min, string max, bool ascendant = true) =>
        Primary.FindRange(min, max, ascendant);

    public string? FindText(string? key) => Primary.TryFind(key!, out var text) ? text.Value : null;

    protected sealed override string KeyOf(T row) => row.Key;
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
