/*
 * Defines the groups of toggles that filters are made of. Each class passes its filter type and
 * its toggles' numbers to the base, and a tap comes back through OnClickToggle with one of those
 * numbers. Where a group has handlers of its own, ButtonOf finds the one for a number, so buttons
 * can be wired by number alone. The same numbers reach a filter's test as its value, so they must
 * agree with what the test compares them with.
 */
using static Velmar.Defines.FilterDefine;

namespace Velmar.SortAndFilters;

/// <summary>A group of plain numbers: rarities, frames, link levels.</summary>
public sealed class ToggleListFilterScrollItemModel(FilterType type, IEnumerable<int> values)
    : FilterScrollItemModelBase(type, values)
{
    /// <summary>
    /// Takes the numbers from an enum's members, so the toggles follow the enum when it changes.
    /// </summary>
    public static ToggleListFilterScrollItemModel Of<TEnum>(FilterType type)
        where TEnum : struct, Enum => new(type, ValuesOf<TEnum>());
}

/// <summary>The series of scene cards, with their names.</summary>
public sealed class ScenecardSeriesFilterItemModel(FilterType type, OrderedDictionary<int, string> names)
    : FilterScrollItemModelBase(type, names.Keys)
{
    /// <summary>
    /// Keys and values of an ordered dictionary run in the same order, so the text at an index
    /// names the number at that index. With keys 10 and 20, the second text belongs to 20.
    /// </summary>
    public IReadOnlyList<string> GetItemText() => names.Values;
}

/// <summary>The kinds of present.</summary>
public sealed class ItemFilterItemModel() : FilterScrollItemModelBase(FilterType.Item, ValuesOf<FilterButtonNumber>())
{
    /// <summary>
    /// Counts on from 1, so Pilot is 2 and Other is 8. A member inserted midway shifts the numbers
    /// of those after it.
    /// </summary>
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

    public void OnClick(FilterButtonNumber number) => OnClickToggle((int)number);

    /// <summary>
    /// The lambda captures the number, so a new kind needs no arm here.
    /// </summary>
    public override Action ButtonOf(int number) => () => OnClick((FilterButtonNumber)number);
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

    public void OnClickUnawakened() => OnClickToggle((int)FilterButtonNumber.Unawakened);

    public void OnClickAwakened() => OnClickToggle((int)FilterButtonNumber.Awakened);

    /// <summary>
    /// Any number but 1 gets the Awakened handler; a third status would need an arm of its own.
    /// </summary>
    public override Action ButtonOf(int number) =>
        (FilterButtonNumber)number switch
        {
            FilterButtonNumber.Unawakened => OnClickUnawakened,
            _ => OnClickAwakened,
        };
}

/// <summary>Whether a unit has something at all.</summary>
public sealed class AvailabilityFilterScrollItemModel(FilterType type)
    : FilterScrollItemModelBase(type, ValuesOf<FilterButtonNumber>())
{
    /// <summary>
    /// With a single toggle, one can ask for units that have the thing but not for those that lack
    /// it.
    /// </summary>
    public enum FilterButtonNumber
    {
        Exists = 1,
    }

    public void OnClickExists() => OnClickToggle((int)FilterButtonNumber.Exists);

    /// <summary>
    /// The number is ignored, as there is one button only.
    /// </summary>
    public override Action ButtonOf(int number) => OnClickExists;
}

/// <summary>
/// The kind of story that a unit comes from. Each button publishes the number under which it is saved, so that a
/// replayed choice and a tap register the same value; the numbers are those of the units' rows.
/// </summary>
public sealed class StoryCategoryFilterItemModel(bool isShowStory_3)
    : FilterScrollItemModelBase(
        FilterType.StoryCategory,
        ValuesOf<FilterButtonNumber>().SkipLast(isShowStory_3 ? 0 : 1)
    )
{
    /// <summary>
    /// The numbers 1, 2 and 3 are compared with a unit's StorySeries. SideStory must stay last,
    /// because the constructor leaves it out by dropping the final value: SkipLast(1) turns 1, 2, 3
    /// into 1, 2.
    /// </summary>
    public enum FilterButtonNumber
    {
        MainStory = 1,
        SpinOffStory,
        SideStory,
    }

    /// <summary>Whether the side-story toggle is offered.</summary>
    public bool IsShowStory_3 => isShowStory_3;

    public void OnClickMainStory() => OnClickToggle((int)FilterButtonNumber.MainStory);

    public void OnClickSpinOffStory() => OnClickToggle((int)FilterButtonNumber.SpinOffStory);

    public void OnClickSideStory() => OnClickToggle((int)FilterButtonNumber.SideStory);

    /// <summary>
    /// Any number without an arm falls to SideStory, so a fourth kind of story must be given one.
    /// </summary>
    public override Action ButtonOf(int number) =>
        (FilterButtonNumber)number switch
        {
            FilterButtonNumber.MainStory => OnClickMainStory,
            FilterButtonNumber.SpinOffStory => OnClickSpinOffStory,
            _ => OnClickSideStory,
        };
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

    public void OnClickAcquired() => OnClickToggle((int)FilterButtonNumber.Acquired);

    public void OnClickNotAcquired() => OnClickToggle((int)FilterButtonNumber.NotAcquired);

    /// <summary>
    /// Whatever is not 1 counts as NotAcquired.
    /// </summary>
    public override Action ButtonOf(int number) =>
        (FilterButtonNumber)number == FilterButtonNumber.Acquired ? OnClickAcquired : OnClickNotAcquired;
}

/// <summary>What a title is earned by.</summary>
public sealed class TitleCategoryFilterItemModel(FilterType type)
    : FilterScrollItemModelBase(type, ValuesOf<FilterButtonNumber>())
{
    /// <summary>
    /// Counts on from 1 to 8, with Pvp last; inserting a category midway renumbers those after it.
    /// </summary>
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

    public void OnClickPlayerRank() => OnClickToggle((int)FilterButtonNumber.PlayerRank);

    public void OnClickTraining() => OnClickToggle((int)FilterButtonNumber.Training);

    public void OnClickCharacter() => OnClickToggle((int)FilterButtonNumber.Character);

    public void OnClickStory() => OnClickToggle((int)FilterButtonNumber.Story);

    public void OnClickPlayAchievement() => OnClickToggle((int)FilterButtonNumber.PlayAchievement);

    public void OnClickQuest() => OnClickToggle((int)FilterButtonNumber.Quest);

    public void OnClickEvents() => OnClickToggle((int)FilterButtonNumber.Events);

    public void OnClickPvp() => OnClickToggle((int)FilterButtonNumber.Pvp);

    /// <summary>
    /// Each arm leads to a handler that sends the same number back, so the action for 6 is
    /// OnClickQuest, which toggles 6. A new category needs an arm above the last one, or its button
    /// would toggle Pvp.
    /// </summary>
    public override Action ButtonOf(int number) =>
        (FilterButtonNumber)number switch
        {
            FilterButtonNumber.PlayerRank => OnClickPlayerRank,
            FilterButtonNumber.Training => OnClickTraining,
            FilterButtonNumber.Character => OnClickCharacter,
            FilterButtonNumber.Story => OnClickStory,
            FilterButtonNumber.PlayAchievement => OnClickPlayAchievement,
            FilterButtonNumber.Quest => OnClickQuest,
            FilterButtonNumber.Events => OnClickEvents,
            _ => OnClickPvp,
        };
}
