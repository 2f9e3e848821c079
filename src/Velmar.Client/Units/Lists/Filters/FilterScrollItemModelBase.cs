using Velmar.Saves;
using static Velmar.Defines.FilterDefine;

namespace Velmar.SortAndFilters;

/// <summary>One group of a filter: the values that it offers, and its entry in the saved choice.</summary>
public abstract class FilterScrollItemModelBase(FilterType type, IEnumerable<int> values)
{
    readonly Subject<int> onSelect = new();
    readonly Subject<Unit> onClear = new();
    readonly int[] itemValues = [.. values];

    public FilterType Type => type;

    /// <summary>A value's toggle has been switched, on or off.</summary>
    public Observable<int> OnSelect => onSelect;

    /// <summary>Asks the view to switch every toggle off.</summary>
    public Observable<Unit> OnClear => onClear;

    /// <summary>Shared with the record that the selector saves.</summary>
    public FilterTypeSelectOptionData TypeSelectOptionData { get; set; } = new(type, []);

    public IReadOnlyList<int> GetItemValues() => itemValues;

    /// <summary>Takes the entry of this group's type, or adds its own.</summary>
    public void Load(List<FilterTypeSelectOptionData> saveData)
    {
        if (saveData.Find(entry => entry.type == Type) is { } saved)
            TypeSelectOptionData = saved;
        else
            saveData.Add(TypeSelectOptionData = new(Type, []));
    }

    public bool IsSelected(int number) => ItemOf(number)?.onSelect ?? false;

    public void OnClickToggle(int buttonNumber) => onSelect.OnNext(buttonNumber);

    /// <summary>What the toggle of a value calls: a group whose buttons have names answers with their own methods.</summary>
    public virtual Action ButtonOf(int number) => () => OnClickToggle(number);

    public void Clear() => onClear.OnNext(Unit.Default);

    /// <summary>Flips the saved flag of a value.</summary>
    public void ChangeItemSelectOptionData(int num)
    {
        if (ItemOf(num) is { } item)
            item.onSelect = !item.onSelect;
        else
            TypeSelectOptionData.itemSelectOptionDataList.Add(new(num, true));
    }

    protected static IEnumerable<int> ValuesOf<TEnum>()
        where TEnum : struct, Enum => (int[])Enum.GetValuesAsUnderlyingType<TEnum>();

    FilterItemSelectOptionData? ItemOf(int number) =>
        TypeSelectOptionData.itemSelectOptionDataList.Find(item => item.number == number);
}
