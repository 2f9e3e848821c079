/*
 * Builds the filter from the group types that SceneCardSceneFilterData lists for a kind of screen,
 * in the order of that list. RuleOf gives each type its toggles and its test, or null, which SetUp
 * drops. The tests read only the card's record, so RecordFilter stays available for cards whose
 * models are not made.
 */
using Velmar.Database;
using Velmar.Saves;
using Velmar.Units;
using static Velmar.Defines.FilterDefine;
using static Velmar.SortAndFilters.FilterRule;

namespace Velmar.SortAndFilters;

/// <summary>The filter of a scene-card list. Most kinds of screen keep their choice in a file of their own.</summary>
public sealed class SceneCardFilterSelectorModel : FilterSelectorModelBase<SceneCardFilterSelectOptionData>
{
    public SceneCardFilterSelectorModel(SceneCardSceneType sceneType)
        : base(() => new SaveSceneCardFilterSelectOption(SaveData.Instance, FilePathOf(sceneType))) =>
        SetUp(SceneCardSceneFilterData[sceneType].Select(RuleOf));

    protected override List<FilterTypeSelectOptionData> SlotOf(SceneCardFilterSelectOptionData record) =>
        record.sceneCardFilterSelectOptionDataList;

    /// <summary>
    /// Screens without a path of their own fall back to the common one, and so share one saved
    /// choice.
    /// </summary>
    static string FilePathOf(SceneCardSceneType sceneType) =>
        SceneCardSceneFilterSavePath.GetValueOrDefault(sceneType, SaveDataPath.SceneCardFilterSelectOptionSavePath);

    /// <summary>
    /// Both ends of ValueToggles count: 2 and 4 become Enumerable.Range(2, 3), which gives toggles
    /// for 2, 3 and 4.
    /// </summary>
    static FilterRule? RuleOf(FilterType type) =>
        type switch
        {
            FilterType.Rarity => On<SceneCardIconData>(ValueToggles(type, 2, 4), RarityFilter),
            FilterType.EvaluationRank => On<SceneCardIconData>(ValueToggles(type, 1, 5), EvaluationRankFilter),
            FilterType.BattleType => On<SceneCardIconData>(ValueToggles(type, 1, 4), BattleTypeFilter),
            FilterType.ScenecardSeries => On<SceneCardIconData>(
                new ScenecardSeriesFilterItemModel(type, ReleasedSeries()),
                ScenecardSeriesFilter
            ),
            _ => null,
        };

    static bool RarityFilter(SceneCardIconData card, int value) => card.Rarity == value;

    static bool EvaluationRankFilter(SceneCardIconData card, int value) => card.Parameter.EvaluationRank == value;

    static bool BattleTypeFilter(SceneCardIconData card, int value) => card.Parameter.BattleType == value;

    /// <summary>A card of several series passes for any of them.</summary>
    static bool ScenecardSeriesFilter(SceneCardIconData card, int series) =>
        card.Parameter is var p
        && (p.SeriesId1 == series || p.SeriesId2 == series || p.SeriesId3 == series || p.SeriesId4 == series);

    /// <summary>
    /// Runs once, while the selector is being constructed, so the groups keep the series that
    /// passed the time check then.
    /// </summary>
    static OrderedDictionary<int, string> ReleasedSeries()
    {
        // Keeps the order of the table's rows, which becomes the order of the toggles; a repeated
        // SeriesId keeps its first place and takes the later name.
        OrderedDictionary<int, string> names = [];
        foreach (var row in DatabaseManager.Instance.ScenecardSeriesMasterTable.All)
            if (ServerInfo.Instance.ValidUnderTime(Timestamps.Parse(row.ReleasedAt)))
                names[row.SeriesId] = GetText<ScenecardSeriesNameText>(row.NameKey);
        return names;
    }
}
