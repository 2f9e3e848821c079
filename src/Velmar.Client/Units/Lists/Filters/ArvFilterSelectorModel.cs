/*
 * Turns the filter types configured for an Arv screen into rules, each a group of toggles paired
 * with a test of one icon against one toggle's number. The constructor keeps the repository and
 * the screen type and hands the rules to SetUp; RuleOf makes the rule for a type, and SlotOf finds
 * the screen's list in the save record. Awakening is asked of the repository and weapon attributes
 * of a master table, while the other values come from the icon itself.
 */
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
    /// <summary>
    /// Awakened means exactly at the maximum level that the master data defines, not merely above
    /// zero.
    /// </summary>
    public bool IsAwakened(ArvIconData data) =>
        data.Parameter.AwakeningLevel
        == DatabaseManager.Instance.ArvDefineMasterTable.FindByDefineKey("awakening_level_max").Value;
}

/// <summary>The filter of an Arv list. Each kind of screen keeps a choice of its own, all in one file.</summary>
public sealed class ArvFilterSelectorModel : FilterSelectorModelBase<ArvFilterSelectOptionData>
{
    readonly IFilterRepository filterRepository;
    /// <summary>
    /// Decides both which filter types are offered and which slot of the save record is used.
    /// </summary>
    readonly ArvSceneType sceneType;

    public ArvFilterSelectorModel(IFilterRepository repository, ArvSceneType type)
        : base(() => new SaveArvFilterSelectOption(SaveData.Instance, SaveDataPath.ArvFilterSelectOptionSavePath))
    {
        (filterRepository, sceneType) = (repository, type);
        // The fields must be set before this, since SlotOf reads the screen type and the awakening
        // test reads the repository. Order sorts the types by their enum value, so the order in
        // which they are configured has no effect. Select is lazy, so RuleOf runs only as the
        // sequence is walked.
        SetUp(ArvSceneFilterData[type].Order().Select(RuleOf));
    }

    /// <summary>
    /// Returns the record's own list for this screen, so that a choice made on one screen leaves
    /// the others alone. A new kind of screen needs an arm here and a list in the record, or it
    /// throws.
    /// </summary>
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

    /// <summary>
    /// A type without an arm gives null instead of a rule. Tests under On receive an ArvIconData,
    /// while those under OnRecords receive any icon record, which is why the story test checks the
    /// type itself.
    /// </summary>
    FilterRule? RuleOf(FilterType type) =>
        type switch
        {
            FilterType.Attribute => On<ArvIconData>(ValueToggles(type, 1, 5), AttributeFilter),
            FilterType.AwakeningStatus => On<ArvIconData>(new AwakeningStatusFilterItemModel(), AwakeningStatusFilter),
            FilterType.WeaponCategory => On<ArvIconData>(ValueToggles(type, 1, 5), WeaponCategoryFilter),
            FilterType.StoryCategory => OnRecords(
                new StoryCategoryFilterItemModel(isShowStory_3: true),
                StoryCategoryFilter
            ),
            FilterType.IsEventEffect => OnRecords(new AvailabilityFilterScrollItemModel(type), IsEventEffectFilter),
            FilterType.Rarity => On<ArvIconData>(ValueToggles(type, 2, 4), RarityFilter),
            FilterType.BattleType => On<ArvIconData>(ValueToggles(type, 1, 4), BattleTypeFilter),
            FilterType.Frame => On<ArvIconData>(ValueToggles(type, 1, 5), FrameFilter),
            FilterType.LinkLevel => On<ArvIconData>(ValueToggles(type, 0, 3), LinkLevelFilter),
            FilterType.DifficultyRank => On<ArvIconData>(ValueToggles(type, 1, 5), DifficultyRankFilter),
            _ => null,
        };

    static bool AttributeFilter(ArvIconData arv, int value) => arv.Parameter.AttributeType == value;

    /// <summary>
    /// Level 0 passes for Unawakened and the maximum for Awakened; a level between the two passes
    /// neither.
    /// </summary>
    bool AwakeningStatusFilter(ArvIconData arv, int value) =>
        value == (int)AwakeningStatusFilterItemModel.FilterButtonNumber.Awakened
            ? filterRepository.IsAwakened(arv)
            : arv.Parameter.AwakeningLevel < 1;

    /// <summary>Either command skill's weapon counts, the normal or the extra one.</summary>
    static bool WeaponCategoryFilter(ArvIconData arv, int value) =>
        AttributeOf(arv.Parameter.NormalWeaponType) == value || AttributeOf(arv.Parameter.ExtraWeaponType) == value;

    /// <summary>Unlike the other tests, an icon that is no Arv fails it.</summary>
    static bool StoryCategoryFilter(IconDataBase icon, int value) =>
        icon is ArvIconData arv && arv.Parameter.StorySeries == value;

    // No table says which Arvs have an event effect, so none has.
    static bool IsEventEffectFilter(IconDataBase icon, int value) => false;

    static bool RarityFilter(ArvIconData arv, int value) => arv.Rarity == value;

    static bool BattleTypeFilter(ArvIconData arv, int value) => arv.Parameter.BattleType == value;

    static bool FrameFilter(ArvIconData arv, int value) => arv.Parameter.FrameType == value;

    static bool LinkLevelFilter(ArvIconData arv, int value) => arv.Parameter.LinkSystemLevel == value;

    static bool DifficultyRankFilter(ArvIconData arv, int value) => arv.Parameter.DifficultyRank == value;

    /// <summary>
    /// Looks up the attribute of a weapon category, because the toggles' numbers stand for
    /// attributes and not for categories. If an Arv's normal weapon maps to 2 and its extra one to
    /// 4, it passes for both toggle 2 and toggle 4.
    /// </summary>
    static int AttributeOf(int weaponCategory) =>
        DatabaseManager.Instance.WeaponCategoryMasterTable.FindByWeaponCategory(weaponCategory).Attribute;
}
