namespace Velmar.SortAndFilters.Comparer;

/// <summary>Icon data that a list can put in an order of its own.</summary>
public interface IIconCustomOrder
{
    int Order { get; set; }
}
