/*
 * Supplies the scene card sorts as keys over one shared chain of ties in
 * SceneCardIconModelComparerBase. After rarity and level the chain goes to SceneCardId and then to
 * Id, which parts two copies of the same card at the same level. A sort that names no shown value
 * leaves ViewValueType at Level.
 */
using Velmar.Database;
using Velmar.Units;
using static Velmar.Units.SceneCardIconModel.ViewValueType;

namespace Velmar.SortAndFilters.Comparer;

/// <summary>An order of scene cards. Ties go to the rarer, and then to the higher level.</summary>
public abstract class SceneCardIconModelComparerBase(
    Comparison<SceneCardIconData> key,
    SceneCardIconModel.ViewValueType shown = Level
)
    : IconModelComparerBase<SceneCardIconData>(
        key,
        Falling(icon => icon.Rarity),
        Falling(icon => icon.Parameter.Level),
        Rising(icon => icon.SceneCardId),
        Rising(icon => icon.Id)
    )
{
    /// <summary>What the icons show while this sorts them.</summary>
    public virtual SceneCardIconModel.ViewValueType ViewValueType => shown;
}

/// <summary>
/// The name takes two lookups: ScenecardId finds the parameter row, and its NameKey finds the text
/// row. The fallback to the key itself covers only the second.
/// </summary>
public sealed class SceneCardNameComparer()
    : SceneCardIconModelComparerBase(
        Alphabetical(
            (tables, key) => tables.ScenecardNameTextMasterTable.TryFindByKey(key, out var row) ? row : null,
            icon =>
                DatabaseManager.Instance.ScenecardParamMasterTable.FindByScenecardId(icon.Parameter.ScenecardId).NameKey
        )
    );

public sealed class SceneCardSeriesComparer()
    : SceneCardIconModelComparerBase(Rising(icon => icon.Parameter.SeriesNum), Series);

public sealed class SceneCardObtainedDateComparer()
    : SceneCardIconModelComparerBase(Rising(icon => icon.Parameter.CreatedAt));

public sealed class SceneCardRarityComparer() : SceneCardIconModelComparerBase(Rising(icon => icon.Rarity));

public sealed class SceneCardLevelComparer() : SceneCardIconModelComparerBase(Rising(icon => icon.Parameter.Level));

public sealed class SceneCardEvaluationRankComparer()
    : SceneCardIconModelComparerBase(Rising(icon => icon.Parameter.EvaluationRank));

public sealed class SceneCardIdComparer() : SceneCardIconModelComparerBase(Rising(icon => icon.SceneCardId));

public sealed class SceneCardPassiveSkillLevelComparer()
    : SceneCardIconModelComparerBase(Rising(icon => icon.Parameter.PassiveSkill1.SkillLevel), PassiveSkillLevel);

/// <summary>
/// The key is a static method, so its delegate has no Target to read keys from, and SortRecords
/// sorts by calling the comparison.
/// </summary>
public sealed class SceneCardIconDataOrderComparer() : SceneCardIconModelComparerBase(IconCustomOrderComparer.Comparer);
