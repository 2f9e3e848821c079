using Velmar.Battles;
using Velmar.Database.QORV;
using Velmar.Database.Texts.Skills;

namespace Velmar.Database.Skill;

/// <summary>A skill that the player commands an Arv to use.</summary>
/// <param name="skillMotionType">An <see cref="Velmar.Battles.ESkillMotionType"/>.</param>
/// <param name="skillIdLinkLevel_0">
/// The <see cref="CommandSkillLinkSystemParamMaster"/> row that holds its effects.
/// </param>
/// <param name="coolTime">The turns that a weapon skill rests after use.</param>
/// <param name="triggerType">An <see cref="Velmar.Battles.EActiveSkillTriggerType"/>.</param>
/// <param name="evaluationValue">Its weight in combat power.</param>
[Master]
public sealed partial class CommandSkillMaster(
    [Key] int skillId,
    [References<CommandSkillNameTextMaster>] string skillNameKey,
    int skillMotionType,
    bool alwaysHit,
    int hitCount,
    [References<CommandSkillLinkSystemParamMaster>(IsRequired = true)] int skillIdLinkLevel_0,
    int coolTime,
    int triggerType,
    int triggerValue,
    int evaluationValue
);

/// <summary>A command skill's description and effects; the first effect decides its kind and targets.</summary>
[Master]
public sealed partial class CommandSkillLinkSystemParamMaster(
    [Key] int linkSystemSkillId,
    [References<CommandSkillCommentTextMaster>] string skillCommentKey,
    [References<CommandSkillEffectMaster>(IsRequired = true)] int skillEffectId_1,
    [References<CommandSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int skillEffectId_2,
    [References<CommandSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int skillEffectId_3,
    [References<CommandSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int skillEffectId_4,
    [References<CommandSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int skillEffectId_5
)
{
    /// <summary>The effect slots in order, an unused one 0.</summary>
    public int[] SkillEffectIds =>
        [SkillEffectId_1, SkillEffectId_2, SkillEffectId_3, SkillEffectId_4, SkillEffectId_5];
}

/// <summary>One effect of a command skill.</summary>
[Master]
public sealed partial class CommandSkillEffectMaster(
    [Key] int skillEffectId,
    int targetSelectType,
    [NamesNothing("an EActiveSkillType, the kind of the effect")] int activeSkillEffectId,
    [References<StatusEffectMaster>(When = nameof(activeSkillEffectId), Is = [(int)EActiveSkillType.StatusEffect])]
    [References<QorvSkelkGroupMaster>(
        When = nameof(activeSkillEffectId),
        Is = [(int)EActiveSkillType.FixedSummonSkelk, (int)EActiveSkillType.VariableSummonSkelk]
    )]
        int customizeValue_1,
    int customizeValue_2,
    int customizeValue_3,
    int targetSelectValue,
    SkillEffectConditionColumns conditions
) : IActiveSkillEffect;
