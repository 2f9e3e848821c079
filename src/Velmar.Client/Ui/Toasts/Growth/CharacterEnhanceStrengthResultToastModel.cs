namespace Velmar.Toast;

/// <summary>
/// A pilot's figures before and after an enhancement: strength, agility, the four aptitudes and the critical rate,
/// these last in hundredths of a percent.
/// </summary>
public sealed class CharacterEnhanceStrengthResultToastModel(
    bool isGreatSuccess,
    int maxLevel,
    StrengthFigures before,
    StrengthFigures after
) : StatsEnhanceResultToastModel(isGreatSuccess, maxLevel, before, after)
{
    public float StrengthPrevValue => Prev(0);
    public float StrengthNextValue => Next(0);
    public bool IsShowStrengthArrow => IsUp(0);

    public float AgilityPrevValue => Prev(1);
    public float AgilityNextValue => Next(1);
    public bool IsShowAgilityArrow => IsUp(1);

    public float BlowPrevValue => Prev(2);
    public float BlowNextValue => Next(2);
    public bool IsShowBlowArrow => IsUp(2);

    public float SlashPrevValue => Prev(3);
    public float SlashNextValue => Next(3);
    public bool IsShowSlashArrow => IsUp(3);

    public float ShootPrevValue => Prev(4);
    public float ShootNextValue => Next(4);
    public bool IsShowShootArrow => IsUp(4);

    public float BombPrevValue => Prev(5);
    public float BombNextValue => Next(5);
    public bool IsShowBombArrow => IsUp(5);

    public float CriticalPrevValue => Prev(6);
    public float CriticalNextValue => Next(6);
    public bool IsShowCriticalArrow => IsUp(6);
}
