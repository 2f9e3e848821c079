namespace Velmar.Toast;

/// <summary>An Arv's figures before and after an enhancement: HP, attack and speed.</summary>
public sealed class ArvEnhanceStrengthResultToastModel(
    bool isGreatSuccess,
    int maxLevel,
    StrengthFigures before,
    StrengthFigures after
) : StatsEnhanceResultToastModel(isGreatSuccess, maxLevel, before, after)
{
    public float HpPrevValue => Prev(0);
    public float HpNextValue => Next(0);
    public bool IsShowHpArrow => IsUp(0);

    public float AttackPrevValue => Prev(1);
    public float AttackNextValue => Next(1);
    public bool IsShowAttackArrow => IsUp(1);

    public float SpeedPrevValue => Prev(2);
    public float SpeedNextValue => Next(2);
    public bool IsShowSpeedArrow => IsUp(2);
}
