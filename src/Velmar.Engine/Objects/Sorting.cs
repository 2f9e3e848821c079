namespace Velmar.Engine;

static class Sorting
{
    /// <summary>An insertion sort: stable, allocation-free, and one pass over a list that is already in order.</summary>
    public static void SortStable<T, TKey>(this List<T> items, Func<T, TKey> keyOf)
        where TKey : IComparable<TKey>
    {
        for (var next = 1; next < items.Count; next++)
        for (var at = next; at > 0 && keyOf(items[at - 1]).CompareTo(keyOf(items[at])) > 0; at--)
            (items[at - 1], items[at]) = (items[at], items[at - 1]);
    }
}
