/*
 * Closes a unit's action and sends the battle loop on to its next step. EndTurn drives it: it
 * settles defeat or victory, charges cool times, grants a re-action or else works through the
 * end-of-action status effects, then lets enemies force actions and starts AdvanceBattle. The
 * steps share battleContext, above all ActingArv, CurrentCommand and TargetArv, which a forced
 * action borrows while it runs, so their order matters. A sequence started on the way can end the
 * battle, which is why IsBattleOver is asked again after forced actions. ChangeButtonState serves
 * the other end of a turn, before the player chooses a command.
 */
using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

public partial class BattleLoopManager
{
    /// <summary>
    /// Ends an action: defeat, victory, cool time, a re-action, the end-of-action status effects, the warning of a
    /// coming strong attack and the forced actions that have become due, then the next advance step.
    /// </summary>
    public async Task EndTurn()
    {
        var locator = battleLocator;
        var context = battleContext;
        var roster = locator.CharacterManager;
        var check = new CheckDeadUnitsSequence();
        await check.Play(locator);
        // Defeat is tested before victory, so an action that fells the last units of both sides
        // counts as a loss.
        if (check.PlayersAlive == 0)
        {
            Scope.Current.Start(() => new LoseSequence().Play(locator));
            return;
        }
        // Only the last wave ends the battle here. When an earlier wave is cleared the method
        // carries on, so the acting unit's effects and cool times are still settled, and
        // SettleOutcome in the next AdvanceBattle sets out the new wave.
        if (check.EnemiesAlive == 0 || context.AttackResult == EAttackResultState.WaveCompleted)
            if (context.Wave == battleData.EnemyWaves.Length)
            {
                Scope.Current.Start(() => new WinSequence(WinPosePosition()).Play(locator));
                return;
            }

        var acting = context.ActingArv;
        locator.BattleBgmData?.CheckBgm(locator, acting, beforeAction: false);
        var unit = roster.GetArvAtPosition(acting)!;

        // A unit that lost its turn comes here through LoseTurn without a new command, so
        // CurrentCommand can still be an earlier one; CanAction keeps that from being charged to
        // it. Enemies are charged here only in PvP.
        if ((acting.IsPlayer() || battleData.SceneType == EBattleSceneType.Pvp) && unit.State.CanAction())
        {
            // The passive value shortens the cool time: a skill of 4 with a passive value of 1 is
            // charged as 3. This comes before the re-action test, so a skill that earns another
            // turn is charged as well.
            var coolTime =
                BattleContextHelper.CurrentCommandSkillMaster(locator).CoolTime
                - PassiveSkillCalculator.GetCoolTimeValue(locator, acting, use: true);
            switch (context.CurrentCommand.SkillType)
            {
                case ECommandSkillType.SkillFirst:
                    unit.State.UseFirstActiveSkill(coolTime);
                    break;
                case ECommandSkillType.SkillSecond:
                    unit.State.UseSecondActiveSkill(coolTime);
                    break;
            }
        }

        // A re-action needs an action that was carried out and at least one damage entry that hit
        // the unit or its barrier. The passive is asked last, so it is not consulted for an action
        // that fails the earlier tests.
        if (
            !context.IsNoAction
            && context.damageInfo is { Length: > 0 } damages
            && damages.Any(damage => damage.HitType is DamageHitType.Hit or DamageHitType.Barrier)
            && PassiveSkillCalculator.IsReAction(locator, isConfirmation: false)
        )
        {
            // The extra turn is booked before the next step starts, because that step draws the
            // next unit from the turn manager. Returning here leaves out the slip damage,
            // recovery, EndAction passives and cool-time decrease of this action.
            turnManager.GetOneMoreTurn(acting, locator);
            await CheckAiForceAction(false);
            if (!IsBattleOver)
                Scope.Current.Start(() => AdvanceBattle(Unit.Default));
            return;
        }

        if (await IsWinByAffectStatusEffect(unit))
            return;
        // The living parts of such a body have their status effects settled along with the body's
        // own action. A win by any of them stops the step at once.
        if (unit.Data is QorvBattleUnit body)
            foreach (var partPosition in body.PartsPositions)
                if (roster.GetArvAtPosition(partPosition) is { } part && !part.State.CheckIsDead())
                    if (await IsWinByAffectStatusEffect(part))
                        return;

        ApplyPassives([acting], ESkillTriggerType.EndAction);
        locator.Presenter2d?.SetStrongActionTurn(locator);
        if (unit.Ai is { } ai)
        {
            // The AI is asked for units of either side, with setNextCommand on, but only an
            // enemy's strong attack is announced.
            var isStrong = ai.IsStrongActionTurn(locator, acting, setNextCommand: true);
            var text = ai.GetTryStrongActionText(locator, acting);
            if (isStrong && acting.IsEnemy())
                await new StrongAttackMotionSequence(text).Play(locator);
        }

        // Must come before the forced actions: TurnEndCore lowers the cool times of the unit in
        // ActingArv, and CheckAiForceAction puts enemies there.
        TurnEndCore();
        if (!context.IsForceWin)
            await CheckAiForceAction(false);
        if (IsBattleOver)
            return;
        // Started and not awaited, so this call can finish instead of staying open beneath the
        // whole next step.
        Scope.Current.Start(() => AdvanceBattle(Unit.Default));
        BattleSequence.SetText(locator.SkillName, "");
    }

    /// <summary>
    /// Whether a win or loss has begun. A forced action or a counter-attack can end the battle in the middle of a step;
    /// the step then stops, and the end is not started a second time.
    /// </summary>
    bool IsBattleOver => battleLocator.PlayerInput!.IsEndGame;

    /// <summary>
    /// An enemy may have been the last to act, and then the first player position poses. First
    /// throws on an empty list; EndTurn and SettleOutcome both rule out PlayersAlive == 0 before
    /// they ask.
    /// </summary>
    EUnitPosition WinPosePosition() =>
        battleContext.ActingArv.IsPlayerAndSupport()
            ? battleContext.ActingArv
            : battleLocator.CharacterManager.AllPlayersPosition().First();

    /// <summary>Slip damage, continuous recovery and gauge at the end of the unit's action; true when the slip won.</summary>
    async Task<bool> IsWinByAffectStatusEffect(ArvInstanceData unit)
    {
        var locator = battleLocator;
        var slips = new List<(StatusEffect Effect, int Value)>();
        var recoveries = new List<StatusEffect>();
        var gauges = new List<(StatusEffect Effect, int Value)>();
        var slipTotal = 0;
        var gaugeTotal = 0;
        // The loop only collects and adds up. The sequences play after it, so a change they make
        // to the unit's effects cannot disturb the enumeration.
        foreach (var effect in unit.State.ActiveStatusEffects)
            switch (effect.SkillType)
            {
                case ESkillType.DamageHp:
                    // Amount counts in ten-thousandths of maximum HP, its sign is dropped and the
                    // result is rounded up. With 1235 maximum HP and an Amount of 500, 617500 /
                    // 10000 = 61.75 becomes 62.
                    var slip = (int)
                        MathF.Ceiling(
                            unchecked(unit.State.CurrentMaxHp.CurrentValue * Math.Abs(effect.Amount)) / 10000f
                        );
                    slips.Add((effect, slip));
                    slipTotal += slip;
                    break;
                case ESkillType.HpFixedDamage:
                    // Taken as plain HP with its sign kept, without the scaling of the case above.
                    slips.Add((effect, effect.Amount));
                    slipTotal += effect.Amount;
                    break;
                case ESkillType.ContinueHpRecovery:
                    recoveries.Add(effect);
                    break;
                case ESkillType.TurnEndContinueRage:
                    gauges.Add((effect, effect.Amount));
                    gaugeTotal += effect.Amount;
                    break;
            }
        // All slips are dealt as one total but logged one by one. A win returns before recovery
        // and gauge are touched.
        if (slipTotal >= 1)
        {
            StatusEffectLog(slips, unit);
            var slipSequence = new SlipDamageSequence(unit, slipTotal);
            await slipSequence.Play(locator);
            if (slipSequence.IsWin)
                return true;
        }
        if (recoveries.Count > 0)
            await new AutoRecoverySequence(unit, recoveries).Play(locator);
        if (gaugeTotal > 0)
        {
            // The seal is refreshed from the effects active now, or cleared when there is none,
            // before RageSealed is read below. A sealed unit gets no gauge log, though
            // AffectDirectRageValue is called either way.
            unit.RageState.SetSealed(
                unit.State.ActiveStatusEffects.FirstOrDefault(effect => effect.SkillType == ESkillType.RageSeal),
                locator
            );
            if (unit.RageState.RageSealed is null)
                StatusEffectLog(gauges, unit);
            unit.RageState.AffectDirectRageValue(gaugeTotal, locator);
        }
        return false;
    }

    void StatusEffectLog(List<(StatusEffect Effect, int Value)> effects, ArvInstanceData unit)
    {
        if (effects.Count == 0)
            return;
        IBattleCommonLogData[] entries =
        [
            .. effects.Select(pair => new BattleStatusEffectSkillLog(
                unit.Position,
                pair.Effect,
                pair.Value,
                null,
                null
            )),
        ];
        battleContext.AddActionLog(battleLocator, EBattleLogType.Skill, unit.Position, entries);
    }

    /// <summary>Lowers the acting unit's cool times, unless it is about to act again at once.</summary>
    public void TurnEndCore()
    {
        if (turnManager.NextTurnIsOneMoreTurn())
            return;
        if (battleLocator.CharacterManager.GetArvAtPosition(battleContext.ActingArv) is { } unit)
            unit.State.DecreaseCoolTime(battleLocator, 1);
    }

    /// <summary>The enemies' forced actions that have become due, each at most once per unit.</summary>
    public async Task CheckAiForceAction(bool isWaveStart)
    {
        var locator = battleLocator;
        var context = battleContext;
        var roster = locator.CharacterManager;
        // A resumed battle first replays the player's saved command. ObtainCommand lowers the
        // restore flag when it takes that command up, so forced actions wait until then.
        if (context.IsRestoreFirstTurn(locator) && battleData.UnfinishedPlayerCommand.Length > 0)
            return;
        // MoveTurnOrder skips the opening work of a resumed wave and so reports no wave start. A
        // battle resumed in the wave's first turn, before any action, is therefore treated as a
        // wave start here.
        if (!isWaveStart && context.TurnInWave == 1 && context.ActionInTurn == 0 && context.IsRestoreFirstTurn(locator))
            isWaveStart = true;
        // The positions are copied because a forced action can change the roster during the loop.
        // For the same reason each unit is looked up and checked for death again on its turn.
        foreach (var position in roster.AllEnemiesPosition().ToList())
        {
            // An earlier forced action can have ended the battle; its win or loss is already under way.
            if (IsBattleOver)
                return;
            if (roster.GetArvAtPosition(position) is not { } unit || unit.State.CheckIsDead())
                continue;
            // Kept so that the interrupted action's unit, command and targets can be put back once
            // a forced action has played.
            var (savedActing, savedCommand, savedTargets) = (
                context.ActingArv,
                context.CurrentCommand,
                context.TargetArv
            );
            if (unit.Data is QorvPartsBattleUnit || unit.Ai is not { } ai)
                continue;
            var forced = ai.GetActivatedForceAction(locator, unit.UsedForceActionName ?? [], isWaveStart);
            context.ActingArv = position;
            if (forced is null || !forced.BattleAiAction.CanPerform(locator))
                continue;
            await new ForcedAttackMotionSequence(
                string.Format(
                    CultureInfo.InvariantCulture,
                    GetText<BattleStrongAttackText>(forced.ForceActionTextKey),
                    unit.Data.Name
                )
            ).Play(locator);
            // The command is built only after the announcement has played, from the state of the
            // battle at that moment.
            var command = forced.BattleAiAction.GetCommandInput(locator);
            context.SetSkill(command);
            context.TargetArv = command.TargetPositions;
            // Awaited, unlike the call in AdvanceBattle: the context must hold the forced command
            // until it has been carried out, and only then are the saved values put back.
            await ExecuteContext(false);
            context.ActingArv = savedActing;
            context.SetSkill(savedCommand);
            context.TargetArv = savedTargets;
        }
    }

    /// <summary>Which of the acting unit's command buttons can be pressed, and which are sealed.</summary>
    public void ChangeButtonState(ArvInstanceData unit)
    {
        var locator = battleLocator;
        var activeSeal = ECommandAvailabilityState.Normal;
        var extraSeal = ECommandAvailabilityState.Normal;
        // CommandSkillSeal covers both the first and the second skill, ExtraSkillSeal only the
        // extra one. A skill that cannot be used shows as Disabled even while sealed, and the
        // normal attack ignores seals.
        foreach (var effect in unit.State.ActiveStatusEffects)
        {
            if (effect.SkillType == ESkillType.CommandSkillSeal)
                activeSeal = ECommandAvailabilityState.Seal;
            if (effect.SkillType == ESkillType.ExtraSkillSeal)
                extraSeal = ECommandAvailabilityState.Seal;
        }
        bool CanUse(ECommandSkillType skill) =>
            BattleContextHelper.CanUseSkillAppliedTrigger(locator, unit.Position, skill);
        if (locator.CommandSelect is not { } select)
            return;
        select.SetButtonState(
            ECommandSkillType.SkillNormal,
            CanUse(ECommandSkillType.SkillNormal)
                ? ECommandAvailabilityState.Normal
                : ECommandAvailabilityState.Disabled
        );
        select.SetButtonState(
            ECommandSkillType.SkillFirst,
            CanUse(ECommandSkillType.SkillFirst) ? activeSeal : ECommandAvailabilityState.Disabled
        );
        select.SetButtonState(
            ECommandSkillType.SkillSecond,
            CanUse(ECommandSkillType.SkillSecond) ? activeSeal : ECommandAvailabilityState.Disabled
        );
        // The extra skill also needs a full gauge: at 99 it stays Disabled, at 100 it shows Normal
        // or Seal.
        select.SetButtonState(
            ECommandSkillType.SkillExtra,
            CanUse(ECommandSkillType.SkillExtra) && unit.RageState.CurrentRage.CurrentValue > 99
                ? extraSeal
                : ECommandAvailabilityState.Disabled
        );
    }

    public virtual Task SummonSkelk(
        EUnitPosition position,
        SkillData skillData,
        Database.Battles.EnemyActiveSkillEffectMaster? effect
    ) => new SummonSkelkSequence(position, skillData, effect).Play(battleLocator);

    /// <summary>The first big enemy of the wave makes its entrance. The next-wave sequence plays the same.</summary>
    public async Task CheckQorvAppearance()
    {
        // Wave counts from 1, so wave 1 reads EnemyWaves[0].
        var wave = battleData.EnemyWaves[battleContext.Wave - 1];
        foreach (var enemy in wave.EnemyUnits)
            if (enemy is { IsQorv: true } && !IsSkelk(enemy))
            {
                // Returning after the first match keeps it to one entrance, even when the wave
                // holds several such enemies.
                await new QorvAppearanceSequence(enemy.Position).Play(battleLocator);
                return;
            }
    }

    static bool IsSkelk(IBattleUnit unit) => unit is QorvBattleUnit { IsSkelk: true };
}
