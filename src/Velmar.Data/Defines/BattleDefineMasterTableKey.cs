namespace Velmar.Database.Tables;

/// <summary>The keys of the battle's constants.</summary>
public enum BattleDefineMasterTableKey
{
    /// <summary>Weighs attack in the damage formula, in ten-thousandths.</summary>
    AttackerConstant = 1,

    /// <summary>Weighs defence in the damage formula, in ten-thousandths.</summary>
    DefenderConstant = 2,

    /// <summary>Rage points for a normal attack.</summary>
    NormalAttackRageRatio = 3,

    /// <summary>Rage points for a weapon skill.</summary>
    CommandSkillRageRatio = 4,

    /// <summary>Ten-thousandths of a rage point for each percent of HP lost.</summary>
    DamageRageRatio = 5,

    /// <summary>Divides the HP cost of a command, whose numerators are the next three.</summary>
    ConsumeCostConstant = 6,
    NormalSkillCorrectionValue = 7,
    ActiveSkillCorrectionValue = 8,
    ExtraSkillCorrectionValue = 9,

    /// <summary>Damage against a weakness to both attribute and weapon, in ten-thousandths.</summary>
    WeaponResistRatio = 10,

    /// <summary>The most HP that one drain restores.</summary>
    SuctionHpRecoveryLimit = 11,

    /// <summary>In percent.</summary>
    DyingHpRatio = 12,
    KillUpRage = 13,
    CriticalUpRage = 14,

    /// <summary>Rage points for the allies of a unit that uses its extra skill.</summary>
    UseExtraUpRage = 15,
    BeaconMaxCount = 16,
    PlayerAiBaseEvaluationValue = 17,
    PlayerAiWeakEvaluationValue = 18,
    PlayerAiNormalEvaluationValue = 19,
    PlayerAiResistEvaluationValue = 20,

    /// <summary>In ten-thousandths.</summary>
    PvpDamageRatio = 21,
}
