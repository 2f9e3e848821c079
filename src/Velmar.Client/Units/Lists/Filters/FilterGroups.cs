using static Velmar.Defines.FilterDefine;

namespace Velmar.SortAndFilters;

/// <summary>A group of plain numbers: rarities, frames, link levels.</summary>
public sealed class ToggleListFilterScrollItemModel(FilterType type, IEnumerable<int> values)
    : FilterScrollItemModelBase(type, values)
{
    public static ToggleListFilterScrollItemModel Of<TEnum>(FilterType type)
        where TEnum : struct, Enum => new(type, ValuesOf<TEnum>());
}

/// <summary>The series of scene cards, with their names.</summary>
public sealed class ScenecardSeriesFilterItemModel(FilterType type, OrderedDictionary<int, string> names)
    : FilterScrollItemModelBase(type, names.Keys)
{
    public IReadOnlyList<string> GetItemText() => names.Values;
}

/// <summary>The kinds of present.</summary>
public sealed class ItemFilterItemModel() : FilterScrollItemModelBase(FilterType.Item, ValuesOf<FilterButtonNumber>())
{
    public enum FilterButtonNumber
    {
        Arv = 1,
        Pilot,
        SceneCard,
        Enhance,
        Stamina,
        StoreCoin,
        PulvoTicket,
        Other,
    }
}

/// <summary>Whether an Arv has been awakened.</summary>
public sealed class AwakeningStatusFilterItemModel()
    : FilterScrollItemModelBase(FilterType.AwakeningStatus, ValuesOf<FilterButtonNumber>())
{
    public enum FilterButtonNumber
    {
        Unawakened = 1,
        Awakened,
    }
}

/// <summary>Whether a unit has something at all.</summary>
public sealed class AvailabilityFilterScrollItemModel(FilterType type)
    : FilterScrollItemModelBase(type, ValuesOf<FilterButtonNumber>())
{
    public enum FilterButtonNumber
    {
        Exists = 1,
    }
}

/// <summary>The kind of story that a unit comes from. The numbers are those of the units' rows.</summary>
public sealed class StoryCategoryFilterItemModel(bool isShowStory_3)
    : FilterScrollItemModelBase(
        FilterType.StoryCategory,
        ValuesOf<FilterButtonNumber>().SkipLast(isShowStory_3 ? 0 : 1)
    )
{
    public enum FilterButtonNumber
    {
        MainStory = 1,
        SpinOffStory,
        SideStory,
    }
}

/// <summary>Whether the player holds a title.</summary>
public sealed class TitleAcquiredFilterItemModel(FilterType type)
    : FilterScrollItemModelBase(type, ValuesOf<FilterButtonNumber>())
{
    public enum FilterButtonNumber
    {
        Acquired = 1,
        NotAcquired,
    }
}

/// <summary>What a title is earned by.</summary>
public sealed class TitleCategoryFilterItemModel(FilterType type)
    : FilterScrollItemModelBase(type, ValuesOf<FilterButtonNumber>())
{
    public enum FilterButtonNumber
    {
        PlayerRank = 1,
        Training,
        Character,
        Story,
        PlayAchievement,
        Quest,
        Events,
        Pvp,
    }
}
