/*
 * Carries computed battle results into the units' state: HP, rage gauge, history, passives and the
 * forecast of how an attack ends. CheckResultState has to run before the hits land, because it
 * subtracts their damage from the HP the units hold at that moment. Each hit then goes through
 * ApplySingleDamage, called directly or by ApplyDamageInfo, which updates the target and sets off
 * passives for both sides. ActionRageCalculate and ApplyRage handle the gauge that comes from
 * acting and from skill effects. The methods share the units of the CharacterManager and the
 * acting unit of the BattleContext, while the view parts are optional and skipped when absent.
 */
using Velmar.Database;
using Velmar.Database.Tables;
using Velmar.Timelines;

namespace Velmar.Battles;

public abstract partial class BattleSequence
{
    /// <summary>
    /// Returns the raw integer of the table, so scaling is the caller's task: DamageRageRatio is
    /// divided by 10000 below, the other values are used as they stand.
    /// </summary>
    static int Define(BattleDefineMasterTableKey key) =>
        DatabaseManager.Instance.BattleDefineMasterTable.FindByDefineKey((int)key).Value;

    /// <summary>
    /// Only the attack and defence triggers of a hit pass sameTarget on; the other triggers leave
    /// it false.
    /// </summary>
    static void ApplyPassives(
        BattleLocator locator,
        IEnumerable<EUnitPosition> positions,
        ESkillTriggerType trigger,
        bool sameTarget = false
    ) => PassiveSkillCalculator.ApplyMomentaryPassive(locator, positions, trigger, sameTarget);

    /// <summary>Applies the hits in order; a second hit on the same target counts as the same target.</summary>
    public static void ApplyDamageInfo(
        BattleDamage[] damageInfos,
        BattleLocator locator,
        List<IBattleCommonLogData> logData
    )
    {
        // Repeats are tracked within this one call: hits on A, B, A pass false, false, true. A
        // caller that applies hits singly has to keep such a record itself.
        var hit = new List<EUnitPosition>();
        foreach (var damage in damageInfos)
        {
            var sameTarget = hit.Contains(damage.DamagedUnit);
            if (!sameTarget)
                hit.Add(damage.DamagedUnit);
            ApplySingleDamage(damage, locator, sameTarget, logData);
        }
    }

    /// <summary>A barrier that takes the hit glows, one that breaks under it shatters; the view plays it on its own.</summary>
    public static void CheckBarrierActivity(
        BattleLocator locator,
        EUnitPosition position,
        EBarrierActivity barrierActivity
    )
    {
        if (barrierActivity == EBarrierActivity.NoBarrier)
            return;
        // Without a controller or barrier performer there is nothing to show. Leaving here also
        // means that an unknown activity throws only when a performer exists.
        if (locator.CharacterManager.GetArvAtPosition(position)?.Controller?.BarrierPerformer is not { } barrier)
            return;
        // The switch calls the performer at once, and only the result goes to the scope, so the
        // hit is not held up by the visual.
        var shown = barrierActivity switch
        {
            EBarrierActivity.AlphaBarrierAbsorbed => barrier.ShowAlphaBarrier(0),
            EBarrierActivity.AlphaBarrierDestroyed => barrier.EndAlphaBarrier(),
            EBarrierActivity.BetaBarrierAbsorbed => barrier.ShowBetaBarrier(0),
            EBarrierActivity.BetaBarrierDestroyed => barrier.EndBetaBarrier(),
            _ => throw new ArgumentOutOfRangeException(nameof(barrierActivity), barrierActivity, null),
        };
        Scope.Current.Start(() => shown);
    }

    /// <summary>Writes one computed hit into its target: HP, gauge, history, and the passives that a hit sets off.</summary>
    public static void ApplySingleDamage(
        BattleDamage damageInfo,
        BattleLocator locator,
        bool sameTarget,
        List<IBattleCommonLogData> logData
    )
    {
        // Pursuit damage counts as part of the hit: 120 HP damage with 30 pursuit gives 150 for
        // the history, the HP loss and the target's gauge.
        var total = damageInfo.HpDamageAmount + damageInfo.PursuitDamage;
        var position = damageInfo.DamagedUnit;
        var target = locator.CharacterManager.GetArvAtPosition(position)!;
        var acting = locator.BattleContext!.ActingArv;
        CheckBarrierActivity(locator, position, damageInfo.BarrierActivity);
        // Recorded before any passive runs, so the entry for this hit is already in the history
        // when the triggers below are worked out.
        locator.BattleData!.History.AddEntry(
            new DamageHistory
            {
                damage = total,
                nonce = damageInfo.Nonce,
                critical = damageInfo.IsCritical,
                isGuts = damageInfo.Guts is not null,
                damagedUnit = position,
                attackingUnit = acting,
            }
        );
        // Guts is logged and its passives run before the HP changes, so they still see the target
        // with its HP from before this hit.
        if (damageInfo.Guts is { } guts)
        {
            logData.Add(new BattleStatusEffectSkillLog(position, guts, 0, null, null));
            ApplyPassives(locator, [position], ESkillTriggerType.Guts);
        }
        // The sign is turned because AffectHp takes a change, not an amount of damage. The gauge,
        // the music and the death check below read the state this leaves, so it has to come first.
        target.State.AffectHp(-total, locator, isAlreadyApplyDamageHp: true);
        TargetRageCalculate(total, target, locator);
        // The music may change with the HP that the hit leaves.
        locator.BattleBgmData?.CheckBgm(locator, position, beforeAction: false);
        ApplyPassives(locator, [acting], ESkillTriggerType.AttackDamage, sameTarget);
        ApplyPassives(locator, [position], ESkillTriggerType.DefenseDamage, sameTarget);
        if (damageInfo.IsCritical)
            ApplyPassives(locator, [acting], ESkillTriggerType.Critical);
        // Checked after the hit's passives, so death is judged on the state they leave behind.
        if (!target.State.CheckIsDead())
            return;
        if (position.IsEnemy())
            ApplyPassives(locator, [acting], ESkillTriggerType.EnemyArvDie);
        else
        {
            // The fallen unit's own trigger comes first, then the one for the whole player side.
            ApplyPassives(locator, [position], ESkillTriggerType.SelfArvDie);
            ApplyPassives(locator, locator.CharacterManager.AllPlayersPosition(), ESkillTriggerType.PlayerArvDie);
        }
    }

    /// <summary>
    /// The neutral factor is 10000, and active Rage effects add their amounts: effects of 2000 and
    /// -500 give 11500.
    /// </summary>
    static int RageFactor(ArvInstanceData unit) =>
        10000
        + unit.State.ActiveStatusEffects.Where(status => status.SkillType == ESkillType.Rage)
            .Sum(status => status.Amount);

    /// <summary>
    /// Copies the seal from the active status effects into the gauge state, passing null when there
    /// is none. The calculated gains run this just before AffectRageValue, so that a seal gained or
    /// lost since then counts.
    /// </summary>
    static void RefreshSeal(ArvInstanceData unit, BattleLocator locator) =>
        unit.RageState.SetSealed(
            unit.State.ActiveStatusEffects.FirstOrDefault(status => status.SkillType == ESkillType.RageSeal),
            locator
        );

    /// <summary>The gauge a unit gains from the damage it takes, as a share of its maximum HP.</summary>
    public static void TargetRageCalculate(int hpDamage, ArvInstanceData targetArvInstance, BattleLocator locator)
    {
        // Runs after the HP loss, so a unit felled by the hit gains nothing.
        if (targetArvInstance.State.CheckIsDead())
            return;
        RefreshSeal(targetArvInstance, locator);
        var ratio = Define(BattleDefineMasterTableKey.DamageRageRatio) / 10000f;
        // The float cast keeps the fraction. With 250 damage on 1000 maximum HP this is 25, and a
        // table value of 5000 makes the ratio 0.5, for a base gain of 12.5 before the rage factor.
        var percent = hpDamage * 100 / (float)targetArvInstance.State.CurrentMaxHp.CurrentValue;
        targetArvInstance.RageState.AffectRageValue(ratio * percent, RageFactor(targetArvInstance), locator);
    }

    /// <summary>The gauge the acting unit gains for acting, and its allies for its extra skill.</summary>
    public static void ActionRageCalculate(BattleLocator locator, BattleDamage[] damageInfos)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var actor = roster.GetArvAtPosition(context.ActingArv)!;
        var factor = RageFactor(actor);
        float rageBase;
        switch (context.CurrentCommand.SkillType)
        {
            case ECommandSkillType.SkillFirst or ECommandSkillType.SkillSecond:
                rageBase = Define(BattleDefineMasterTableKey.CommandSkillRageRatio);
                break;
            case ECommandSkillType.SkillNormal:
                rageBase = Define(BattleDefineMasterTableKey.NormalAttackRageRatio);
                break;
            case ECommandSkillType.SkillExtra:
                rageBase = 0;
                // The actor gets no base gain for its extra skill. Its living allies on the player
                // side receive a direct amount instead, which their rage factor does not enter.
                foreach (var ally in roster.AllValidArv())
                    if (ally.Position.IsPlayer() && ally.Position != context.ActingArv && !ally.State.CheckIsDead())
                        ally.RageState.AffectDirectRageValue(
                            Define(BattleDefineMasterTableKey.UseExtraUpRage),
                            locator
                        );
                break;
            default:
                rageBase = 0;
                break;
        }
        RefreshSeal(actor, locator);
        actor.RageState.AffectRageValue(rageBase, factor, locator);
        // Counts critical hits, not targets: three criticals on one unit at 50 each give 150. This
        // is added for every skill type, including those with a base of 0.
        var criticals = damageInfos.Count(damage => damage.IsCritical);
        if (criticals > 0)
            actor.RageState.AffectDirectRageValue(
                criticals * Define(BattleDefineMasterTableKey.CriticalUpRage),
                locator
            );
    }

    /// <summary>
    /// Applies a skill's gauge changes with their glow, frames the side the first of them lands on, then holds for the
    /// view's two seconds of battle time.
    /// </summary>
    public static async Task ApplyRage(Dictionary<EUnitPosition, SkillRageData> rageInfo, BattleLocator locator)
    {
        if (rageInfo.Count == 0)
            return;
        foreach (var (position, rage) in rageInfo)
        {
            if (position == EUnitPosition.Support)
                continue;
            var unit = locator.CharacterManager.GetArvAtPosition(position)!;
            // A seal blocks gains only; a reduction still reaches a sealed unit. The seal is read
            // as last stored, without a refresh here.
            if ((unit.RageState.RageSealed is not null && rage.Rage > 0) || unit.State.CheckIsDead())
                continue;
            // Logged before the zero check, so an entry that changes nothing can still leave its
            // log.
            if (rage.Log is { } log)
                locator.BattleContext!.AddBattleLog(locator, log);
            if (rage.Rage == 0)
                continue;
            unit.RageState.AffectDirectRageValue(rage.Rage, locator);
            if (locator.Presenter3d?.EffectManager is { } effects)
                Scope.Current.Start(() =>
                    effects.PlayStatusEffect(
                        rage.Rage >= 1 ? EUnitStatus.RageUp : EUnitStatus.RageDown,
                        position,
                        unit.Controller?.effectScaleAdjustment ?? 1,
                        0
                    )
                );
        }
        var first = rageInfo.Keys.First();
        if (!first.IsPlayer())
            locator.CameraDriver?.ChangeState(ECameraState.EnemyBuff);
        else if (rageInfo.Count == 1)
            locator.FreeCamera?.SinglePlayerBuffCamera(locator, first);
        else
            locator.CameraDriver?.ChangeState(ECameraState.PlayersBuff);
        await BattleTime.Delay(2.0f);
    }

    /// <summary>
    /// What the hits will do to the battle, foreseen before they are applied. It also settles whether the enemies
    /// that decide the battle will all fall. The support unit fights for the player but is on neither side's count: it
    /// is never hit, and the battle is not won or lost by it.
    /// </summary>
    public EAttackResultState CheckResultState(BattleLocator locator, BattleDamage[] damageInfos, EUnitPosition source)
    {
        var roster = locator.CharacterManager;
        var context = locator.BattleContext!;
        // The forecast works on this copy of the HP, leaving the units as they are. Parts and the
        // support unit get no entry, so hits on them are passed over below.
        var predicted = new Dictionary<EUnitPosition, int>();
        int players = 0,
            enemies = 0,
            playerDeaths = 0,
            enemyDeaths = 0;
        foreach (var unit in roster.AllValidArv())
        {
            if (unit.Data is QorvPartsBattleUnit || unit.Position == EUnitPosition.Support)
                continue;
            predicted[unit.Position] = unit.State.CurrentHp.CurrentValue;
            if (unit.Position.IsPlayer())
                players++;
            else
                enemies++;
        }
        foreach (var damage in damageInfos)
        {
            if (!predicted.TryGetValue(damage.DamagedUnit, out var hp))
                continue;
            // Hits add up per target: with 100 HP, hits of 60 and 50 leave 40, then -10, and the
            // second one is the fatal one.
            hp -= damage.HpDamageAmount + damage.PursuitDamage;
            predicted[damage.DamagedUnit] = hp;
            if (hp < 1)
            {
                if (damage.DamagedUnit.IsPlayer())
                    playerDeaths++;
                else
                    enemyDeaths++;
            }
        }
        var forceWin = new List<bool>();
        foreach (var position in roster.AllEnemiesPosition())
            if (roster.GetArvAtPosition(position) is { Data.IsForceWinEnemy: true } enemy)
                forceWin.Add(predicted.TryGetValue(position, out var hp) ? hp < 1 : enemy.State.CheckIsDead());
        // Written before the early return below, so the flag is updated even when nobody falls.
        // With no deciding enemy on the field it keeps its value.
        if (forceWin.Count > 0)
            context.IsForceWin = forceWin.All(dies => dies);
        if (playerDeaths == 0 && enemyDeaths == 0)
            return EAttackResultState.NoUnitsDefeated;
        if (!source.IsPlayerAndSupport())
            return playerDeaths == players ? EAttackResultState.PlayerDefeated : EAttackResultState.SomePlayersDefeated;
        // Either way of clearing the wave ends the battle only on the last one: with three waves,
        // clearing wave 2 gives WaveCompleted and wave 3 gives PlayerVictory.
        if (enemyDeaths == enemies || context.IsForceWin)
            return context.Wave == locator.BattleData!.EnemyWaves.Length
                ? EAttackResultState.PlayerVictory
                : EAttackResultState.WaveCompleted;
        return EAttackResultState.SomeEnemiesDefeated;
    }
}
