namespace Velmar.Toast;

/// <summary>What every enhancement by items reports: how well it went, and the level and combat power before and after.</summary>
public abstract class EnhanceStrengthResultToastModel(
    bool isGreatSuccess,
    int prevLevel,
    int nextLevel,
    int maxLevel,
    float combatPrevValue,
    float combatNextValue
) : ToastModelBase(UntilClosed)
{
    public static Color StatusUpColor => Growth.UpColor;

    public bool IsGreatSuccess => isGreatSuccess;
    public string SuccessText => GetText<UnitsText>(isGreatSuccess ? UnitsText.GreatSuccess : UnitsText.Success);

    public int PrevLevel => prevLevel;
    public int NextLevel => nextLevel;
    public int MaxLevel => maxLevel;
    public bool IsShowLevelArrow => prevLevel < nextLevel;

    public float CombatPrevValue => combatPrevValue;
    public float CombatNextValue => combatNextValue;
    public bool IsShowCombatArrow => combatPrevValue < combatNextValue;
}

/// <summary>A unit's level, combat power and rows of figures at one moment, for a toast to compare.</summary>
public readonly record struct StrengthFigures(int Level, float CombatPower, float[] Stats);

/// <summary>
/// An enhancement whose rows are plain figures, each compared with its value before: an Arv's or a pilot's, whose rows
/// stand in the order of its level panel. Each names its rows with <c>[FigureRows]</c>, which gives it the row's value
/// before, its value after and whether it rose.
/// </summary>
public abstract class StatsEnhanceResultToastModel(
    bool isGreatSuccess,
    int maxLevel,
    StrengthFigures before,
    StrengthFigures after
)
    : EnhanceStrengthResultToastModel(
        isGreatSuccess,
        before.Level,
        after.Level,
        maxLevel,
        before.CombatPower,
        after.CombatPower
    )
{
    protected float Prev(int row) => before.Stats[row];

    protected float Next(int row) => after.Stats[row];

    protected bool IsUp(int row) => before.Stats[row] < after.Stats[row];
}
