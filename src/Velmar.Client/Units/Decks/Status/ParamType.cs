namespace Velmar;

/// <summary>The rows of <see cref="Decks.EditStatusListModel"/>, counted from 1.</summary>
public enum ParamType
{
    Hp = 1,
    Attack,
    Agility,
    CriticalRatio,
    CriticalMultiplier,
    BlowPower,
    SlashPower,
    ShootPower,
    BombPower,
    BlowResistRatio,
    SlashResistRatio,
    ShootResistRatio,
    BombResistRatio,
    BeamResistRatio,

    /// <summary>One past the last row.</summary>
    ParamCountMax,
}
