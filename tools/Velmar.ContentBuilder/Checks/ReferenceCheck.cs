using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Battles;
using Velmar.Database.Character;
using Velmar.Database.OptionEffect;
using Velmar.Database.QORV;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;
using Velmar.Database.Story;
using Velmar.Database.Texts.Skills;
using Velmar.Database.Texts.Story;
using Velmar.Database.Weapon;

namespace Velmar.ContentBuilder;

/// <summary>
/// The references between units, enemies and skills that the records' own rules leave out, and that would otherwise
/// fail in the middle of a screen or a battle.
/// </summary>
sealed class ReferenceCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack)
    {
        var rows = pack.Sources.Tables.Rows;
        var keys = rows.SelectMany(KeysOf).ToHashSet();
        return from row in rows
            from reference in ReferencesOf(row, pack.Master)
            where !keys.Contains(reference)
            select pack.Fault(row, $"{reference.Table.Name} has no row {reference.Key}.");
    }

    /// <summary>A row answers to its whole key, and a drone also to its group.</summary>
    static IEnumerable<Reference> KeysOf(object row)
    {
        yield return new(row.GetType(), MasterCatalog.Find(row.GetType()).KeyText(row));
        if (row is QorvSkelkGroupMaster drone)
            yield return To<QorvSkelkGroupMaster>(drone.SkelkGroupId);
    }

    static IEnumerable<Reference> ReferencesOf(object row, MemoryDatabase master) =>
        row switch
        {
            ArvParamMaster arv =>
            [
                To<WeaponParamMaster>(arv.WeaponId_1),
                To<WeaponParamMaster>(arv.WeaponId_2),
                To<ArvSaleMaster>((arv.Rarity, arv.IsPulvo)),
                .. from step in master.ArvOverlimitMasterTable.All
                where step.Rarity == arv.Rarity
                from skill in new[]
                {
                    (arv.PassiveSkillId_1, step.PassiveSkillLevel_1),
                    (arv.PassiveSkillId_2, step.PassiveSkillLevel_2),
                }
                select To<PassiveSkillMaster>(skill),
            ],
            PilotParamMaster pilot
                when master.CharacterParamMasterTable.TryFindByCharacterId(pilot.CharacterId, out var character) =>
                from step in master.CharacterOverlimitMasterTable.All
                where step.Rarity == character.Rarity
                from skill in new[]
                {
                    (pilot.PassiveSkillId_1, step.PassiveSkillLevel_1),
                    (pilot.PassiveSkillId_2, step.PassiveSkillLevel_2),
                }
                select To<PassiveSkillMaster>(skill),
            CharacterParamMaster character => [To<PilotParamMaster>(character.CharacterId)],
            ArvFrameMaster frame => [To<PassiveSkillMaster>((frame.PassiveSkillId, 1))],
            ScenecardParamMaster card =>
            [
                To<ScenecardParamTypeMaster>(card.MainParamTypeId),
                To<ScenecardSaleMaster>((card.Rarity, card.IsPulvo)),
            ],
            ScenecardParamTypeMaster bonus =>
            [
                To<ScenecardEnhanceUpRateMaster>((bonus.ParamType, bonus.CalcType, 1)),
                To<ScenecardEnhanceUpRateMaster>((bonus.ParamType, bonus.CalcType, 2)),
            ],
            ScenecardSeriesMaster step => [To<PassiveSkillMaster>((step.PassiveSkillId, step.SkillLevel))],
            StoryConstitutionBattleMaster battle => OptionalText<StoryConstitutionBattleTextMaster>(
                battle.WinConditionKey,
                battle.LoseConditionKey
            ),
            _ => [.. OfEnemy(row), .. OfSkill(row)],
        };

    static IEnumerable<Reference> OfEnemy(object row) =>
        row switch
        {
            EnemyMaster enemy =>
            [
                .. Optional<PilotParamMaster>(enemy.PilotId),
                .. Optional<QorvParamMaster>(enemy.QorvId),
                .. Optional<QorvVariableParamMaster>(enemy.QorvVariableParamId),
                .. Optional<StatusEffectMaster>(
                    enemy.BattleStartEffectId_1,
                    enemy.BattleStartEffectId_2,
                    enemy.BattleStartEffectId_3
                ),
            ],
            EnemyParamMaster stats => Optional<EnemyActiveSkillMaster>(stats.EnemySkillIds()),
            EnemyActiveSkillMaster skill =>
            [
                To<EnemyActiveSkillEffectMaster>(skill.EnemySkillEffectId_1),
                .. Optional<EnemyActiveSkillEffectMaster>(
                    skill.EnemySkillEffectId_2,
                    skill.EnemySkillEffectId_3,
                    skill.EnemySkillEffectId_4,
                    skill.EnemySkillEffectId_5
                ),
                .. Optional<WeaponParamMaster>(skill.EnemySkillWeaponId),
            ],
            QorvVariableParamMaster qorv =>
            [
                To<EnemyParamMaster>(qorv.EnemyParamId),
                .. Optional<QorvPartsParamMaster>(
                    qorv.Part_1ParamId,
                    qorv.Part_2ParamId,
                    qorv.Part_3ParamId,
                    qorv.Part_4ParamId
                ),
            ],
            QorvSkelkGroupMaster drone => [To<EnemyMaster>(drone.EnemyId)],
            _ => [],
        };

    static IEnumerable<Reference> OfSkill(object row) =>
        row switch
        {
            CommandSkillMaster skill => [To<CommandSkillLinkSystemParamMaster>(skill.SkillIdLinkLevel_0)],
            CommandSkillLinkSystemParamMaster skill =>
            [
                To<CommandSkillEffectMaster>(skill.SkillEffectId_1),
                .. Optional<CommandSkillEffectMaster>(
                    skill.SkillEffectId_2,
                    skill.SkillEffectId_3,
                    skill.SkillEffectId_4,
                    skill.SkillEffectId_5
                ),
            ],
            IActiveSkillEffect effect => (EActiveSkillType)effect.ActiveSkillEffectId switch
            {
                EActiveSkillType.StatusEffect => [To<StatusEffectMaster>(effect.CustomizeValue_1)],
                EActiveSkillType.FixedSummonSkelk or EActiveSkillType.VariableSummonSkelk =>
                [
                    To<QorvSkelkGroupMaster>(effect.CustomizeValue_1),
                ],
                _ => [],
            },
            PassiveSkillMaster skill =>
            [
                To<PassiveSkillMaster>((skill.PassiveSkillId, Math.Max(1, skill.Level - 1))),
                To<PassiveSkillRankMaster>(skill.Rank),
                To<PassiveSkillNameTextMaster>(skill.SkillNameKey),
                To<PassiveSkillCommentTextMaster>(skill.SkillCommentKey),
                To<PassiveSkillEffectMaster>(skill.SkillEffectId_1),
                .. Optional<PassiveSkillEffectMaster>(skill.SkillEffectId_2, skill.SkillEffectId_3),
            ],
            PassiveSkillEffectMaster effect => (EPassiveSkillEffectType)effect.PassiveSkillEffectType switch
            {
                EPassiveSkillEffectType.StatusEffect => [To<StatusEffectMaster>(effect.CustomizeValue_1)],
                EPassiveSkillEffectType.PassiveStatus
                or EPassiveSkillEffectType.AddStatusConsecutiveHits
                or EPassiveSkillEffectType.PlayerTypeStatusEffect =>
                [
                    To<PassiveStatusEffectMaster>(effect.CustomizeValue_1),
                ],
                _ => [],
            },
            OptionEffectLotteryDrawingMaster drawing => [To<PassiveSkillEffectMaster>(drawing.PassiveSkillEffectId)],
            StatusEffectMaster status => [To<StatusEffectDefineMaster>(status.StatusEffectDefineId)],
            PassiveStatusEffectMaster status => [To<StatusEffectDefineMaster>(status.StatusEffectDefineId)],
            _ => [],
        };

    static Reference To<TRow>(object? key) => new(typeof(TRow), $"{key}");

    /// <summary>An id of 0 names nothing.</summary>
    static IEnumerable<Reference> Optional<TRow>(params int[] ids) =>
        ids.Where(id => id != 0).Select(id => To<TRow>(id));

    /// <summary>An empty key names nothing: the screen leaves that text out.</summary>
    static IEnumerable<Reference> OptionalText<TRow>(params string[] keys) =>
        keys.Where(key => !string.IsNullOrEmpty(key)).Select(key => To<TRow>(key));

    readonly record struct Reference(Type Table, string Key);
}
