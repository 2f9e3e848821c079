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
    public PresentBoxFilterSelectorModel()
        : base(() => new SavePresentBoxFilterSelectOption(SaveData.Instance)) =>
        SetUp(
            from type in PresentBoxSceneFilterData[PresentBoxSceneType.PresentBox]
            where type == FilterType.Item
            select new FilterRule(new ItemFilterItemModel(), CheckFilter)
        );

    public static bool CheckFilter(IconModelBase model, int buttonNumber) =>
        model is ContentModel present && (int)KindOf(present.Content) == buttonNumber;

    protected override List<FilterTypeSelectOptionData> SlotOf(PresentBoxFilterSelectOptionData record) =>
        record.presentBoxFilterSelectOptionDataList;

    static Kind KindOf(Content content) =>
        content.ContentCategory switch
        {
            ContentCategory.Arv => Kind.Arv,
            ContentCategory.Pilot => Kind.Pilot,
            ContentCategory.SceneCard => Kind.SceneCard,
            ContentCategory.Stamina => Kind.Stamina,
            ContentCategory.FreeStoreCoin or ContentCategory.PaidStoreCoin or ContentCategory.MixStoreCoin =>
                Kind.StoreCoin,
            ContentCategory.Item => KindOf(
                (ItemCategory)DatabaseManager.Instance.ItemParamMasterTable.FindByItemId(content.Id).ItemCategory
            ),
            _ => Kind.Other,
        };

    static Kind KindOf(ItemCategory category) =>
        category switch
        {
            ItemCategory.StaminaCure => Kind.Stamina,
            ItemCategory.PulvoTicket => Kind.PulvoTicket,
            ItemCategory.ArvExp
            or ItemCategory.ArvSkill
            or ItemCategory.ArvLinkLevel
            or ItemCategory.CharacterExp
            or ItemCategory.ArvOptionEffect
            or ItemCategory.PilotOptionEffect
            or ItemCategory.SceneCardExp
            or ItemCategory.SceneCardSkill => Kind.Enhance,
            _ => Kind.Other,
        };
}
