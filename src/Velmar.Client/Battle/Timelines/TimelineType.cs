namespace Velmar.Timelines;

/// <summary>The kinds of cinematic. The number is part of a timeline's file name.</summary>
public enum TimelineType
{
    BattleStart = 1,
    WaveMove = 2,
    NormalSkill = 10,
    ExtraSkill = 11,
    CommandSkill = 12,
    CommandSkillRanged = 13,
    Damage = 20,
    Down = 21,
    Win = 30,
    Lose = 31,
    HomeWin = 32,
    Pulvo = 33,
    Annihilation1 = 41,
    Annihilation2 = 42,
    Annihilation3 = 43,
    BossAppearance = 50,
    SingleCombat = 60,
    FreeCameraNormal = 70,
    FreeCameraCommand = 71,
    LinkSystem = 80,
    SummonSkelk = 90,
    QorvSkill_1 = 91,
    QorvSkill_2 = 92,
    QorvSkill_3 = 93,
    QorvSkill_4 = 94,
    QorvSkill_5 = 95,
    QorvSkill_6 = 96,
    QorvSkill_7 = 97,
    QorvSkill_8 = 98,
    QorvSkill_9 = 99,
}

/// <summary>The places on a machine that hold a weapon.</summary>
public enum EWeaponPosition
{
    L1,
    L2,
    R1,
    R2,
}

/// <summary>The actor slots that a clip needs filled. The support position has none.</summary>
[Flags]
public enum ERequiredActor
{
    None = 0,
    Player1 = 1,
    Player2 = 2,
    Player3 = 4,
    Player4 = 8,
    Enemy1 = 16,
    Enemy2 = 32,
    Enemy3 = 64,
    Enemy4 = 128,
}

/// <summary>What a unit-control clip orders the unit's controller to do.</summary>
public enum EUnitControlAction
{
    None = 0,
    Unbind = 1,
    SetIdleStanceMotion = 10,
    SetReadyStanceMotion = 11,
    PlayIdleStanceMotion = 20,
    PlayReadyStanceMotion = 21,
    PlayDamagedMotion = 22,
    EyeEffectOff = 30,
    EyeEffectOn = 40,
    SetVisible = 51,
    SetInvisible = 52,
}
