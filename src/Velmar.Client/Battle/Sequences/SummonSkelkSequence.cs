using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.QORV;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// A Qorv calls its drones into the free enemy positions it aimed at. Which kinds come is chosen with the engine's
/// chance, not the battle's counted stream, so a resumed battle may call others; it is drawn from the engine's stream of
/// outcomes, so that how much chance the looks drew before (a camera shake, sparks) does not change the battle.
/// </summary>
public class SummonSkelkSequence(
    EUnitPosition source,
    SkillData skillData,
    EnemyActiveSkillEffectMaster? skillEffectMaster
) : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        await Summon(locator);
        await End();
    }

    /// <summary>Nothing is left to do once the drones are in place; every way out of the step passes here last.</summary>
    public static Task End() => Task.CompletedTask;

    async Task Summon(BattleLocator locator)
    {
        var entries = new List<IBattleCommonLogData>();
        if (
            await CallDrones(
                locator,
                position =>
                    entries.Add(
                        new BattleSkillActiveSkillLog(
                            locator,
                            source,
                            position,
                            skillEffectMaster!.SkillEffectId,
                            0,
                            ""
                        )
                    )
            )
            is not { } filled
        )
            return;
        // Fewer free positions than drones to call: those that came are shown and logged all the same, so that the
        // step ends as every summon does.
        var context = locator.BattleContext!;
        context.AddActionLog(locator, EBattleLogType.Skill, source, [.. entries], skillData.SkillId);
        await PlaySummonTimeline(locator, [.. filled.Take(3)]);
        foreach (var position in filled)
            Scope.Current.Start(() =>
                locator.CharacterManager.GetArvAtPosition(position)?.Controller?.PlayReadyStanceMotion(0)
            );
        locator.Presenter2d?.SortEnemyUiPresenter();
    }

    /// <summary>
    /// Calls the drones into every free enemy position the Qorv aimed at, however many it meant to call, and hides the
    /// HUD meanwhile. Null when none comes: no target, no effect, enough drones on the field already, or an empty group.
    /// </summary>
    /// <param name="called">Told of each position once its drone stands there.</param>
    protected async Task<List<EUnitPosition>?> CallDrones(BattleLocator locator, Action<EUnitPosition>? called = null)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var tables = DatabaseManager.Instance;
        var targets = context.TargetArv.Where(position => position.IsEnemy()).ToList();
        if (targets.Count == 0 || skillEffectMaster is null)
            return null;
        var members = tables
            .QorvSkelkGroupMasterTable.All.Where(row => row.SkelkGroupId == skillEffectMaster.CustomizeValue_1)
            .ToList();
        var repeatAllowed = skillEffectMaster.CustomizeValue_3 == 1;
        var onField = roster
            .AllValidArv()
            .Count(unit => unit.Position.IsEnemy() && unit.Data is QorvBattleUnit { IsSkelk: true });
        int toSummon;
        if ((EActiveSkillType)skillEffectMaster.ActiveSkillEffectId != EActiveSkillType.FixedSummonSkelk)
        {
            if (onField >= skillEffectMaster.CustomizeValue_2)
                return null;
            toSummon = skillEffectMaster.CustomizeValue_2 - onField;
        }
        else
            toSummon = skillEffectMaster.CustomizeValue_2;
        if (toSummon < 1 || members.Count == 0)
            return null;
        locator.Presenter2d?.HideHud();

        var candidates = new List<int>();
        while (candidates.Count < members.Count)
            if (Chance.Outcomes.Next(0, members.Count) is var index && !candidates.Contains(index))
                candidates.Add(index);

        var filled = new List<EUnitPosition>();
        foreach (var position in targets)
        {
            if (roster.GetArvAtPosition(position) is not null)
                roster.CleanupPosition(position);
            var member = repeatAllowed
                ? members[Chance.Outcomes.Next(0, members.Count)]
                : TakeCandidate(members, candidates, roster, tables);
            var enemy = tables.EnemyMasterTable.FindByEnemyId(member.EnemyId);
            var variable = tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId);
            var parameters = tables.EnemyParamMasterTable.FindByParamId(variable.EnemyParamId);
            await roster.CreateEnemy(position, BattleSceneDataFactory.GetEnemyBattleUnit(enemy, parameters));
            locator.Presenter2d?.ArvUiPresenterSetDisplay(position, true);
            called?.Invoke(position);
            filled.Add(position);
        }
        return filled;
    }

    /// <summary>The Qorv plays the first player slot and the drones given the next ones.</summary>
    protected async Task PlaySummonTimeline(BattleLocator locator, IReadOnlyList<EUnitPosition> slotted)
    {
        if (
            await SetupDirector(locator, source, TimelineType.SummonSkelk, ESkillMotionType.Default) is not { } director
        )
            return;
        var binder = CreateBinder(locator, isFreeCamera: false);
        var slots = slotted
            .Select((position, index) => new TimelineTargetPosition(position, (EUnitPosition)(index + 1)))
            .ToArray();
        PrepareArvForTimelineAtPosition(
            TimelinePositionAdjustment.SourceAndTargets(source, slots),
            binder,
            locator,
            allowRepose: true
        );
        binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: true);
        await PlayThrough(director);
        EndTimelineView(locator);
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
