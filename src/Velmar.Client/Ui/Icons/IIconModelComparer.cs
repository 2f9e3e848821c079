namespace Velmar.SortAndFilters.Comparer;

/// <summary>An order of icons. Its descending form need not be the ascending one reversed.</summary>
public interface IIconModelComparer<in T>
{
    int Compare(T a, T b);

    int DescendCompare(T a, T b);
}
