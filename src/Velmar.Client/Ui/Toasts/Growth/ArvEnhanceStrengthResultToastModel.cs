namespace Velmar.Toast;

/// <summary>An Arv's figures before and after an enhancement.</summary>
public sealed class ArvEnhanceStrengthResultToastModel(
    bool isGreatSuccess,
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
) : EnhanceStrengthResultToastModel(isGreatSuccess, prevLevel, nextLevel, maxLevel, combatPrevValue, combatNextValue)
{
    public float HpPrevValue => hpPrevValue;
    public float HpNextValue => hpNextValue;
    public bool IsShowHpArrow => hpPrevValue < hpNextValue;

    public float AttackPrevValue => attackPrevValue;
    public float AttackNextValue => attackNextValue;
    public bool IsShowAttackArrow => attackPrevValue < attackNextValue;

    public float SpeedPrevValue => speedPrevValue;
    public float SpeedNextValue => speedNextValue;
    public bool IsShowSpeedArrow => speedPrevValue < speedNextValue;
}
