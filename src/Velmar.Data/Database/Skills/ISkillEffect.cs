using Velmar.Battles;

namespace Velmar.Database;

/// <summary>Whom an effect of any skill reaches, when it acts, and its parameters.</summary>
/// <remarks>All three <see cref="ETargetConditionsType"/>s and both <see cref="ESkillTriggerType"/>s must hold.</remarks>
public interface ISkillEffect
{
    int SkillEffectId { get; }
    int TargetSelectType { get; }

    /// <summary>How many units a random target type picks.</summary>
    int TargetSelectValue { get; }
    int TargetConditionsType_1 { get; }
    int TargetConditionsValue_1 { get; }
    int TargetConditionsType_2 { get; }
    int TargetConditionsValue_2 { get; }
    int TargetConditionsType_3 { get; }
    int TargetConditionsValue_3 { get; }
    int TriggerType_1 { get; }
    int TriggerValue_1 { get; }
    int TriggerType_2 { get; }
    int TriggerValue_2 { get; }
    int CustomizeValue_1 { get; }
    int CustomizeValue_2 { get; }
    int CustomizeValue_3 { get; }
}

/// <summary>An effect of a command skill or of an enemy's skill; its targets are an <see cref="ESkillTargetType"/>.</summary>
public interface IActiveSkillEffect : ISkillEffect
{
    /// <summary>An <see cref="EActiveSkillType"/>.</summary>
    int ActiveSkillEffectId { get; }
}

/// <summary>
/// The columns of a skill effect's row that say which of the chosen targets it reaches, all three conditions holding,
/// and when it acts, both triggers holding: the same in command, passive and enemy skills.
/// </summary>
/// <param name="TargetConditionsType_1">An <see cref="ETargetConditionsType"/>, and likewise the others.</param>
/// <param name="TriggerType_1">An <see cref="ESkillTriggerType"/>, and likewise the other.</param>
[Columns]
public readonly record struct SkillEffectConditionColumns(
    int TargetConditionsType_1,
    int TargetConditionsValue_1,
    int TargetConditionsType_2,
    int TargetConditionsValue_2,
    int TargetConditionsType_3,
    int TargetConditionsValue_3,
    int TriggerType_1,
    int TriggerValue_1,
    int TriggerType_2,
    int TriggerValue_2
);
