namespace Velmar.Saves;

/// <summary>The items of one filter group that the player has touched.</summary>
public sealed class FilterTypeSelectOptionData(
    FilterDefine.FilterType filterType,
    List<FilterItemSelectOptionData> data
)
{
    public FilterDefine.FilterType type = filterType;
    public List<FilterItemSelectOptionData> itemSelectOptionDataList = data;
}

/// <summary>One filter item, such as a rarity, and whether it is selected.</summary>
public sealed class FilterItemSelectOptionData(int num, bool flag)
{
    public int number = num;
    public bool onSelect = flag;
}
