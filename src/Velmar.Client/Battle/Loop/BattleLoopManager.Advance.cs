using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

public partial class BattleLoopManager
{
    /// <summary>
    /// One step of the loop: settles what the last action left, moves the turn order on, and obtains the next unit's
    /// command. Started by a signal, or by the end of an action, and never awaited.
    /// </summary>
    public virtual async Task AdvanceBattle(Unit signal)
    {
        var locator = battleLocator;
        var context = battleContext;
        var roster = locator.CharacterManager;

        currentCancellationTokenSource?.Cancel();
        currentCancellationTokenSource = new CancellationTokenSource();
        var token = currentCancellationTokenSource.Token;

        roster.ResetEnemiesFacingTarget();
        var check = new CheckDeadUnitsSequence();
        await check.Play(locator);
        if (check.PlayersAlive == 0)
        {
            new LoseSequence().Play(locator).Forget();
            return;
        }
        if (context.AttackResult == EAttackResultState.PlayerVictory)
        {
            new WinSequence(WinPosePosition()).Play(locator).Forget();
            return;
        }
        if (context.AttackResult == EAttackResultState.WaveCompleted || check.EnemiesAlive == 0)
        {
            if (context.Wave == battleData.EnemyWaves.Length)
            {
                new WinSequence(WinPosePosition()).Play(locator).Forget();
                return;
            }
            context.AdvanceWave();
            context.CheckBossWave(locator);
            if (await manipulator.OnClearedWave(locator))
                return;
            foreach (var player in battleData.PlayerUnits)
                if (player is not null)
                    context.SetPlayerAutoTargetEnemy(locator, player.Position, EUnitPosition.Enemy1);
            await roster.SetupEnemiesForCurrentWave();
            // The wave's sequence asks for the next step when it ends, which can be at once: the turn order and the
            // result must be the new wave's before it starts.
            turnManager.OnNextWave(locator).Forget();
            context.AttackResult = EAttackResultState.NoUnitsDefeated;
            new NextWaveSequence().Play(locator).Forget();
            return;
        }
        if (await manipulator.OnAfterBattleLoop(locator))
            return;

        locator.Presenter2d?.UpdateUnitLayoutGroup(false);
        if (context.IsRestoreFirstTurn(locator))
            locator.Presenter2d?.PlayBarrierAnimation();
        if (turnManager.RemainingArvInTurn(locator) >= 1 && turnManager.PeekNextPosition(locator) is { } peeked)
            await new SetupCameraSequence(peeked).Play(locator);

        var isWaveStart = false;
        // The work of a wave's start runs once per wave. A resumed battle skips it only for the wave it resumed in,
        // whose saves were all made after that work; its later waves start as any other.
        if (context.TurnInWave == 0 && !IsResumedWave())
        {
            (locator.Presenter2d?.AnimateAppearArvPresenters() ?? Task.CompletedTask).Forget();
            ApplyPassives(roster.AllPlayersAndEnemiesPosition(), ESkillTriggerType.StartWave);
            UpdateWaveNumberDisplay();
            isWaveStart = true;
        }
        manipulator.UpdateSaveData(locator);
        var next = await turnManager.AnimateToNext(locator, returnImmediately: true);

        if (next.IsNewTurn)
        {
            if (context.Turn != 0)
                ApplyPassives(roster.AllPlayersPosition(), ESkillTriggerType.EndTurn);
            if (!context.IsRestoreFirstTurn(locator) || (context.Wave == 1 && context.Turn == 0))
            {
                context.AdvanceTurn();
                manipulator.UpdateSaveData(locator);
            }
            BattleSequence.SetText(locator.TurnText, Math.Max(1, context.Turn).ToString(CultureInfo.InvariantCulture));
            await new NextTurnSequence().Play(locator);
            var stop = await manipulator.OnNewTurn(locator);
            ApplyPassives(roster.AllPlayersPosition(), ESkillTriggerType.StartTurn);
            if (stop)
                return;
        }

        await CheckAiForceAction(isWaveStart);
        if (IsBattleOver)
            return;
        locator.BattleBgmData?.CheckAllArvConditionBgm(locator);
        var position = next.NextUnitPosition;
        var unit = roster.GetArvAtPosition(position);
        // A forced action can have felled the unit that was drawn to act; its turn is then over.
        if (unit is null || unit.State.CheckIsDead())
        {
            AdvanceBattle(Unit.Default).Forget();
            return;
        }
        context.ActingArv = position;
        await manipulator.OnChangeActiveArv(locator);
        manipulator.UpdateSaveData(locator);
        unit.State.ActionStart(unit, locator);

        if (!unit.State.CanAction())
        {
            context.AddBattleLog(
                locator,
                new BattleActionLog(
                    EBattleLogType.Skill,
                    context.Wave,
                    context.Turn,
                    position,
                    [new BattleStatusEffectSkillLog(position, unit.State.GetCantActionStatusEffect()!, 0, null, null)],
                    0,
                    0
                )
            );
            context.IsNoAction = true;
            await EndTurn();
            return;
        }
        context.IsNoAction = false;
        locator.Presenter2d?.UpdateArvPresenters();
        ApplyPassives([position], ESkillTriggerType.StartAction);

        if (position.IsEnemy())
        {
            var command = enemyAi.ChooseAction(position, locator);
            context.SetSkill(command);
            context.TargetArv = command.TargetPositions;
            var shown = manipulator.NextCommandTargets(locator) ?? command.TargetPositions;
            await new GetTurnSequence(shown).Play(locator);
        }
        else
        {
            context.UpdatePlayerAutoTargetEnemy(locator, position, false);
            context.TargetArv = [];
            await new GetTurnSequence().Play(locator);
        }
        foreach (var enemy in battleData.EnemyWaves[context.Wave - 1].EnemyUnits)
            if (
                enemy is { IsQorv: true }
                && roster.GetArvAtPosition(enemy.Position) is { } qorv
                && !qorv.State.CheckIsDead()
            )
                qorv.Controller?.ToggleIdleEffects(true, 0).Forget();
        // Every turn brings the HUD back, also after a new turn's presentation, which leaves it hidden.
        locator.Presenter2d?.ShowHud();

        var scripted = await manipulator.OnArvTurn(locator);
        if (context.IsRestoreFirstTurn(locator))
        {
            context.DeflagRestoreFirstTurn();
            if (position.IsPlayer() && battleData.UnfinishedPlayerCommand.Length > 0)
            {
                context.SetSkill(CommandInput.FromJson(battleData.UnfinishedPlayerCommand));
                context.TargetArv = battleData.RestoredTargets;
                ExecuteContext(true).Forget();
                return;
            }
        }
        context.AdvanceAction();
        if (scripted is { } script)
        {
            context.SetSkill(script);
            context.TargetArv = script.TargetPositions;
            ExecuteContext(true).Forget();
            return;
        }

        if (position.IsPlayer())
        {
            locator.Presenter2d?.SetCanReAction();
            context.UpDateAutoMode();
            if (context.IsCurrentAutoMode)
            {
                if (await manipulator.OnBeforeCommandSelect(locator))
                {
                    locator.Presenter2d?.ReSetCanReAction();
                    return;
                }
                var command = playerAi.ChooseAction(position, locator);
                context.ActingArv = position;
                context.SetSkill(command);
                context.TargetArv = command.TargetPositions;
                if (unit.RageState.IsMaxFirstTurn)
                    unit.RageState.CommandSelected();
            }
            else
            {
                ChangeButtonState(unit);
                context.SetInputStandby(true);
                (locator.TurnDisplay?.Show() ?? Task.CompletedTask).Forget();
                // A screen without its command choice, as headless, lets the automatic player answer for the player.
                var command = locator.CommandSelect is { } select
                    ? await select.GetNextCommand(locator)
                    : playerAi.ChooseAction(position, locator);
                context.SetInputStandby(false);
                locator.Presenter2d?.ShowHud();
                locator.Presenter2d?.ShowButtons();
                if (token.IsCancellationRequested)
                {
                    locator.Presenter2d?.ReSetCanReAction();
                    return;
                }
                context.SetSkill(command);
                context.TargetArv = command.TargetPositions;
            }
            await new HpConsumeSequence().Play(locator);
            ExecuteContext(true).Forget();
            return;
        }

        locator.Presenter2d?.ReSetCanReAction();
        if (await manipulator.OnBeforeCommandSelect(locator))
            return;
        ExecuteContext(true).Forget();
    }

    /// <summary>Whether this is the wave at which a resumed battle took up again.</summary>
    bool IsResumedWave() => battleData.RestoredFromWave > 0 && battleContext.Wave == battleData.RestoredFromWave;
}
