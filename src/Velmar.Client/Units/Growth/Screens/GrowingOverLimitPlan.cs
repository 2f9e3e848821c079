using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// The steps of a limit break that the player has chosen on the node strip, and what they take: the steps after the
/// unit's own up to the node chosen, each material once with its quantities summed, and the copies that it consumes.
/// </summary>
public sealed class GrowingOverLimitPlan(GrowingUnit unit)
{
    /// <summary>The step that the strip points at; the unit's own step while nothing is chosen.</summary>
    public int Target { get; private set; } = unit.OverLimitLevel;

    public int Current => unit.OverLimitLevel;

    public int Max => unit.MaxOverLimit;

    public bool IsMax => Current >= Max;

    public int Count => Target - Current;

    public IReadOnlyList<OverLimitMaterialData> Materials =>
        unit.Rules.OverLimitMaterials(unit.UnitId, Current, Target) ?? [];

    public long Coins => unit.Rules.OverLimitCoins(unit.Rarity, Current, Target);

    /// <summary>How many copies of the unit itself the steps consume.</summary>
    public int CopiesAsked => Materials.Where(IsCopy).Sum(entry => entry.Quantity);

    public bool IsEnough => Materials.All(unit.IsHeld) && Coins <= unit.Coins;

    /// <summary>Chooses the node of a step; a step at or below the unit's own, or past the last, is not offered.</summary>
    public bool Choose(int step)
    {
        if (step <= Current || step > Max)
            return false;
        Target = step;
        return true;
    }

    public void Reset() => Target = Current;

    /// <summary>The free copies that the steps take, the newest first so that the oldest are kept.</summary>
    public long[] PickCopies() =>
        [
            .. unit.Copies()
                .Where(copy => copy.IsFree)
                .OrderByDescending(copy => copy.UniqueId)
                .Take(CopiesAsked)
                .Select(copy => copy.UniqueId),
        ];

    public static bool IsCopy(OverLimitMaterialData entry) => entry.Category == (int)ContentCategory.Arv;

    /// <summary>The level cap at the step chosen.</summary>
    public int MaxLevelAt(int step) => unit.Rules.MaxLevel(unit.Rarity, step);
}
