using System.Collections;

namespace Velmar.LocalServer;

/// <summary>
/// Stored records that are told apart by a key. Change a record in place, and it is saved; never change its key. It is
/// safe to add and remove while going through them.
/// </summary>
sealed class Rows<TKey, TRow>(Shelf<TRow> shelf, Func<TRow, TKey> keyOf) : IReadOnlyCollection<TRow>
    where TRow : class
{
    public int Count => shelf.All().Count;

    public TRow? Find(TKey key) => shelf[$"{key}"];

    public bool Contains(TKey key) => Find(key) is not null;

    /// <summary>The record that a request names, or else its refusal.</summary>
    public TRow Require(TKey key, ErrorCode missing = ErrorCode.InvalidRequest) =>
        Find(key) ?? throw new Refusal(missing, $"no {typeof(TRow).Name} {key}");

    /// <summary>The stored record with the blank's key; the blank itself, added, when there is none.</summary>
    public TRow FindOrAdd(TRow blank) => Find(keyOf(blank)) ?? Put(blank);

    /// <summary>Adds the record, in place of any that has its key.</summary>
    public TRow Put(TRow row) => shelf[$"{keyOf(row)}"] = row;

    public void Remove(TRow row) => shelf[$"{keyOf(row)}"] = null;

    public IEnumerator<TRow> GetEnumerator() => shelf.All().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
