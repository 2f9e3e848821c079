/*
 * Tests a present by its content category and, for an item, by the category in the item master
 * table. The constructor picks the Item type out of the screen's filter data and hands SetUp a
 * rule for it, whose test ends in CheckFilter. That rule reads the icon model and sets no
 * MatchesRecord, so RecordFilter is null and filtering needs the models made.
 */
using Velmar.Contents;
using Velmar.Database;
using Velmar.Saves;
using static Velmar.Defines.FilterDefine;
using static Velmar.Defines.ItemDefine;
using Kind = Velmar.SortAndFilters.ItemFilterItemModel.FilterButtonNumber;

namespace Velmar.SortAndFilters;

/// <summary>Filters the present box by the kind of present.</summary>
public sealed class PresentBoxFilterSelectorModel : FilterSelectorModelBase<PresentBoxFilterSelectOptionData>
{
    /// <summary>
    /// The base only keeps the function that opens the file. SetUp calls it to load, and again when
    /// it applies the restored choice, so constructing a selector also writes the record.
    /// </summary>
    public PresentBoxFilterSelectorModel()
        : base(() => new SavePresentBoxFilterSelectOption(SaveData.Instance)) =>
        SetUp(
            from type in PresentBoxSceneFilterData[PresentBoxSceneType.PresentBox]
            where type == FilterType.Item
            select new FilterRule(new ItemFilterItemModel(), ItemFilter)
        );

    /// <summary>
    /// An icon that is not a ContentModel fails here, whereas a rule made with FilterRule.On lets
    /// other kinds of icon pass. A number that has no kind matches nothing.
    /// </summary>
    public static bool CheckFilter(IconModelBase model, int buttonNumber) =>
        model is ContentModel present
        && (Kind)buttonNumber switch
        {
            Kind.Arv => present.Content.ContentCategory == ContentCategory.Arv,
            Kind.Pilot => present.Content.ContentCategory == ContentCategory.Pilot,
            Kind.SceneCard => present.Content.ContentCategory == ContentCategory.SceneCard,
            Kind.Enhance => IsItemEnhance(present.Content),
            Kind.Stamina => IsItemStamina(present.Content),
            Kind.StoreCoin => IsStoreCoin(present.Content),
            Kind.PulvoTicket => IsItemPulvoTicket(present.Content),
            Kind.Other => IsOther(present.Content),
            _ => false,
        };

    /// <summary>
    /// IsOther rules out whatever passes here, so a category added to this list leaves Other at the
    /// same time.
    /// </summary>
    public static bool IsItemEnhance(Content content) =>
        ItemCategoryOf(content)
            is ItemCategory.ArvExp
                or ItemCategory.ArvSkill
                or ItemCategory.ArvLinkLevel
                or ItemCategory.CharacterExp
                or ItemCategory.ArvOptionEffect
                or ItemCategory.PilotOptionEffect
                or ItemCategory.SceneCardExp
                or ItemCategory.SceneCardSkill;

    public static bool IsItemStamina(Content content) =>
        content.ContentCategory == ContentCategory.Stamina || ItemCategoryOf(content) == ItemCategory.StaminaCure;

    public static bool IsItemPulvoTicket(Content content) => ItemCategoryOf(content) == ItemCategory.PulvoTicket;

    /// <summary>None of the other seven kinds.</summary>
    public static bool IsOther(Content content) =>
        content.ContentCategory is not (ContentCategory.Arv or ContentCategory.Pilot or ContentCategory.SceneCard)
        && !IsItemEnhance(content)
        && !IsItemStamina(content)
        && !IsStoreCoin(content)
        && !IsItemPulvoTicket(content);

    protected override List<FilterTypeSelectOptionData> SlotOf(PresentBoxFilterSelectOptionData record) =>
        record.presentBoxFilterSelectOptionDataList;

    static bool ItemFilter(IconModelBase model, int buttonNumber) => CheckFilter(model, buttonNumber);

    static bool IsStoreCoin(Content content) =>
        content.ContentCategory
            is ContentCategory.FreeStoreCoin
                or ContentCategory.PaidStoreCoin
                or ContentCategory.MixStoreCoin;

    /// <summary>
    /// Only an item's Id is looked up in the item table. For other content the result is null,
    /// which equals no category: content of category Stamina fails IsItemEnhance, and passes
    /// IsItemStamina by the first test alone.
    /// </summary>
    static ItemCategory? ItemCategoryOf(Content content) =>
        content.ContentCategory == ContentCategory.Item
            ? (ItemCategory)DatabaseManager.Instance.ItemParamMasterTable.FindByItemId(content.Id).ItemCategory
            : null;
}
