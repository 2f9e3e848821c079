namespace Velmar.Toast;

/// <summary>A pilot's figures before and after an enhancement; its aptitudes and critical rate in hundredths of a percent.</summary>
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
    float bombNextValue,
    float criticalPrevValue,
    float criticalNextValue
) : EnhanceStrengthResultToastModel(isGreatSuccess, prevLevel, nextLevel, maxLevel, combatPrevValue, combatNextValue)
{
    public float StrengthPrevValue => strengthPrevValue;
    public float StrengthNextValue => strengthNextValue;
    public bool IsShowStrengthArrow => strengthPrevValue < strengthNextValue;

    public float AgilityPrevValue => agilityPrevValue;
    public float AgilityNextValue => agilityNextValue;
    public bool IsShowAgilityArrow => agilityPrevValue < agilityNextValue;

    public float BlowPrevValue => blowPrevValue;
    public float BlowNextValue => blowNextValue;
    public bool IsShowBlowArrow => blowPrevValue < blowNextValue;

    public float SlashPrevValue => slashPrevValue;
    public float SlashNextValue => slashNextValue;
    public bool IsShowSlashArrow => slashPrevValue < slashNextValue;

    public float ShootPrevValue => shootPrevValue;
    public float ShootNextValue => shootNextValue;
    public bool IsShowShootArrow => shootPrevValue < shootNextValue;

    public float BombPrevValue => bombPrevValue;
    public float BombNextValue => bombNextValue;
    public bool IsShowBombArrow => bombPrevValue < bombNextValue;

    public float CriticalPrevValue => criticalPrevValue;
    public float CriticalNextValue => criticalNextValue;
    public bool IsShowCriticalArrow => criticalPrevValue < criticalNextValue;
}
