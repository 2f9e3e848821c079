using System.Reflection;
using Velmar.Database;

namespace Velmar.SortAndFilters.Comparer;

/// <summary>Orders icons by a key, and equal ones by a chain of tie-breaks, which a descending list does not reverse.</summary>
public abstract class IconModelComparerBase<T>(Comparison<T> key, params Comparison<T>[] ties)
    : IIconModelComparer<IconModelBase>,
        IIconRecordComparer
    where T : IconDataBase
{
    public virtual int Compare(IconModelBase a, IconModelBase b) => CompareRecords(DataOf(a), DataOf(b));

    public virtual int DescendCompare(IconModelBase a, IconModelBase b) => DescendCompareRecords(DataOf(a), DataOf(b));

    public int CompareRecords(IconDataBase a, IconDataBase b) => OrTie(CompareIconData((T)a, (T)b), (T)a, (T)b);

    public int DescendCompareRecords(IconDataBase a, IconDataBase b) => OrTie(CompareIconData((T)b, (T)a), (T)a, (T)b);

    /// <summary>
    /// Where the key and every tie are whole numbers read from the record alone, each is read once for each record,
    /// and the sort compares what was read: a sort of thousands calls each of them thousands of times over otherwise.
    /// The comparisons come out the same, and so does the order.
    /// </summary>
    public void SortRecords<TItem>(List<TItem> items, Func<TItem, IconDataBase> recordOf, bool isDescending)
    {
        if (!IsReadOnceEach)
        {
            items.Sort(
                (a, b) =>
                    isDescending
                        ? DescendCompareRecords(recordOf(a), recordOf(b))
                        : CompareRecords(recordOf(a), recordOf(b))
            );
            return;
        }
        var records = new T[items.Count];
        for (var index = 0; index < records.Length; index++)
            records[index] = (T)recordOf(items[index]);
        var levels = new long[1 + ties.Length][];
        levels[0] = ((IKeyOrder)key.Target!).Read(records, isReversed: isDescending);
        for (var tie = 0; tie < ties.Length; tie++)
            levels[1 + tie] = ((IKeyOrder)ties[tie].Target!).Read(records, isReversed: false);
        var order = new int[records.Length];
        for (var index = 0; index < order.Length; index++)
            order[index] = index;
        if (Packed(levels, out var bits) is { } packed)
            order = Ordered(packed, order, bits);
        else
            Array.Sort(
                order,
                (a, b) =>
                {
                    foreach (var level in levels)
                        if (level[a].CompareTo(level[b]) is not 0 and var compared)
                            return compared;
                    return 0;
                }
            );
        var sorted = new TItem[order.Length];
        for (var index = 0; index < order.Length; index++)
            sorted[index] = items[order[index]];
        items.Clear();
        items.AddRange(sorted);
    }

    /// <summary>
    /// The keys of each record as one number, the first key in the highest bits, where the spans of the keys fit in one
    /// together: the numbers then come in the order of the keys, and sort without a comparison to call.
    /// </summary>
    static long[]? Packed(long[][] levels, out int bits)
    {
        var count = levels[0].Length;
        var (lows, widths) = (new long[levels.Length], new int[levels.Length]);
        bits = 0;
        for (var level = 0; level < levels.Length; level++)
        {
            var (low, high) = (long.MaxValue, long.MinValue);
            foreach (var key in levels[level])
                (low, high) = (Math.Min(low, key), Math.Max(high, key));
            (lows[level], widths[level]) = (
                low,
                count == 0 ? 0 : 64 - BitOperations.LeadingZeroCount(unchecked((ulong)(high - low)))
            );
            if ((bits += widths[level]) > 63)
                return null;
        }
        var packed = new long[count];
        for (var level = 0; level < levels.Length; level++)
        {
            var (keys, low, width) = (levels[level], lows[level], widths[level]);
            for (var index = 0; index < count; index++)
                packed[index] = (packed[index] << width) | unchecked(keys[index] - low);
        }
        return packed;
    }

    /// <summary>
    /// The indexes in the order of their packed numbers. Many are ordered by their digits, the lowest first, each pass
    /// keeping the order of the last among equal digits: a few passes over the numbers, where a sort compares each with
    /// many others.
    /// </summary>
    static int[] Ordered(long[] packed, int[] order, int bits)
    {
        const int DigitBits = 11;
        const int Mask = (1 << DigitBits) - 1;
        if (packed.Length < 1024)
        {
            Array.Sort(packed, order);
            return order;
        }
        var (nextKeys, nextOrder, starts) = (new long[packed.Length], new int[order.Length], new int[Mask + 1]);
        for (var shift = 0; shift < bits; shift += DigitBits)
        {
            Array.Clear(starts);
            foreach (var number in packed)
                starts[(int)(number >> shift) & Mask]++;
            for (int digit = 0, start = 0; digit <= Mask; digit++)
                (starts[digit], start) = (start, start + starts[digit]);
            for (var index = 0; index < packed.Length; index++)
            {
                var at = starts[(int)(packed[index] >> shift) & Mask]++;
                (nextKeys[at], nextOrder[at]) = (packed[index], order[index]);
            }
            (packed, nextKeys, order, nextOrder) = (nextKeys, packed, nextOrder, order);
        }
        return order;
    }

    bool? isReadOnceEach;

    /// <summary>
    /// Whether the order is its key and ties alone, each a whole number of the record: a comparer that orders in a
    /// way of its own, by an override, is sorted by its comparisons.
    /// </summary>
    bool IsReadOnceEach =>
        isReadOnceEach ??=
            key.Target is IKeyOrder { IsWhole: true }
            && ties.All(tie => tie.Target is IKeyOrder { IsWhole: true })
            && IsOwn(nameof(CompareIconData))
            && IsOwn(nameof(DefaultCompare));

    bool IsOwn(string method) =>
        GetType()
            .GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(T), typeof(T)])
            ?.DeclaringType == typeof(IconModelComparerBase<T>);

    protected static Comparison<T> Rising<TKey>(Func<T, TKey> keyOf)
        where TKey : IComparable<TKey> => new KeyOrder<TKey>(keyOf, IsFalling: false).Compare;

    protected static Comparison<T> Falling<TKey>(Func<T, TKey> keyOf)
        where TKey : IComparable<TKey> => new KeyOrder<TKey>(keyOf, IsFalling: true).Compare;

    /// <summary>
    /// Names in the order of the culture, so two that differ only in case still come in one order. A name is the text
    /// that the table holds under the key, empty, missing or not, or the key itself where the table has no row.
    /// </summary>
    /// <param name="find">The row of a key, by the table's own search, or null.</param>
    protected static Comparison<T> Alphabetical<TText>(
        Func<DatabaseManager, string, TText?> find,
        Func<T, string> keyOf
    )
        where TText : class, ITextRecord
    {
        string NameOf(T icon) => find(DatabaseManager.Instance, keyOf(icon)) is { } row ? row.Value : keyOf(icon);
        return (a, b) => string.Compare(NameOf(a), NameOf(b), StringComparison.CurrentCulture);
    }

    protected virtual int DefaultCompare(T a, T b)
    {
        foreach (var tie in ties)
            if (tie(a, b) is not 0 and var order)
                return order;
        return 0;
    }

    protected virtual int CompareIconData(T a, T b) => key(a, b);

    static T DataOf(IconModelBase icon) => (T)icon.IconData.CurrentValue;

    int OrTie(int order, T a, T b) => order != 0 ? order : DefaultCompare(a, b);

    interface IKeyOrder
    {
        /// <summary>Whether the key is a whole number, which <see cref="Read"/> can read.</summary>
        bool IsWhole { get; }

        /// <summary>
        /// Each record's key as a number that rises in this order, or in its reverse: a falling key is read
        /// complemented, which turns its order round without the overflow of a negation.
        /// </summary>
        long[] Read(T[] records, bool isReversed);
    }

    /// <summary>Records ordered by one key of each.</summary>
    sealed record KeyOrder<TKey>(Func<T, TKey> KeyOf, bool IsFalling) : IKeyOrder
        where TKey : IComparable<TKey>
    {
        public int Compare(T a, T b) => IsFalling ? KeyOf(b).CompareTo(KeyOf(a)) : KeyOf(a).CompareTo(KeyOf(b));

        public bool IsWhole => KeyOf is Func<T, int> or Func<T, long>;

        public long[] Read(T[] records, bool isReversed)
        {
            var keys = new long[records.Length];
            for (var index = 0; index < records.Length; index++)
                keys[index] = KeyOf switch
                {
                    Func<T, int> number => number(records[index]),
                    Func<T, long> number => number(records[index]),
                    _ => throw new InvalidOperationException($"{typeof(TKey).Name} is not a whole number."),
                };
            if (IsFalling != isReversed)
                for (var index = 0; index < keys.Length; index++)
                    keys[index] = ~keys[index];
            return keys;
        }
    }
}

/// <summary>The order that a list has given its icons by hand.</summary>
public static class IconCustomOrderComparer
{
    public static int Comparer(IIconCustomOrder a, IIconCustomOrder b) => a.Order.CompareTo(b.Order);
}
