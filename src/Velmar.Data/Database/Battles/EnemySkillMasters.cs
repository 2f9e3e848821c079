using Velmar.Battles;
using Velmar.Database.QORV;
using Velmar.Database.Skill;
using Velmar.Database.Texts.Battles;
using Velmar.Database.Weapon;

namespace Velmar.Database.Battles;

/// <summary>A skill of an enemy; its first effect decides its kind and its targets.</summary>
/// <param name="enemySkillMotionType">An <see cref="Velmar.Battles.ESkillMotionType"/>.</param>
/// <param name="enemySkillMotion">1 the normal attack's motion, 2 the weapon's, 3 the extra skill's, 4 a Qorv's own.</param>
/// <param name="enemySkillWeaponType">The weapon category of a Qorv's attack.</param>
/// <param name="enemySkillWeaponId">The weapon that an Arv wields for it; 0 for none.</param>
[Master]
public sealed partial class EnemyActiveSkillMaster(
    [Key] int enemySkillId,
    [References<EnemyActiveSkillNameTextMaster>] string enemySkillNameKey,
    int enemySkillMotionType,
    bool alwaysHit,
    int hitCount,
    int enemySkillMotion,
    int enemySkillWeaponType,
    [References<WeaponParamMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillWeaponId,
    [References<EnemyActiveSkillEffectMaster>(IsRequired = true)] int enemySkillEffectId_1,
    [References<EnemyActiveSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillEffectId_2,
    [References<EnemyActiveSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillEffectId_3,
    [References<EnemyActiveSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillEffectId_4,
    [References<EnemyActiveSkillEffectMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillEffectId_5
)
{
    /// <summary>The effect slots in order, an unused one 0.</summary>
    public int[] EnemySkillEffectIds =>
        [EnemySkillEffectId_1, EnemySkillEffectId_2, EnemySkillEffectId_3, EnemySkillEffectId_4, EnemySkillEffectId_5];
}

/// <summary>One effect of an enemy's skill.</summary>
[Master]
public sealed partial class EnemyActiveSkillEffectMaster(
    [Key] int skillEffectId,
    int targetSelectType,
    int targetSelectValue,
    SkillEffectConditionColumns conditions,
    [NamesNothing("an EActiveSkillType, the kind of the effect")] int activeSkillEffectId,
    [References<StatusEffectMaster>(When = nameof(activeSkillEffectId), Is = [(int)EActiveSkillType.StatusEffect])]
    [References<QorvSkelkGroupMaster>(
        When = nameof(activeSkillEffectId),
        Is = [(int)EActiveSkillType.FixedSummonSkelk, (int)EActiveSkillType.VariableSummonSkelk]
    )]
        int customizeValue_1,
    int customizeValue_2,
    int customizeValue_3
) : IActiveSkillEffect;
