/*
 * Holds a pilot's enhancement as pairs of values, before and after, each with a flag that tells
 * whether it rose. Flags and success text are computed once, at construction, and cannot be set
 * afterwards. The aptitudes and the critical rate are kept here as raw numbers; the presenter
 * turns them into percentages.
 */
namespace Velmar.Toast;

/// <summary>
/// A pilot's figures before and after an enhancement by items: its level, combat power, strength, agility, the four
/// aptitudes and the critical rate, these last in percent.
/// </summary>
public sealed class CharacterEnhanceStrengthResultToastModel(
    bool isGreatSuccess,
    int prevLevel,
    int nextLevel,
    int maxLevel,
    float combatPrevValue,
    float combatNextValue,
    float strengthPrevValue,
    float strengthNextValue,
    float agilityPrevValue,
    float agilityNextValue,
    float blowPrevValue,
    float blowNextValue,
    float slashPrevValue,
    float slashNextValue,
    float shootPrevValue,
    float shootNextValue,
    float bombPrevValue,
    float bombNExtValue,
    float criticalPrevValue,
    float criticalNextValue
) : ToastModelBase(UntilClosed)
{
    public bool IsGreatSuccess { get; } = isGreatSuccess;
    /// <summary>
    /// Chosen by the same argument as the flag above, so the wording and the performer's state
    /// agree.
    /// </summary>
    public string SuccessText { get; } = Growth.SuccessText(isGreatSuccess);

    public int PrevLevel { get; } = prevLevel;
    public int NextLevel { get; } = nextLevel;
    public int MaxLevel { get; } = maxLevel;
    /// <summary>
    /// A strict comparison: 20 to 21 gives an arrow, while an unchanged or lower level gives none.
    /// </summary>
    public bool IsShowLevelArrow { get; } = prevLevel < nextLevel;

    public float CombatPrevValue { get; } = combatPrevValue;
    public float CombatNextValue { get; } = combatNextValue;
    /// <summary>
    /// Works on the raw floats, so the arrow does not depend on how the presenter formats them.
    /// </summary>
    public bool IsShowCombatArrow { get; } = combatPrevValue < combatNextValue;

    public float StrengthPrevValue { get; } = strengthPrevValue;
    public float StrengthNextValue { get; } = strengthNextValue;
    public bool IsShowStrengthArrow { get; } = strengthPrevValue < strengthNextValue;

    public float AgilityPrevValue { get; } = agilityPrevValue;
    public float AgilityNextValue { get; } = agilityNextValue;
    public bool IsShowAgilityArrow { get; } = agilityPrevValue < agilityNextValue;

    /// <summary>
    /// From here down to the critical rate the values go through Growth.Percentages, unlike the
    /// plain figures above.
    /// </summary>
    public float BlowPrevValue { get; } = blowPrevValue;
    public float BlowNextValue { get; } = blowNextValue;
    public bool IsShowBlowArrow { get; } = blowPrevValue < blowNextValue;

    public float SlashPrevValue { get; } = slashPrevValue;
    public float SlashNextValue { get; } = slashNextValue;
    public bool IsShowSlashArrow { get; } = slashPrevValue < slashNextValue;

    public float ShootPrevValue { get; } = shootPrevValue;
    public float ShootNextValue { get; } = shootNextValue;
    public bool IsShowShootArrow { get; } = shootPrevValue < shootNextValue;

    public float BombPrevValue { get; } = bombPrevValue;
    public float BombNextValue { get; } = bombNExtValue;
    public bool IsShowBombArrow { get; } = bombPrevValue < bombNExtValue;

    public float CriticalPrevValue { get; } = criticalPrevValue;
    public float CriticalNextValue { get; } = criticalNextValue;
    /// <summary>
    /// Follows the same rule as the other rows, on the unformatted rate.
    /// </summary>
    public bool IsShowCriticalArrow { get; } = criticalPrevValue < criticalNextValue;

    public static Color StatusUpColor => Growth.UpColor;
}
