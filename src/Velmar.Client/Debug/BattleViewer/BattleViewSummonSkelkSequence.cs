using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.QORV;
using Velmar.Timelines;

namespace Velmar.Tests;

/// <summary>
/// The battle viewer's drone summon: the drones come into the enemy positions the Qorv aimed at as in a battle, play
/// the summon's timeline, and go again, so that the field is left as it was but for the units that stood on those
/// positions. It writes nothing in the battle's log.
/// </summary>
public sealed class BattleViewSummonSkelkSequence(
    EUnitPosition source,
    SkillData skillData,
    EnemyActiveSkillEffectMaster? skillEffectMaster
) : SummonSkelkSequence(source, skillData, skillEffectMaster)
{
    /// <summary>The kind of summon that calls its full count whatever drones are already on the field.</summary>
    const int FixedSummon = (int)EActiveSkillType.FixedSummonSkelk;

    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var tables = DatabaseManager.Instance;
        var targets = context.TargetArv.Where(position => position.IsEnemy()).ToArray();
        if (targets.Length == 0 || Effect is not { } effect)
        {
            await End();
            return;
        }
        QorvSkelkGroupMaster[] members =
        [
            .. tables.QorvSkelkGroupMasterTable.All.Where(row => row.SkelkGroupId == effect.CustomizeValue_1),
        ];
        var repeat = effect.CustomizeValue_3 == 1;
        var living = roster
            .AllValidArv()
            .Count(unit => unit.Position.IsEnemy() && unit.Data is QorvBattleUnit { IsSkelk: true });
        if (effect.ActiveSkillEffectId != FixedSummon && living >= effect.CustomizeValue_2)
        {
            await End();
            return;
        }
        var count =
            effect.ActiveSkillEffectId == FixedSummon ? effect.CustomizeValue_2 : effect.CustomizeValue_2 - living;
        var summoned = new List<EUnitPosition>();
        // A group without members has no drone to call: nothing comes, as when there is nothing to call.
        if (count < 1 || members.Length == 0)
        {
            await End();
            return;
        }
        locator.Presenter2d?.HideHud();
        var order = new List<int>();
        while (order.Count < members.Length)
            if (Chance.Range(0, members.Length) is var drawn && !order.Contains(drawn))
                order.Add(drawn);

        foreach (var position in targets)
        {
            if (roster.GetArvAtPosition(position) is not null)
                roster.CleanupPosition(position);
            var member = members[repeat ? Chance.Range(0, members.Length) : Take(order, members, roster, tables)];
            var enemy = tables.EnemyMasterTable.FindByEnemyId(member.EnemyId);
            var variable = tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId);
            var parameters = tables.EnemyParamMasterTable.FindByParamId(variable.EnemyParamId);
            await roster.CreateEnemy(position, BattleSceneDataFactory.GetEnemyBattleUnit(enemy, parameters));
            locator.Presenter2d?.ArvUiPresenterSetDisplay(position, true);
            summoned.Add(position);
            count--;
        }

        if (await SetupDirector(locator, Source, TimelineType.SummonSkelk, ESkillMotionType.Default) is { } director)
        {
            var binder = CreateBinder(locator, isFreeCamera: false);
            var slots = summoned
                .Select((position, index) => new TimelineTargetPosition(position, (EUnitPosition)(index + 1)))
                .ToArray();
            PrepareArvForTimelineAtPosition(
                TimelinePositionAdjustment.SourceAndTargets(Source, slots),
                binder,
                locator,
                allowRepose: true
            );
            binder.BindAll(locator.Presenter3d!.Layout!.Director);
            await BeginTimelineView(locator, clearFreeCameraState: true);
            director.RebuildGraph();
            director.Time = 0;
            director.Play();
            await WaitUntilStop(director);
            EndTimelineView(locator);
        }
        foreach (var position in summoned)
            roster.CleanupPosition(position);
        await End();
    }

    /// <summary>
    /// The first member of the random order whose kind is not on the field, taken out of the order; else the group's
    /// first member.
    /// </summary>
    static int Take(
        List<int> order,
        QorvSkelkGroupMaster[] members,
        BattleCharacterManager roster,
        DatabaseManager tables
    )
    {
        foreach (var index in order)
        {
            var kind = tables.EnemyMasterTable.FindByEnemyId(members[index].EnemyId).QorvId;
            if (roster.AllValidArv().Any(unit => unit.Position.IsEnemy() && unit.Data.Resource2dAssetId == kind))
                continue;
            order.Remove(index);
            return index;
        }
        return 0;
    }
}
