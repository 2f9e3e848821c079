/*
 * Builds the rules of a pilot list from the filter types configured for its screen. The
 * constructor keeps the screen type, SetUp receives the rules that RuleOf makes, and SlotOf finds
 * the screen's list in the save record. The tests compare the pilot's own values with a toggle's
 * number and need no master data, but the story test also depends on the screen.
 */
using Velmar.Saves;
using Velmar.Units;
using static Velmar.Defines.FilterDefine;
using static Velmar.SortAndFilters.FilterRule;

namespace Velmar.SortAndFilters;

/// <summary>The filter of a pilot list. Each kind of screen keeps a choice of its own, all in one file.</summary>
public sealed class CharacterFilterSelectorModel : FilterSelectorModelBase<CharacterFilterSelectOptionData>
{
    readonly CharacterSceneType sceneType;

    public CharacterFilterSelectorModel(CharacterSceneType type)
        : base(() =>
            new SaveCharacterFilterSelectOption(SaveData.Instance, SaveDataPath.CharacterFilterSelectOptionSavePath)
        )
    {
        sceneType = type;
        // The screen type must be set first, since SlotOf and the story test read it. The types
        // are sorted by enum value, whatever order they are configured in.
        SetUp(CharacterSceneFilterData[type].Order().Select(RuleOf));
    }

    /// <summary>
    /// Five kinds of screen have a list of their own. Any other throws, Convert among them: the
    /// pieces filtered there have a selector and a save record of their own.
    /// </summary>
    protected override List<FilterTypeSelectOptionData> SlotOf(CharacterFilterSelectOptionData record) =>
        sceneType switch
        {
            CharacterSceneType.PilotListScene => record.pilotListFilterSelectOptionDataList,
            CharacterSceneType.PilotEnhanceScene => record.pilotEnhanceFilterTypeSelectOptionDataList,
            CharacterSceneType.SupportEditScene => record.supportEditFilterSelectOptionDataList,
            CharacterSceneType.DeckEditScene => record.deckEditFilterSelectOptionDataList,
            CharacterSceneType.HomeSetting => record.homeSettingFilterSelectOptionDataList,
            _ => throw new ArgumentOutOfRangeException(nameof(record), sceneType, "This list saves no filter."),
        };

    /// <summary>
    /// A type without an arm gives null instead of a rule. The story test is bound to this instance
    /// because it reads the screen type; the static tests see only the pilot and the number.
    /// </summary>
    FilterRule? RuleOf(FilterType type) =>
        type switch
        {
            FilterType.StoryCategory => OnRecords(
                new StoryCategoryFilterItemModel(isShowStory_3: true),
                StoryCategoryFilter
            ),
            FilterType.Rarity => On<PilotIconData>(ValueToggles(type, 2, 4), RarityFilter),
            FilterType.BattleType => On<PilotIconData>(ValueToggles(type, 1, 4), BattleTypeFilter),
            FilterType.LinkLevel => On<PilotIconData>(ValueToggles(type, 0, 3), LinkLevelFilter),
            FilterType.ControlTechnique => On<PilotIconData>(ValueToggles(type, 1, 5), TechniqueFilter),
            FilterType.Belong => On<PilotIconData>(ValueToggles(type, 1, 4), BelongFilter),
            _ => null,
        };

    /// <summary>Only the pilot lists that show stories test it; elsewhere, and for any other icon, it fails.</summary>
    bool StoryCategoryFilter(IconDataBase icon, int value) =>
        sceneType is CharacterSceneType.PilotListScene or CharacterSceneType.PilotEnhanceScene
        && icon is PilotIconData pilot
        && pilot.Parameter.StorySeries == value;

    static bool RarityFilter(PilotIconData pilot, int value) => pilot.Rarity == value;

    static bool BattleTypeFilter(PilotIconData pilot, int value) => pilot.Parameter.BattleType == value;

    static bool LinkLevelFilter(PilotIconData pilot, int value) => pilot.Parameter.LinkSystemLevel == value;

    static bool TechniqueFilter(PilotIconData pilot, int value) => pilot.Parameter.Technique == value;

    static bool BelongFilter(PilotIconData pilot, int value) => pilot.Parameter.BelongId == value;
}
