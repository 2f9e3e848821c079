using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

public partial class BattleLoopManager
{
    /// <summary>
    /// One step of the loop: settles what the last action left, moves the turn order on, and obtains the next unit's
    /// command. Started by a signal, or by the end of an action, and never awaited. Each stage below answers whether
    /// the step goes on; one that ends it has already started whatever comes next, or left that to a script.
    /// </summary>
    public virtual async Task AdvanceBattle(Unit signal)
    {
        currentCancellationTokenSource?.Cancel();
        currentCancellationTokenSource = new CancellationTokenSource();
        var token = currentCancellationTokenSource.Token;

        if (!await SettleOutcome())
            return;
        var (next, isWaveStart) = await MoveTurnOrder();
        if (next.IsNewTurn && !await BeginNewTurn())
            return;
        if (await BeginAction(next.NextUnitPosition, isWaveStart) is not { } unit)
            return;
        if (await ObtainCommand(next.NextUnitPosition, unit, token))
            Scope.Current.Start(() => ExecuteContext(true));
    }

    /// <summary>
    /// Ends the battle when one side is gone, or moves on to the next wave when this one is cleared; true when the
    /// battle carries on in this wave.
    /// </summary>
    async Task<bool> SettleOutcome()
    {
        var locator = battleLocator;
        var context = battleContext;
        // The last action's timelines hid the status visuals of every unit; the field shows them again between actions.
        locator.Presenter3d?.EffectManager?.ShowAllStatusLoops();
        locator.CharacterManager.ResetEnemiesFacingTarget();
        var check = new CheckDeadUnitsSequence();
        await check.Play(locator);
        if (check.PlayersAlive == 0)
        {
            Scope.Current.Start(() => new LoseSequence().Play(locator));
            return false;
        }
        if (context.AttackResult == EAttackResultState.PlayerVictory)
        {
            StartWin();
            return false;
        }
        if (context.AttackResult == EAttackResultState.WaveCompleted || check.EnemiesAlive == 0)
        {
            if (context.Wave == battleData.EnemyWaves.Length)
                StartWin();
            else
                await StartNextWave();
            return false;
        }
        return !await manipulator.OnAfterBattleLoop(locator);
    }

    void StartWin() => Scope.Current.Start(() => new WinSequence(WinPosePosition()).Play(battleLocator));

    /// <summary>Sets the next wave out; its sequence asks for the next step when it ends.</summary>
    async Task StartNextWave()
    {
        var locator = battleLocator;
        var context = battleContext;
        context.AdvanceWave();
        context.CheckBossWave(locator);
        if (await manipulator.OnClearedWave(locator))
            return;
        foreach (var player in battleData.PlayerUnits)
            if (player is not null)
                context.SetPlayerAutoTargetEnemy(locator, player.Position, EUnitPosition.Enemy1);
        await locator.CharacterManager.SetupEnemiesForCurrentWave();
        // The wave's sequence asks for the next step when it ends, which can be at once: the turn order and the
        // result must be the new wave's before it starts.
        Scope.Current.Start(() => turnManager.OnNextWave(locator));
        context.AttackResult = EAttackResultState.NoUnitsDefeated;
        Scope.Current.Start(() => new NextWaveSequence().Play(locator));
    }

    /// <summary>Frames the next unit, does a wave's opening work once, and draws the unit that acts next.</summary>
    async Task<(NextTurnResult Next, bool IsWaveStart)> MoveTurnOrder()
    {
        var locator = battleLocator;
        var context = battleContext;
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
            Scope.Current.Start(() => (locator.Presenter2d?.AnimateAppearArvPresenters() ?? Task.CompletedTask));
            ApplyPassives(locator.CharacterManager.AllPlayersAndEnemiesPosition(), ESkillTriggerType.StartWave);
            UpdateWaveNumberDisplay();
            isWaveStart = true;
        }
        manipulator.UpdateSaveData(locator);
        var next = await turnManager.AnimateToNext(locator, returnImmediately: true);
        return (next, isWaveStart);
    }

    /// <summary>Closes the last turn and presents the new one; false when a script took the battle over.</summary>
    async Task<bool> BeginNewTurn()
    {
        var locator = battleLocator;
        var context = battleContext;
        var roster = locator.CharacterManager;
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
        return !stop;
    }

    /// <summary>
    /// Lets forced actions happen, then hands the turn to the unit at the position and presents it. Null when the
    /// unit does not act: the battle ended, the unit fell, or it cannot act and its turn is over.
    /// </summary>
    async Task<ArvInstanceData?> BeginAction(EUnitPosition position, bool isWaveStart)
    {
        var locator = battleLocator;
        var context = battleContext;
        var roster = locator.CharacterManager;
        await CheckAiForceAction(isWaveStart);
        if (IsBattleOver)
            return null;
        locator.BattleBgmData?.CheckAllArvConditionBgm(locator);
        var unit = roster.GetArvAtPosition(position);
        // A forced action can have felled the unit that was drawn to act; its turn is then over.
        if (unit is null || unit.State.CheckIsDead())
        {
            Scope.Current.Start(() => AdvanceBattle(Unit.Default));
            return null;
        }
        context.ActingArv = position;
        await manipulator.OnChangeActiveArv(locator);
        manipulator.UpdateSaveData(locator);
        unit.State.ActionStart(unit, locator);

        if (!unit.State.CanAction())
        {
            await LoseTurn(position, unit);
            return null;
        }
        context.IsNoAction = false;
        locator.Presenter2d?.UpdateArvPresenters();
        ApplyPassives([position], ESkillTriggerType.StartAction);

        if (position.IsEnemy())
        {
            var command = enemyAi.ChooseAction(position, locator);
            context.SetSkill(command);
            context.TargetArv = command.TargetPositions;
            var shown = manipulator.NextCommandTargets() ?? command.TargetPositions;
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
                Scope.Current.Start(() => qorv.Controller?.ToggleIdleEffects(true, 0));
        // Every turn brings the HUD back, also after a new turn's presentation, which leaves it hidden.
        locator.Presenter2d?.ShowHud();
        return unit;
    }

    /// <summary>A unit held by a status loses its turn, and the log names what held it.</summary>
    async Task LoseTurn(EUnitPosition position, ArvInstanceData unit)
    {
        var context = battleContext;
        context.AddActionLog(
            battleLocator,
            EBattleLogType.Skill,
            position,
            [new BattleStatusEffectSkillLog(position, unit.State.GetCantActionStatusEffect()!, 0, null, null)]
        );
        context.IsNoAction = true;
        await EndTurn();
    }

    /// <summary>
    /// Puts the acting unit's command in the context: the one a resumed battle saved, a script's, the enemy AI's
    /// chosen before, the automatic player's or the player's. True when it is to be carried out.
    /// </summary>
    async Task<bool> ObtainCommand(EUnitPosition position, ArvInstanceData unit, CancellationToken token)
    {
        var locator = battleLocator;
        var context = battleContext;
        var scripted = await manipulator.OnArvTurn(locator);
        if (context.IsRestoreFirstTurn(locator))
        {
            context.DeflagRestoreFirstTurn();
            if (position.IsPlayer() && battleData.UnfinishedPlayerCommand.Length > 0)
            {
                context.SetSkill(FieldJson.Read<CommandInput>(battleData.UnfinishedPlayerCommand));
                context.TargetArv = battleData.RestoredTargets;
                return true;
            }
        }
        context.AdvanceAction();
        if (scripted is { } script)
        {
            context.SetSkill(script);
            context.TargetArv = script.TargetPositions;
            return true;
        }
        if (position.IsPlayer())
            return await ObtainPlayerCommand(position, unit, token);

        locator.Presenter2d?.ReSetCanReAction();
        return !await manipulator.OnBeforeCommandSelect(locator);
    }

    /// <summary>The automatic player's command, or the one the player chooses; either costs its HP first.</summary>
    async Task<bool> ObtainPlayerCommand(EUnitPosition position, ArvInstanceData unit, CancellationToken token)
    {
        var locator = battleLocator;
        var context = battleContext;
        locator.Presenter2d?.SetCanReAction();
        context.UpDateAutoMode();
        if (context.IsCurrentAutoMode)
        {
            if (await manipulator.OnBeforeCommandSelect(locator))
            {
                locator.Presenter2d?.ReSetCanReAction();
                return false;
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
            Scope.Current.Start(() => (locator.TurnDisplay?.Show() ?? Task.CompletedTask));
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
                return false;
            }
            context.SetSkill(command);
            context.TargetArv = command.TargetPositions;
        }
        await new HpConsumeSequence().Play(locator);
        return true;
    }

    /// <summary>Whether this is the wave at which a resumed battle took up again.</summary>
    bool IsResumedWave() => battleData.RestoredFromWave > 0 && battleContext.Wave == battleData.RestoredFromWave;
}
