namespace Velmar.SortAndFilters.Comparer;

/// <summary>Orders icons by a key, and equal ones by a chain of tie-breaks, which a descending list does not reverse.</summary>
public abstract class IconModelComparerBase<T>(Comparison<T> key, params Comparison<T>[] ties)
    : IIconModelComparer<IconModelBase>,
        IIconRecordComparer
    where T : IconDataBase
{
    public int Compare(IconModelBase a, IconModelBase b) => CompareRecords(DataOf(a), DataOf(b));

    public int DescendCompare(IconModelBase a, IconModelBase b) => DescendCompareRecords(DataOf(a), DataOf(b));

    public int CompareRecords(IconDataBase a, IconDataBase b) => OrTie(CompareIconData((T)a, (T)b), (T)a, (T)b);

    public int DescendCompareRecords(IconDataBase a, IconDataBase b) => OrTie(CompareIconData((T)b, (T)a), (T)a, (T)b);

    protected static Comparison<T> Rising<TKey>(Func<T, TKey> keyOf)
        where TKey : IComparable<TKey> => (a, b) => keyOf(a).CompareTo(keyOf(b));

    protected static Comparison<T> Falling<TKey>(Func<T, TKey> keyOf)
        where TKey : IComparable<TKey> => (a, b) => keyOf(b).CompareTo(keyOf(a));

    protected static Comparison<T> Alphabetical(Func<T, string> nameOf) =>
        (a, b) => string.Compare(nameOf(a), nameOf(b), StringComparison.InvariantCultureIgnoreCase);

    protected virtual int CompareIconData(T a, T b) => key(a, b);

    protected virtual int DefaultCompare(T a, T b)
    {
        foreach (var tie in ties)
            if (tie(a, b) is not 0 and var order)
                return order;
        return 0;
    }

    static T DataOf(IconModelBase icon) => (T)icon.IconData.CurrentValue;

    int OrTie(int order, T a, T b) => order != 0 ? order : DefaultCompare(a, b);
}

/// <summary>The order that a list has given its icons by hand.</summary>
public static class IconCustomOrderComparer
{
    public static int Comparer(IIconCustomOrder a, IIconCustomOrder b) => a.Order.CompareTo(b.Order);
}
