using Velmar.Database;
using Velmar.Saves;
using Velmar.Units;
using static Velmar.Defines.FilterDefine;
using static Velmar.SortAndFilters.FilterRule;

namespace Velmar.SortAndFilters;

/// <summary>What the Arv filter asks of the master data.</summary>
public interface IFilterRepository
{
    bool IsAwakened(ArvIconData data);
}

/// <inheritdoc/>
public sealed class FilterRepository : IFilterRepository
{
    public bool IsAwakened(ArvIconData data) =>
        data.Parameter.AwakeningLevel
        == DatabaseManager.Instance.ArvDefineMasterTable.FindByDefineKey("awakening_level_max").Value;
}

/// <summary>The filter of an Arv list. Each kind of screen keeps a choice of its own, all in one file.</summary>
public sealed class ArvFilterSelectorModel : FilterSelectorModelBase<ArvFilterSelectOptionData>
{
    readonly IFilterRepository filterRepository;
    readonly ArvSceneType sceneType;

    public ArvFilterSelectorModel(IFilterRepository repository, ArvSceneType type)
        : base(() => new SaveArvFilterSelectOption(SaveData.Instance, SaveDataPath.ArvFilterSelectOptionSavePath))
    {
        (filterRepository, sceneType) = (repository, type);
        SetUp(ArvSceneFilterData[type].Order().Select(RuleOf));
    }

    protected override List<FilterTypeSelectOptionData> SlotOf(ArvFilterSelectOptionData record) =>
        sceneType switch
        {
            ArvSceneType.ListScene => record.listFilterSelectOptionDataList,
            ArvSceneType.EnhanceScene => record.enhanceFilterSelectOptionDataList,
            ArvSceneType.EvolveScene => record.evolveFilterSelectOptionDataList,
            ArvSceneType.AwakeningScene => record.awakingFilterSelectOptionDataList,
            ArvSceneType.SupportEditScene => record.supportEditFilterSelectOptionDataList,
            ArvSceneType.DeckEditScene => record.deckEditFilterSelectOptionDataList,
            ArvSceneType.HomeSetting => record.homeSettingFilterSelectOptionDataList,
            _ => throw new ArgumentOutOfRangeException(nameof(record), sceneType, "This list saves no filter."),
        };

    static bool HasWeaponAttribute(ArvIconData arv, int attribute) =>
        AttributeOf(arv.Parameter.NormalWeaponType) == attribute
        || AttributeOf(arv.Parameter.ExtraWeaponType) == attribute;

    static int AttributeOf(int weaponCategory) =>
        DatabaseManager.Instance.WeaponCategoryMasterTable.FindByWeaponCategory(weaponCategory).Attribute;

    FilterRule? RuleOf(FilterType type) =>
        type switch
        {
            FilterType.Attribute => Among<ArvIconData>(type, 1, 5, arv => arv.Parameter.AttributeType),
            FilterType.Rarity => Among<ArvIconData>(type, 2, 4, arv => arv.Rarity),
            FilterType.BattleType => Among<ArvIconData>(type, 1, 4, arv => arv.Parameter.BattleType),
            FilterType.Frame => Among<ArvIconData>(type, 1, 5, arv => arv.Parameter.FrameType),
            FilterType.LinkLevel => Among<ArvIconData>(type, 0, 3, arv => arv.Parameter.LinkSystemLevel),
            FilterType.DifficultyRank => Among<ArvIconData>(type, 1, 5, arv => arv.Parameter.DifficultyRank),
            FilterType.WeaponCategory => On<ArvIconData>(
                new ToggleListFilterScrollItemModel(type, [1, 2, 3, 4, 5]),
                HasWeaponAttribute
            ),
            FilterType.AwakeningStatus => On<ArvIconData>(
                new AwakeningStatusFilterItemModel(),
                (arv, value) =>
                    value == (int)AwakeningStatusFilterItemModel.FilterButtonNumber.Awakened
                        ? filterRepository.IsAwakened(arv)
                        : arv.Parameter.AwakeningLevel < 1
            ),
            FilterType.StoryCategory => new(
                new StoryCategoryFilterItemModel(isShowStory_3: true),
                (icon, value) => icon.IconData.CurrentValue is ArvIconData arv && arv.Parameter.StorySeries == value
            ),
            // No table says which Arvs have an event effect, so none has.
            FilterType.IsEventEffect => new(new AvailabilityFilterScrollItemModel(type), (_, _) => false),
            _ => null,
        };
}
