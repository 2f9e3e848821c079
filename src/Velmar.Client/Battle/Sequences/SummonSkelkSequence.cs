using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.QORV;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// A Qorv calls its drones into the free enemy positions it aimed at. Which kinds come is chosen with the engine's
/// chance, not the battle's counted stream, so a resumed battle may call others.
/// </summary>
public sealed class SummonSkelkSequence(EUnitPosition source, SkillData skillData, EnemyActiveSkillEffectMaster? effect)
    : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var tables = DatabaseManager.Instance;
        var targets = context.TargetArv.Where(position => position.IsEnemy()).ToList();
        if (targets.Count == 0 || effect is null)
            return;
        var members = tables
            .QorvSkelkGroupMasterTable.All.Where(row => row.SkelkGroupId == effect.CustomizeValue_1)
            .ToList();
        var repeatAllowed = effect.CustomizeValue_3 == 1;
        var onField = roster
            .AllValidArv()
            .Count(unit => unit.Position.IsEnemy() && unit.Data is QorvBattleUnit { IsSkelk: true });
        int toSummon;
        if ((EActiveSkillType)effect.ActiveSkillEffectId != EActiveSkillType.FixedSummonSkelk)
        {
            if (onField >= effect.CustomizeValue_2)
                return;
            toSummon = effect.CustomizeValue_2 - onField;
        }
        else
            toSummon = effect.CustomizeValue_2;
        if (toSummon < 1 || members.Count == 0)
            return;
        locator.Presenter2d?.HideHud();

        var candidates = new List<int>();
        while (candidates.Count < members.Count)
            if (Chance.Range(0, members.Count) is var index && !candidates.Contains(index))
                candidates.Add(index);

        var entries = new List<IBattleCommonLogData>();
        foreach (var position in targets)
        {
            if (roster.GetArvAtPosition(position) is not null)
                roster.CleanupPosition(position);
            var member = repeatAllowed
                ? members[Chance.Range(0, members.Count)]
                : TakeCandidate(members, candidates, roster, tables);
            var enemy = tables.EnemyMasterTable.FindByEnemyId(member.EnemyId);
            var variable = tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId);
            var parameters = tables.EnemyParamMasterTable.FindByParamId(variable.EnemyParamId);
            var unit = BattleSceneDataFactory.GetEnemyBattleUnit(enemy, parameters);
            await roster.CreateEnemy(position, unit);
            entries.Add(new BattleSkillActiveSkillLog(locator, source, position, effect.SkillEffectId, 0, ""));
            if (--toSummon < 1)
                break;
        }
        if (toSummon >= 1)
            return;
        context.AddBattleLog(
            locator,
            new BattleActionLog(
                EBattleLogType.Skill,
                context.Wave,
                context.Turn,
                source,
                [.. entries],
                skillData.SkillId,
                0
            )
        );
    }

    /// <summary>The first candidate whose kind is not on the field yet, else the group's first member.</summary>
    static QorvSkelkGroupMaster TakeCandidate(
        List<QorvSkelkGroupMaster> members,
        List<int> candidates,
        BattleCharacterManager roster,
        DatabaseManager tables
    )
    {
        foreach (var index in candidates)
        {
            var kind = tables.EnemyMasterTable.FindByEnemyId(members[index].EnemyId).QorvId;
            if (roster.AllValidArv().Any(unit => unit.Position.IsEnemy() && unit.Data.Resource2dAssetId == kind))
                continue;
            candidates.Remove(index);
            return members[index];
        }
        return members[0];
    }
}
