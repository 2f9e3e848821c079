using System.Diagnostics.CodeAnalysis;

namespace Velmar.Database;

/// <summary>A table's rows in ascending order of one key, and the binary searches over them.</summary>
public readonly struct TableIndex<TRow, TKey>(TRow[] rows, Func<TRow, TKey> selector)
    where TRow : class
{
    public RangeView<TRow> All => new(rows, 0, rows.Length, ascendant: true);

    public TRow Find(TKey key) =>
        TryFind(key, out var row)
            ? row
            : throw new KeyNotFoundException($"DataType: {typeof(TRow).FullName}, Key: {key}");

    /// <summary>A search by halves, which ends at the first row it meets with the key.</summary>
    public bool TryFind(TKey key, [NotNullWhen(true)] out TRow? row)
    {
        var (low, high) = (0, rows.Length - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var order = Compare(selector(rows[middle]), key);
            if (order == 0)
            {
                row = rows[middle];
                return true;
            }
            (low, high) = order < 0 ? (middle + 1, high) : (low, middle - 1);
        }
        row = null;
        return false;
    }

    /// <summary>
    /// The row of the key, met as <see cref="TryFind"/> meets it, else its neighbour on the given side, else the table's
    /// first or last row.
    /// </summary>
    public TRow? FindClosest(TKey key, bool selectLower)
    {
        if (rows.Length == 0)
            return null;
        var (low, high) = (-1, rows.Length);
        while (high - low > 1)
        {
            var middle = low + (high - low) / 2;
            var order = Compare(selector(rows[middle]), key);
            if (order == 0)
                (low, high) = (middle, middle);
            else if (order > 0)
                high = middle;
            else
                low = middle;
        }
        return rows[selectLower ? Math.Max(low, 0) : Math.Min(high, rows.Length - 1)];
    }

    public RangeView<TRow> FindClosestGroup(TKey key, bool selectLower) =>
        FindClosest(key, selectLower) is { } row ? FindRange(selector(row), selector(row)) : default;

    /// <summary>Both bounds are included.</summary>
    public RangeView<TRow> FindRange(TKey min, TKey max, bool ascendant = true)
    {
        var start = CountBelow(min, orEqual: false);
        return new(rows, start, Math.Max(0, CountBelow(max, orEqual: true) - start), ascendant);
    }

    /// <summary>Reports every row whose key an earlier row has.</summary>
    internal void ValidateUnique(string label, MasterValidationResult resultSet)
    {
        var seen = new HashSet<TKey>();
        foreach (var row in rows)
        {
            if (!seen.Add(selector(row)))
                resultSet.AddFailure(typeof(TRow), $"Unique failed: {label}, value = {selector(row)}", row);
        }
    }

    static int Compare(TKey left, TKey right) =>
        typeof(TKey) == typeof(string)
            ? string.CompareOrdinal(left as string, right as string)
            : Comparer<TKey>.Default.Compare(left, right);

    int CountBelow(TKey key, bool orEqual)
    {
        var (low, high) = (0, rows.Length);
        while (low < high)
        {
            var middle = low + (high - low) / 2;
            var order = Compare(selector(rows[middle]), key);
            if (order < 0 || (orEqual && order == 0))
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
