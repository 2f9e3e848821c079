/*
 * Offers a single kind of filter: of the types configured for the screen, the query keeps Rarity
 * and drops the rest, so a screen without it gets no rule.
 */
using Velmar.Saves;
using static Velmar.Defines.FilterDefine;

namespace Velmar.SortAndFilters;

/// <summary>Filters pilots' pieces by the rarity of their pilot.</summary>
public sealed class CharacterPieceFilterSelectorModel : FilterSelectorModelBase<CharacterPieceFilterSelectOptionData>
{
    public CharacterPieceFilterSelectorModel(CharacterSceneType type)
        : base(() => new SaveCharacterPieceFilterSelectOption(SaveData.Instance)) =>
        SetUp(
            from filter in CharacterSceneFilterData[type]
            where filter == FilterType.Rarity
            select new FilterRule(ToggleListFilterScrollItemModel.Of<Rarity>(filter), RarityFilter)
        );

    /// <summary>
    /// Tests the icon's model, not its data, and fails any icon that is no pilot's piece.
    /// </summary>
    static bool RarityFilter(IconModelBase icon, int value) =>
        icon is CharacterPieceMaterialIconModel piece && piece.PilotRarity == value;

    /// <summary>
    /// One list serves whatever screen type was passed in.
    /// </summary>
    protected override List<FilterTypeSelectOptionData> SlotOf(CharacterPieceFilterSelectOptionData record) =>
        record.pilotPieceListFilterSelectOptionDataList;
}
