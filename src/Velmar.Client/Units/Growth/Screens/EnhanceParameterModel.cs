using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// The level panel of a level tab: where the chosen items take the unit (its level, the experience inside that level,
/// the coins they cost) and the unit's figures there, each row with its change from the unit as it is stored. A panel
/// without a plan shows the unit as stored, which is what a result toast compares the grown unit with.
/// </summary>
[ReadOnlyViews]
public abstract partial class EnhanceParameterModel
{
    /// <summary>The level reached: the stored one while the plan does not raise it.</summary>
    readonly ReactiveProperty<int> nextLevel = new();

    /// <summary>The level cap of the unit's present limit step.</summary>
    readonly ReactiveProperty<int> maxLevel = new();

    /// <summary>The experience inside the level reached; 0 at the cap.</summary>
    readonly ReactiveProperty<int> currentExp = new();

    /// <summary>The span of the level reached; 0 at the cap.</summary>
    readonly ReactiveProperty<int> nextExp = new();
    readonly ReactiveProperty<int> userGameCoin = new();

    /// <summary>The coins that the chosen items cost; always 0 where growth is free.</summary>
    readonly ReactiveProperty<int> sumCost = new();
    readonly ReactiveProperty<bool> isLevelMax = new();
    readonly ReactiveProperty<bool> isUpLevel = new();
    readonly ReactiveProperty<bool> isExpUp = new();
    readonly Subject<Unit> updated = new();
    readonly GrowingUnit unit;
    readonly GrowingLevelPlan? plan;
    IReadOnlyList<(GrowingStat From, GrowingStat To)> changes = [];

    /// <param name="plan">The choice that the panel previews; none for the unit as it is stored.</param>
    protected EnhanceParameterModel(GrowingUnit unit, GrowingLevelPlan? plan) => (this.unit, this.plan) = (unit, plan);

    /// <summary>The combat power row, which the screen's own combat panel shows.</summary>
    public abstract StrengthParameterModel CombatPowerModel { get; }

    /// <summary>The figure rows, in the order in which <see cref="GrowingUnit.StatsAt"/> lists them.</summary>
    public abstract IReadOnlyList<StrengthParameterModel> StatModels { get; }

    protected GrowingUnit Unit => unit;

    /// <summary>Fires once the rows stand at a new level.</summary>
    public Observable<Unit> Updated => updated;

    /// <summary>Combat power and each figure, as stored and at the level shown, for the rows to compare.</summary>
    public IReadOnlyList<(GrowingStat From, GrowingStat To)> Changes => changes;

    /// <summary>Reads the unit and the choice again.</summary>
    public void Refresh()
    {
        var stored = unit.Level;
        var (total, level) = plan?.Reached ?? (unit.ExpTotal, stored);
        var cap = unit.MaxLevel;
        (maxLevel.Value, nextLevel.Value) = (cap, Math.Max(level, stored));
        isLevelMax.Value = nextLevel.Value >= cap;
        isUpLevel.Value = level > stored;
        isExpUp.Value = total > unit.ExpTotal;
        (currentExp.Value, nextExp.Value) = isLevelMax.Value ? (0, 0) : Progress(total, nextLevel.Value);
        userGameCoin.Value = (int)Math.Min(unit.Coins, int.MaxValue);
        sumCost.Value = (int)Math.Min(plan?.Cost ?? 0, int.MaxValue);
        UpdateParameter(nextLevel.Value);
    }

    /// <summary>Every row at a level, with its change from the unit's stored level.</summary>
    public void UpdateParameter(int level)
    {
        var (before, after) = (unit.StatsAt(unit.Level), unit.StatsAt(level));
        var rows = StatModels;
        var power = GetText<UnitsText>("CombatPower");
        var (powerBefore, powerAfter) = (unit.CombatPower, unit.CombatPowerAt(level));
        CombatPowerModel.Refresh(powerAfter, powerAfter - powerBefore);
        for (var index = 0; index < Math.Min(rows.Count, after.Count); index++)
            rows[index].Refresh(after[index].Text, after[index].Value, after[index].Value - before[index].Value);
        changes = [(new(power, powerBefore), new(power, powerAfter)), .. before.Zip(after)];
        UpdateParameterCore(level);
        updated.OnNext(default);
    }

    /// <summary>The rows that a kind of unit keeps besides those that the screen lists.</summary>
    protected virtual void UpdateParameterCore(int level) { }

    (int Into, int Span) Progress(int total, int level)
    {
        var from = unit.Curve.ExpFor(level);
        return (Math.Max(0, total - from), unit.Curve.ExpFor(level + 1) - from);
    }
}
