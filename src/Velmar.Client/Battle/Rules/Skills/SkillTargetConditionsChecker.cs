using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>Tells whether a unit meets the target conditions of a skill effect.</summary>
public static class SkillTargetConditionsChecker
{
    /// <summary>One condition. Without a unit every condition fails, <see cref="ETargetConditionsType.None"/> too.</summary>
    public static bool CheckConditions(TargetConditionsData data, ETargetConditionsType type, int value) =>
        data.HasData
        && type switch
        {
            ETargetConditionsType.None => true,
            ETargetConditionsType.Frame => data.FrameId == value,
            ETargetConditionsType.Belongs => data.Belong == value,
            ETargetConditionsType.UpperHp => data.CurrentHp >= data.CurrentMaxHp * value / 10000f,
            ETargetConditionsType.LowerHp => data.CurrentHp <= data.CurrentMaxHp * value / 10000f,
            ETargetConditionsType.Attribute => data.Attribute == value,
            ETargetConditionsType.StatusEffect => Statuses(data).Any(status => (int)status.SkillType == value),
            ETargetConditionsType.Debuff => Statuses(data).Any(status => !status.IsBuff),
            ETargetConditionsType.Buff => Statuses(data).Any(status => status.IsBuff),
            ETargetConditionsType.IsEnemy => IsOpposite(data),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>The three conditions of a passive effect; a dead unit meets none.</summary>
    public static bool CheckConditions(PassiveSkillEffectData data, TargetConditionsData targetConditionsData) =>
        CheckConditions(targetConditionsData, data.TargetConditionsType_1, data.TargetConditionsValue_1)
        && CheckConditions(targetConditionsData, data.TargetConditionsType_2, data.TargetConditionsValue_2)
        && CheckConditions(targetConditionsData, data.TargetConditionsType_3, data.TargetConditionsValue_3)
        && !targetConditionsData.CheckIsDead;

    /// <summary>The three conditions of a skill effect row; a dead unit is not excluded here.</summary>
    public static bool CheckConditions(
        TargetConditionsData targetConditionsData,
        IActiveSkillEffect commandSkillEffectMaster
    ) =>
        CheckConditions(
            targetConditionsData,
            (ETargetConditionsType)commandSkillEffectMaster.TargetConditionsType_1,
            commandSkillEffectMaster.TargetConditionsValue_1
        )
        && CheckConditions(
            targetConditionsData,
            (ETargetConditionsType)commandSkillEffectMaster.TargetConditionsType_2,
            commandSkillEffectMaster.TargetConditionsValue_2
        )
        && CheckConditions(
            targetConditionsData,
            (ETargetConditionsType)commandSkillEffectMaster.TargetConditionsType_3,
            commandSkillEffectMaster.TargetConditionsValue_3
        );

    static IReadOnlyList<StatusEffect> Statuses(TargetConditionsData data) => data.CurrentStatuses ?? [];

    /// <summary>A snapshot made outside battle has no position, and must not be asked this.</summary>
    static bool IsOpposite(TargetConditionsData data)
    {
        var position =
            data.Position ?? throw new InvalidOperationException("Whether a unit is an enemy is known only in battle.");
        return data.GivePosition is { } giver && giver.IsPlayer() ? position.IsEnemy() : position.IsPlayer();
    }
}
