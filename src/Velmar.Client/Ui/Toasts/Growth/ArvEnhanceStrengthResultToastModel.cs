/*
 * Holds one finished enhancement as pairs of values, before and after, with a flag beside each
 * pair that tells whether it rose. The flags and the success text are worked out once, at
 * construction, and nothing here has a setter, so the presenter can copy them without comparing
 * again.
 */
namespace Velmar.Toast;

/// <summary>An Arv's figures before and after an enhancement by items: its level, combat power, HP, attack and speed.</summary>
public sealed class ArvEnhanceStrengthResultToastModel(
    bool isGreetSuccess,
    int prevLevel,
    int nextLevel,
    int maxLevel,
    float combatPrevValue,
    float combatNextValue,
    float hpPrevValue,
    float hpNextValue,
    float attackPrevValue,
    float attackNextValue,
    float speedPrevValue,
    float speedNextValue
) : ToastModelBase(UntilClosed)
{
    public bool IsGreatSuccess { get; } = isGreetSuccess;
    public string SuccessText { get; } = Growth.SuccessText(isGreetSuccess);

    public int PrevLevel { get; } = prevLevel;
    public int NextLevel { get; } = nextLevel;
    public int MaxLevel { get; } = maxLevel;
    /// <summary>
    /// The comparison is strict: 10 to 11 gives an arrow, while 10 to 10 or a fall gives none.
    /// </summary>
    public bool IsShowLevelArrow { get; } = prevLevel < nextLevel;

    public float CombatPrevValue { get; } = combatPrevValue;
    public float CombatNextValue { get; } = combatNextValue;
    /// <summary>
    /// Compares the raw floats, before the presenter turns them into text.
    /// </summary>
    public bool IsShowCombatArrow { get; } = combatPrevValue < combatNextValue;

    public float HpPrevValue { get; } = hpPrevValue;
    public float HpNextValue { get; } = hpNextValue;
    public bool IsShowHpArrow { get; } = hpPrevValue < hpNextValue;

    public float AttackPrevValue { get; } = attackPrevValue;
    public float AttackNextValue { get; } = attackNextValue;
    public bool IsShowAttackArrow { get; } = attackPrevValue < attackNextValue;

    public float SpeedPrevValue { get; } = speedPrevValue;
    public float SpeedNextValue { get; } = speedNextValue;
    public bool IsShowSpeedArrow { get; } = speedPrevValue < speedNextValue;

    public static Color StatusUpColor => Growth.UpColor;
}
