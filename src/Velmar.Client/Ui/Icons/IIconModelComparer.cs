namespace Velmar.SortAndFilters.Comparer;

/// <summary>An order of icons. Its descending form need not be the ascending one reversed.</summary>
public interface IIconModelComparer<in T>
{
    int Compare(T a, T b);

    int DescendCompare(T a, T b);
}

/// <summary>An order that reads only the icons' records, so that a list can sort items whose models are not made.</summary>
public interface IIconRecordComparer
{
    int CompareRecords(IconDataBase a, IconDataBase b);

    int DescendCompareRecords(IconDataBase a, IconDataBase b);

    /// <summary>Orders the items by their records, as a sort by <see cref="CompareRecords"/> or its descending form would.</summary>
    void SortRecords<TItem>(List<TItem> items, Func<TItem, IconDataBase> recordOf, bool isDescending);
}
