/*
 * Holds the bounds of auto select and counts the units that meet them. SetListModel picks the kind
 * and loads its saved indices; each ApplyFilter method for a single bound turns an index into that
 * bound and counts again through the list model. The presenter feeds these methods from its radio
 * buttons, and the unit list later calls one of the two ApplyFilterTo methods to choose by the
 * same bounds. Initialize has to run before SetListModel, because loading reads the options object
 * it creates.
 */
using Stowmere;
using Velmar.Common;
using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.SortAndFilters;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>
/// The bounds of auto select in convert mode, kept for Arvs and for scene cards apart: the highest rarity, level 1 or any
/// level, and for cards the highest rating. They are saved when the dialog closes; the choice itself runs after it.
/// </summary>
[ReadOnlyViews]
public sealed partial class UnitListConvertAutoSelectDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    public const int DefaultRarityIdx = 0;
    public const int DefaultLevelIdx = 0;
    public const int DefaultEvaluationIdx = 1;

    /// <summary>
    /// The rarity indices 0, 1 and 2 stand for the bounds 2, 3 and 4.
    /// </summary>
    const int LowestRarityBound = 2;
    const int RarityChoices = 3;

    readonly ReactiveProperty<int> autoSelectItemCount = new();
    readonly ReactiveProperty<int> haveItemCount = new();

    /// <summary>The caption of what is counted, as text.</summary>
    readonly ReactiveProperty<string> autoSelectTargetUnitTypeTextKey = new("");
    readonly ReactiveProperty<bool> showEvalCheck = new();
    ArvMaterialIconListModel? arvMaterialIconListModel;
    SceneCardMaterialIconListModel? sceneCardMaterialIconListModel;
    SaveUnitConvertAutoSelectOptionData saveOptionData = null!;
    ListType currentUnitType = ListType.ARV;
    int filterRarity;
    int filterLevel;
    int filterEval;

    /// <summary>
    /// The three indices are what is saved and what the radio buttons start from; the filter fields
    /// hold the bounds derived from them.
    /// </summary>
    public int SelectFilterRarityIdx { get; set; }

    public int SelectFilterLevelIdx { get; set; }

    public int SelectFilterEvalIdx { get; set; }

    /// <summary>
    /// Answers from the latest count. After an ApplyFilterTo method that is the number of units
    /// chosen, otherwise the number that meets the bounds.
    /// </summary>
    public bool HasAutoSelectModel => autoSelectItemCount.Value != 0;

    public void Initialize() => saveOptionData = new();

    /// <summary>
    /// Arvs win if both lists are given. With neither, the kind stays as it was and its options are
    /// loaded again.
    /// </summary>
    public void SetListModel(
        ArvMaterialIconListModel? arvMaterialIconListModel,
        SceneCardMaterialIconListModel? sceneCardMaterialIconListModel
    )
    {
        if (arvMaterialIconListModel is not null)
            (this.arvMaterialIconListModel, currentUnitType) = (arvMaterialIconListModel, ListType.ARV);
        else if (sceneCardMaterialIconListModel is not null)
            (this.sceneCardMaterialIconListModel, currentUnitType) = (
                sceneCardMaterialIconListModel,
                ListType.SceneCard
            );
        LoadConvertOptionData();
    }

    public void LoadConvertOptionData()
    {
        // The order is rarity, level, rating, as SaveConcertOptionData writes it. Missing options
        // or fewer than three values lead to the defaults; values after the third are ignored.
        if (saveOptionData.TryGetData((int)currentUnitType, out var options) && options is [var r, var l, var e, ..])
            Apply(r, l, e);
        else
            SetDefaultFilters();
    }

    public void SetDefaultFilters() => Apply(DefaultRarityIdx, DefaultLevelIdx, DefaultEvaluationIdx);

    /// <summary>An index outside the three choices leaves the bound as it was.</summary>
    public void ApplyFilterRarity(int idx)
    {
        if (idx is >= 0 and < RarityChoices)
            (SelectFilterRarityIdx, filterRarity) = (idx, idx + LowestRarityBound);
        ApplySelectCount();
    }

    public void ApplyFilterLevel(int idx)
    {
        SelectFilterLevelIdx = idx;
        // Index 0 bounds the level at 1, and index 1 at int.MaxValue, which no level can exceed.
        filterLevel = idx switch
        {
            0 => 1,
            1 => int.MaxValue,
            _ => filterLevel,
        };
        ApplySelectCount();
    }

    /// <summary>
    /// The bound is one above the index: the default index 1 allows ratings up to 2, and the last
    /// of the dialog's five choices, index 4, up to 5.
    /// </summary>
    public void ApplyFilterEval(int idx)
    {
        (SelectFilterEvalIdx, filterEval) = (idx, idx + 1);
        ApplySelectCount();
    }

    /// <summary>How many units meet the bounds, however many may be chosen.</summary>
    public void ApplySelectCount()
    {
        // Arvs are counted without a rating. If the list of the current kind was never set, the
        // count keeps its last value.
        if (currentUnitType == ListType.SceneCard && sceneCardMaterialIconListModel is { } cards)
            autoSelectItemCount.Value = cards.GetAutoSelectItemModelCount(filterRarity, filterLevel, filterEval);
        else if (currentUnitType == ListType.ARV && arvMaterialIconListModel is { } arvs)
            autoSelectItemCount.Value = arvs.GetAutoSelectItemModelCount(filterRarity, filterLevel);
    }

    public void Prepare()
    {
        RecreateSubjects();
        var isCards = currentUnitType == ListType.SceneCard;
        autoSelectTargetUnitTypeTextKey.Value = GetText<UnitsText>(isCards ? "TargetScCount" : "TargetArvCount");
        // A list that was never set counts as 0 held.
        haveItemCount.Value = isCards
            ? sceneCardMaterialIconListModel?.GetAllItemCount() ?? 0
            : arvMaterialIconListModel?.GetAllItemCount() ?? 0;
        showEvalCheck.Value = isCards;
        ApplySelectCount();
    }

    public override void Close()
    {
        base.Close();
        SaveConcertOptionData();
    }

    /// <summary>
    /// Saved under the number of the kind, so Arvs and scene cards do not overwrite each other. The
    /// indices are written, not the bounds, and loading derives the bounds again; untouched
    /// defaults are saved as 0, 0, 1.
    /// </summary>
    public void SaveConcertOptionData() =>
        saveOptionData.SaveOptions(
            (int)currentUnitType,
            [SelectFilterRarityIdx, SelectFilterLevelIdx, SelectFilterEvalIdx]
        );

    /// <summary>
    /// Makes the choice in the list, then replaces the count of units that meet the bounds with the
    /// number chosen, so HasAutoSelectModel must be read after this call. A null selection counts
    /// as 0.
    /// </summary>
    public void ApplyFilterToArvListModel(ArvMaterialIconListModel list)
    {
        list.AutoSelect(int.MaxValue, filterRarity, filterLevel);
        autoSelectItemCount.Value = list.SelectIcons.CurrentValue?.Count ?? 0;
    }

    public void ApplyFilterToSCListModel(SceneCardMaterialIconListModel list)
    {
        list.AutoSelectForConvert(filterRarity, filterLevel, filterEval);
        autoSelectItemCount.Value = list.SelectIcons.CurrentValue?.Count ?? 0;
    }

    /// <summary>
    /// Each call counts again, and only the last count rests on all three new bounds.
    /// </summary>
    void Apply(int rarityIdx, int levelIdx, int evalIdx)
    {
        ApplyFilterRarity(rarityIdx);
        ApplyFilterLevel(levelIdx);
        ApplyFilterEval(evalIdx);
    }
}
