namespace Velmar.Battles;

/// <summary>What an effect of a command or enemy skill does, and so what its customize values mean.</summary>
public enum EActiveSkillType
{
    /// <summary>Ratio in percent; drain in ten-thousandths; 1 for a sure critical.</summary>
    Damage = 1,

    /// <summary>Status effect; turns, 0 for the whole battle; chance in ten-thousandths.</summary>
    StatusEffect = 100,

    /// <summary>0 for points or 1 for a percentage of the maximum; the amount.</summary>
    HpRecovery = 201,

    /// <summary>Rage points.</summary>
    UpRage = 202,

    /// <summary>0 all, 1 the newest few, 2 by define, 3 by status effect; the count or the id.</summary>
    DebuffRecovery = 203,
    ArvDebuffRecovery = 204,
    PilotDebuffRecovery = 205,
    BuffDelete = 206,
    ArvBuffDelete = 207,
    PilotBuffDelete = 208,

    /// <summary>Turns.</summary>
    CoolTimeDecrease = 209,

    /// <summary>Extra damage in ten-thousandths of the hit.</summary>
    Pursuit = 210,

    /// <summary>Added ratio in percent; 0 by define, 1 by status effect, else any; the id.</summary>
    DamageStatusEffect = 211,

    /// <summary>Added ratio in percent for each beacon on the target.</summary>
    UpDamageByBeacon = 212,

    /// <summary>Added ratio in percent for each match; 0 frame, 1 affiliation, 2 attribute; the value.</summary>
    UpDamageByDeck = 213,
    FrameUpDamage = 1002,
    Penetration = 2000,
    SureHit = 2006,

    /// <summary>Skelk group; free positions needed.</summary>
    FixedSummonSkelk = 4005,

    /// <summary>Skelk group.</summary>
    VariableSummonSkelk = 4006,
}

/// <summary>When a command skill may be used.</summary>
public enum EActiveSkillTriggerType
{
    None = 0,
    RageCost = 1,
    Turn = 2,
    RageAbove = 3,
}

/// <summary>Whom an effect of a command or enemy skill reaches; "player" is the acting unit's own side.</summary>
public enum ESkillTargetType
{
    SingleEnemy = 1,
    AllEnemies = 2,
    RandomEnemy = 3,
    ActingArv = 4,
    SinglePlayer = 5,
    AllPlayers = 6,
    RandomPlayer = 7,
    RandomPlayersAndEnemies = 8,
    NoneUnitPosition = 9,
}

/// <summary>The shape of the motion that a skill plays.</summary>
public enum ESkillMotionType
{
    DEPRECATED_Attack = 1,
    DEPRECATED_BuffDebuff = 2,
    Default = 101,
    MeleeSingleTarget1XAttack = 101,
    MeleeSingleTarget2XAttack = 102,
    MeleeSingleTarget3XAttack = 103,
    MeleeSingleTargetMultiAttack = 104,
    RangedSingleTarget1XAttack = 201,
    RangedSingleTarget2XAttack = 202,
    RangedSingleTarget3XAttack = 203,
    RangedSingleTargetMultiAttack = 204,
    MeleeAllTargetAttack = 301,
    RangedAllTargetAttack = 401,
    SingleTargetBuff = 501,
    AllTargetBuff = 502,
    SingleTargetDebuff = 601,
    AllTargetDebuff = 602,
    RangedMultiTargetMultiAttack = 701,
}
