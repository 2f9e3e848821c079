using Velmar.Database.Tables;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// A unit's extra skill, paid for with its full gauge: all hits apply together as its timeline reaches them, then
/// its other results, and a win or loss that it decides begins here.
/// </summary>
public sealed class ExtraSkillSequence(
    EUnitPosition source,
    BattleDamage[] damageInfos,
    BattleStatus statusInfo,
    BattleRecovery recoveryInfo,
    Dictionary<EUnitPosition, SkillRageData> rageInfo,
    ECommandSkillType skillType
) : BattleSequence
{
    public EAttackResultState AttackResult { get; private set; }

    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        AttackResult = CheckResultState(locator, damageInfos, source);
        await PlayCombatActionTimeline(
            locator,
            damageInfos,
            statusInfo,
            recoveryInfo,
            rageInfo,
            source,
            AttackResult,
            skillType
        );
        foreach (var damage in damageInfos)
        foreach (var log in damage.Logs)
            context.AddBattleLog(locator, log);
        if (AttackResult != EAttackResultState.NoUnitsDefeated)
        {
            if (await locator.Manipulator!.OnBeforeArvDefeated(locator))
                return;
            await new CheckDeadUnitsSequence().Play(locator);
            if (await locator.Manipulator!.OnAfterArvDefeated(locator))
                return;
        }
        if (AttackResult == EAttackResultState.PlayerVictory)
            await new WinSequence(source).Play(locator);
        else if (AttackResult == EAttackResultState.PlayerDefeated)
            await new LoseSequence().Play(locator);
    }
}

public abstract partial class BattleSequence
{
    /// <summary>
    /// Applies the results of an action that a timeline presents as a whole: its hits at once, its drain, its log,
    /// the gauge for kills, then, unless the battle ends, its other effects.
    /// </summary>
    protected async Task PlayCombatActionTimeline(
        BattleLocator locator,
        BattleDamage[] damageInfos,
        BattleStatus statusInfo,
        BattleRecovery recoveryInfo,
        Dictionary<EUnitPosition, SkillRageData> rageInfo,
        EUnitPosition source,
        EAttackResultState result,
        ECommandSkillType skillType
    )
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var actor = roster.GetArvAtPosition(context.ActingArv)!;
        var aliveBefore = new Dictionary<EUnitPosition, bool>();
        foreach (var damage in damageInfos)
            aliveBefore[damage.DamagedUnit] = !roster.GetArvAtPosition(damage.DamagedUnit)!.State.CheckIsDead();
        // Which target voices the hits is drawn from the battle's counted stream.
        if (damageInfos.Length > 0)
            BattleRandom.Next(0, damageInfos.Length);
        ApplyDamageInfo(damageInfos, locator, logData);
        var total = damageInfos.Sum(damage => damage.HpDamageAmount);
        foreach (var _ in damageInfos)
        {
            var drain =
                GetDrain(total, locator)
                + (StatusEffectCalculator.CheckDrain(roster.GetArvAtPosition(context.ActingArv)!, total, locator) ?? 0);
            if (drain >= 1)
                await ApplyRecovery(
                    new BattleRecovery(
                        [new HpRecoveryData(context.ActingArv, context.ActingArv, drain, null, true)],
                        [],
                        []
                    ),
                    locator
                );
        }

        if (damageInfos.Any(damage => damage.IsCritical))
            logData.Add(new BattleCriticalLog(context.ActingArv));
        var deadEnemies = new List<EUnitPosition>();
        var bonus = Define(BattleDefineMasterTableKey.KillUpRage);
        foreach (var damage in damageInfos)
        {
            var target = roster.GetArvAtPosition(damage.DamagedUnit)!;
            logData.Add(new BattleDamageLog(damage, false));
            if (!target.State.CheckIsDead())
                continue;
            logData.Add(new BattleDieLog(damage.DamagedUnit));
            if (!aliveBefore[damage.DamagedUnit])
                continue;
            actor.RageState.AffectDirectRageValue(bonus, locator);
            if (context.ActingArv.IsPlayer())
                logData.Add(new BattleRageUpLog(context.ActingArv, bonus));
            if (damage.DamagedUnit.IsEnemy())
                deadEnemies.Add(damage.DamagedUnit);
        }
        if (logData.Count > 0)
            context.AddBattleLog(
                locator,
                new BattleActionLog(
                    EBattleLogType.Damage,
                    context.Wave,
                    context.Turn,
                    context.ActingArv,
                    [.. logData],
                    actor.Data.GetSkillData(locator, skillType).SkillId,
                    0
                )
            );
        logData.Clear();
        var targets = damageInfos.Select(damage => damage.DamagedUnit).ToArray();
        if (result == EAttackResultState.PlayerVictory)
        {
            await new QorvDeadSequence(targets, isFinish: true).Play(locator);
            context.BattleDrop.CheckDrop(locator, deadEnemies);
        }
        EndTimelineView(locator);
        if (result is EAttackResultState.PlayerVictory or EAttackResultState.PlayerDefeated)
            return;
        await new SkillEffectSequence(statusInfo, recoveryInfo, rageInfo, damageInfos, 0).Play(locator);
        await new QorvDeadSequence(targets, isFinish: false).Play(locator);
        context.BattleDrop.CheckDrop(locator, deadEnemies);
    }
}
