using Velmar.Units;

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
    /// <summary>The unit that grew, shown beside the figures; with none the band shows its figures alone.</summary>
    public UnitIconModelBase? Unit { get; set; }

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
