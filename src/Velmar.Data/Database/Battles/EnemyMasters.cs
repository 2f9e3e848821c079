using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.QORV;
using Velmar.Database.Skill;
using Velmar.Database.Texts.ARV;

namespace Velmar.Database.Battles;

/// <summary>An enemy as a wave places it: an Arv with a pilot, or the body or a drone of a Qorv.</summary>
/// <param name="enemyType">An <see cref="Velmar.Battles.EEnemyType"/>.</param>
/// <param name="arvAssetId">Names an Arv's pictures; 0 makes the enemy a Qorv.</param>
/// <param name="pilotId">A character; below 1 for none.</param>
/// <param name="attributeOverride">Its attribute.</param>
/// <param name="paramId">An Arv's parameters; 0 for a Qorv, which has them through its variable parameters.</param>
/// <param name="battleStartEffectId_1">A status effect that it enters with; 0 turns means the whole battle.</param>
/// <param name="isForceWinEnemy">The wave is cleared once all such enemies are down.</param>
[Master]
public sealed partial class EnemyMaster(
    [Key] int enemyId,
    [References<ArvNameTextMaster>] string enemyNameKey,
    int enemyType,
    [NamesNothing("the number of an Arv's pictures")] int arvAssetId,
    [References<QorvParamMaster>(None = NoRow.Zero)] int qorvId,
    [References<PilotParamMaster>(None = NoRow.BelowOne)] int pilotId,
    int attributeOverride,
    [References<EnemyParamMaster>(IsRequired = true, None = NoRow.BelowOne, Check = "ValidateParamId")] int paramId,
    [References<QorvVariableParamMaster>(None = NoRow.Zero)] int qorvVariableParamId,
    int getGamecoin,
    int eyeEffectLevel,
    [References<StatusEffectMaster>(None = NoRow.Zero)] int battleStartEffectId_1,
    int battleStartEffectTurn_1,
    [References<StatusEffectMaster>(None = NoRow.Zero)] int battleStartEffectId_2,
    int battleStartEffectTurn_2,
    [References<StatusEffectMaster>(None = NoRow.Zero)] int battleStartEffectId_3,
    int battleStartEffectTurn_3,
    bool isForceWinEnemy,
    [References<StatusEffectResistanceMaster>(None = NoRow.Zero)] int statusEffectResistanceId
);

/// <summary>An enemy's stats, skills, AI and model. Ratios are in ten-thousandths.</summary>
/// <param name="gaugeType">An <see cref="Velmar.Battles.EBattleGaugeType"/>.</param>
/// <param name="unitCategory">With the unit number it names the 3D model.</param>
[Master]
public sealed partial class EnemyParamMaster(
    [Key] int paramId,
    int hp,
    int attack,
    int defense,
    int agility,
    int criticalRatio,
    int criticalDamageRatio,
    bool weakBlow,
    bool weakSlash,
    bool weakShoot,
    bool weakBomb,
    bool weakBeam,
    int hitRatio,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_1,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_2,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_3,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_4,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_5,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_6,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_7,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_8,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_9,
    [References<EnemyActiveSkillMaster>(IsRequired = true, None = NoRow.Zero)] int enemySkillId_10,
    [NamesNothing("the number of an enemy's battle AI, which the AI check follows")] int aiId,
    int gaugeType,
    int unitCategory,
    int unitNo,
    [References<ArvFrameMaster>] int frameId,
    int originalWeapon,
    int normalSkillWeaponType,
    int extraSkillWeaponType
);

/// <summary>The ten skill slots of an enemy's parameters, read as one list.</summary>
public static class EnemyParamSkills
{
    /// <summary>In slot order, 0 for an empty slot.</summary>
    public static int[] EnemySkillIds(this EnemyParamMaster row) =>
        [
            row.EnemySkillId_1,
            row.EnemySkillId_2,
            row.EnemySkillId_3,
            row.EnemySkillId_4,
            row.EnemySkillId_5,
            row.EnemySkillId_6,
            row.EnemySkillId_7,
            row.EnemySkillId_8,
            row.EnemySkillId_9,
            row.EnemySkillId_10,
        ];
}

/// <summary>A kind of debuff that the enemies of a resistance group shrug off.</summary>
/// <param name="type">0 for immunity; any other lowers the chance by the value, in percent.</param>
[Master]
public sealed partial class StatusEffectResistanceMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int groupId,
    [Key, NamesNothing("its place in its group")] int subId,
    int type,
    int value,
    [References<StatusEffectDefineMaster>] int targetStatusEffectDefineId
);
