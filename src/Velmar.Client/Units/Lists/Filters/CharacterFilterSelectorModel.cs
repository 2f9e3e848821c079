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
        SetUp(CharacterSceneFilterData[type].Order().Select(RuleOf));
    }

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

    FilterRule? RuleOf(FilterType type) =>
        type switch
        {
            FilterType.Rarity => Among<PilotIconData>(type, 2, 4, pilot => pilot.Rarity),
            FilterType.BattleType => Among<PilotIconData>(type, 1, 4, pilot => pilot.Parameter.BattleType),
            FilterType.LinkLevel => Among<PilotIconData>(type, 0, 3, pilot => pilot.Parameter.LinkSystemLevel),
            FilterType.ControlTechnique => Among<PilotIconData>(type, 1, 5, pilot => pilot.Parameter.Technique),
            FilterType.Belong => Among<PilotIconData>(type, 1, 4, pilot => pilot.Parameter.BelongId),
            FilterType.StoryCategory => new(
                new StoryCategoryFilterItemModel(isShowStory_3: true),
                (icon, value) =>
                    sceneType is CharacterSceneType.PilotListScene or CharacterSceneType.PilotEnhanceScene
                    && icon.IconData.CurrentValue is PilotIconData pilot
                    && pilot.Parameter.StorySeries == value
            ),
            _ => null,
        };
}
