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

    public bool IsEnough => IsMaterialEnough && Coins <= unit.Coins;

    public bool IsMaterialEnough => Materials.All(unit.IsHeld);

    /// <summary>Chooses the node of a step; a step at or below the unit's own, or past the last, is not offered.</summary>
    public bool Choose(int step)
    {
        if (step <= Current || step > Max)
            return false;
        Target = step;
        return true;
    }

    public void Reset() => Target = Current;

    /// <summary>Chooses the furthest step that what the player holds pays for; false when not even the next one is.</summary>
    public bool SelectMaxOverLimit()
    {
        var furthest = Enumerable
            .Range(Current + 1, Math.Max(0, Max - Current))
            .TakeWhile(step =>
                (unit.Rules.OverLimitMaterials(unit.UnitId, Current, step) ?? []).All(unit.IsHeld)
                && unit.Rules.OverLimitCoins(unit.Rarity, Current, step) <= unit.Coins
            )
            .DefaultIfEmpty(0)
            .Last();
        return furthest > Current && Choose(furthest);
    }

    public static bool IsCopy(OverLimitMaterialData entry) => entry.Category == (int)ContentCategory.Arv;

    /// <summary>The level cap at the step chosen.</summary>
    public int MaxLevelAt(int step) => unit.Rules.MaxLevel(unit.Rarity, step);
}
