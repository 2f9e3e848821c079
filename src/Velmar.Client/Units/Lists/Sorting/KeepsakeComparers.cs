/*
 * Orders home backgrounds and tunes by id or by CreatedAt, through the key and tie handling of
 * IconModelComparerBase. Icons with the same CreatedAt fall to the rising Id tie, so ids 4 and 9
 * come as 4, 9 in ascending and descending lists alike.
 */
namespace Velmar.SortAndFilters.Comparer;

/// <summary>An order of home backgrounds.</summary>
public abstract class BackgroundIconModelComparerBase(Comparison<BackGroundIconData> key)
    : IconModelComparerBase<BackGroundIconData>(key, Rising(icon => icon.Id));

public sealed class BackgroundIdComparer() : BackgroundIconModelComparerBase(Rising(icon => icon.Id));

public sealed class BackgroundObtainedDateComparer() : BackgroundIconModelComparerBase(Rising(icon => icon.CreatedAt));

/// <summary>An order of tunes.</summary>
public abstract class BgmIconModelComparerBase(Comparison<BgmIconData> key)
    : IconModelComparerBase<BgmIconData>(key, Rising(icon => icon.Id));

public sealed class BgmIdComparer() : BgmIconModelComparerBase(Rising(icon => icon.Id));

public sealed class BgmObtainedDateComparer() : BgmIconModelComparerBase(Rising(icon => icon.CreatedAt));
