using Velmar.Battles;
using Velmar.Database.Texts.Skills;

namespace Velmar.Database.Skill;

/// <summary>One level of a passive skill; its first effect gives it its icon.</summary>
[Master]
public sealed partial class PassiveSkillMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int passiveSkillId,
    [Key] int level,
    [References<PassiveSkillRankMaster>(IsRequired = true)] int rank,
    [References<PassiveSkillNameTextMaster>] string skillNameKey,
    [References<PassiveSkillCommentTextMaster>] string skillCommentKey,
    [References<PassiveSkillEffectMaster>(IsRequired = true)] int skillEffectId_1,
    [References<PassiveSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int skillEffectId_2,
    [References<PassiveSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int skillEffectId_3,
    bool isRare
);

/// <summary>What a passive skill of a rank adds to combat power.</summary>
[Master]
public sealed partial class PassiveSkillRankMaster([Key] int rank, int evaluationValue);

/// <summary>One effect of a passive skill, or an option effect.</summary>
/// <param name="targetSelectType">An <see cref="Velmar.Battles.EPassiveSkillTargetType"/>.</param>
/// <param name="passiveSkillEffectType">An <see cref="Velmar.Battles.EPassiveSkillEffectType"/>.</param>
/// <param name="effectCommentKey">Its name as an option effect.</param>
/// <param name="evaluationValue">What it adds to combat power as an option effect.</param>
[Master]
public sealed partial class PassiveSkillEffectMaster(
    [Key] int skillEffectId,
    int targetSelectType,
    int targetSelectValue,
    SkillEffectConditionColumns conditions,
    int passiveSkillEffectType,
    [References<StatusEffectMaster>(
        When = nameof(passiveSkillEffectType),
        Is = [(int)EPassiveSkillEffectType.StatusEffect]
    )]
    [References<PassiveStatusEffectMaster>(
        When = nameof(passiveSkillEffectType),
        Is = [
            (int)EPassiveSkillEffectType.PassiveStatus,
            (int)EPassiveSkillEffectType.AddStatusConsecutiveHits,
            (int)EPassiveSkillEffectType.PlayerTypeStatusEffect,
        ]
    )]
        int customizeValue_1,
    int customizeValue_2,
    int customizeValue_3,
    int customizeValue_4,
    [References<PassiveSkillEffectLogTextMaster>(None = NoRow.Empty)] string effectLogKey,
    [References<PassiveSkillEffectCommentTextMaster>(None = NoRow.Empty)] string effectCommentKey,
    int evaluationValue
) : ISkillEffect;

/// <summary>A status effect that a passive skill gives, active while both of its conditions are met.</summary>
/// <param name="conditionType_1">
/// 0 always; 1 HP at least, 2 at most the value, in ten-thousandths; 3 while buffed.
/// </param>
/// <param name="conditionType_2">0 always; 1 HP at least, 2 at most the value, in points.</param>
[Master]
public sealed partial class PassiveStatusEffectMaster(
    [Key] int passiveStatusEffectId,
    [References<StatusEffectDefineMaster>] int statusEffectDefineId,
    int statusEffectValue,
    int conditionType_1,
    int conditionValue_1,
    int conditionType_2,
    int conditionValue_2,
    int customizeValue_1,
    int customizeValue_2,
    int customizeValue_3,
    bool canDispel,
    [References<StatusEffectNameTextMaster>(None = NoRow.Empty)] string nameTextKey,
    [References<StatusEffectDetailTextMaster>(None = NoRow.Empty)] string detailTextKey
) : IStatusEffectRow;
