namespace Velmar.Battles;

/// <summary>
/// What a passive effect does, and so what its customize values mean. Ratios are in ten-thousandths. The values from
/// 401 up are stat bonuses, added when a unit is built.
/// </summary>
public enum EPassiveSkillEffectType
{
    None = 0,

    /// <summary>Status effect; times for each unit; turns, 0 for the whole battle; chance.</summary>
    StatusEffect = 100,

    /// <summary>Turns; times for each unit.</summary>
    CoolTimeRecovery = 101,

    /// <summary>Passive status; turns, 0 for the whole battle.</summary>
    PassiveStatus = 200,

    /// <summary>Rage points.</summary>
    Rage = 300,

    /// <summary>Command (1 normal, 2 weapon, 3 extra, else any); agility needed, as a ratio of the target's.</summary>
    ReActionByAgility = 301,

    /// <summary>Extra damage; command as for <see cref="ReActionByAgility"/>; 1 for critical hits only.</summary>
    Pursuit = 302,
    FirstAction = 303,

    /// <summary>Passive status; hits needed; most grants.</summary>
    AddStatusConsecutiveHits = 304,

    /// <summary>Turns.</summary>
    CoolTimeDecrease = 305,

    /// <summary>Ratio for each debuff on the target; its cap.</summary>
    PowerUpDebuffCount = 306,

    /// <summary>Ratio against a target with a debuff.</summary>
    DamageUpDebuff = 307,

    /// <summary>Amount; 0 for points, else percent.</summary>
    UpDamageBarrierDurable = 308,

    /// <summary>Stat (0 attack to 4 critical damage); HP threshold and greatest bonus, in percent.</summary>
    ParameterUpWhenLowHp = 309,
    ParameterUpWhenHighHp = 310,

    /// <summary>Extra damage; HP threshold and greatest chance, in percent.</summary>
    PursuitWhenLowHp = 311,
    PursuitWhenHighHp = 312,

    /// <summary>Ratio; command (0 normal, 1 weapon, 2 extra, else any).</summary>
    CriticalRatioUpWhenCommand = 313,
    CriticalDamageUpWhenCommand = 314,

    /// <summary>Extra damage; what to look for on the target; its id or type.</summary>
    PursuitWhenDebuffTarget = 315,

    /// <summary>Ratio against an attacker with a debuff.</summary>
    DamageDecreaseWhenDebuff = 316,

    /// <summary>Turns.</summary>
    AddTurnStatusEffect = 317,

    /// <summary>Passive status, given once for each matching ally; what is compared; the value.</summary>
    PlayerTypeStatusEffect = 318,

    /// <summary>Ratio; 0 attribute, 1 frame, 2 affiliation; the value.</summary>
    DamageUpToType = 319,
    ArvDifficulty = 401,
    PilotTechnique = 402,

    /// <summary>0 for an amount, else a ratio; the value. Likewise both agilities, HP and attack.</summary>
    PilotStrength = 403,
    PilotAgility = 404,
    PilotBlow = 405,
    PilotSlash = 406,
    PilotShoot = 407,
    PilotBomb = 408,
    PilotCriticalRatio = 409,
    ArvHp = 410,
    ArvAttack = 411,
    ArvDefence = 412,
    ArvAgility = 413,
    ArvCriticalDamageRatio = 414,
}

/// <summary>Whom a passive effect reaches; "player" is its owner's own side.</summary>
public enum EPassiveSkillTargetType
{
    SingleEnemy = 1,
    AllEnemies = 2,
    RandomEnemy = 3,
    SelfArv = 4,
    SinglePlayer = 5,
    AllPlayers = 6,
    RandomPlayer = 7,
    RandomPlayersAndEnemies = 8,
    CommandTargetPositions = 10,
}

/// <summary>The slot from which a battle unit has a passive skill.</summary>
public enum EPassiveSkillType
{
    Arv_1 = 0,
    Arv_2 = 1,
    Pilot_1 = 2,
    Pilot_2 = 3,
    ArvLinkSystem_1 = 4,
    ArvLinkSystem_2 = 5,
    ArvLinkSystem_3 = 6,
    PilotLinkSystem_1 = 7,
    PilotLinkSystem_2 = 8,
    PilotLinkSystem_3 = 9,
    Frame = 10,
    PilotOption_1 = 11,
    PilotOption_2 = 12,
    PilotOption_3 = 13,
    PilotOption_4 = 14,
    ArvOption_1 = 15,
    ArvOption_2 = 16,
    ArvOption_3 = 17,
    ArvOption_4 = 18,
    FirstScenecard_1 = 19,
    FirstScenecard_2 = 20,
    FirstScenecard_3 = 21,
    SecondScenecard_1 = 22,
    SecondScenecard_2 = 23,
    SecondScenecard_3 = 24,
    ThirdScenecard_1 = 25,
    ThirdScenecard_2 = 26,
    ThirdScenecard_3 = 27,
    FourthScenecard_1 = 28,
    FourthScenecard_2 = 29,
    FourthScenecard_3 = 30,
    SetEffect = 31,
}
