/*
 * Numbers stats, passive skills, sort keys and unit kinds; members after the first count on from
 * 1, so inserting one shifts those below it.
 */
namespace Velmar.Defines;

public enum ParameterType
{
    Attack = 1,
    Defence,
    Agility,
    Armor,
    ArmorRecovery,
    CriticalDamage,
    BlowResist,
    SlashResist,
    ShootResist,
    BombResist,
    BeamResist,
}

/// <summary>
/// Matches ParameterType in names and numbers, but converting between the two needs a cast.
/// </summary>
public enum SetEffectParameterType
{
    Attack = 1,
    Defence,
    Agility,
    Armor,
    ArmorRecovery,
    CriticalDamage,
    BlowResist,
    SlashResist,
    ShootResist,
    BombResist,
    BeamResist,
}

public enum PassiveSkillSkillType
{
    Hp = 1,
    Armor,
    Defence,
    CriticalMultiplier,
    DebuffHitRate,
    DebuffResistanceDefence,
    CooperationAttackRate,
    AddTurnRate,
    HpRecoveryParTurn,
    ArmorRecoveryParTurn,
    WaveStartAddAgilityGauge,
}

/// <summary>
/// Numbered unlike ParameterType: Agility is 5 here and 3 there.
/// </summary>
public enum UnitSortParameterType
{
    CombatPower = 1,
    Attack,
    Defense,
    Hp,
    Agility,
}

public enum UnitTargetType
{
    Arv = 1,
    Pilot,
}
