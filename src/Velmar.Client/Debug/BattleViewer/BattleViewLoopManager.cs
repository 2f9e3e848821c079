using Velmar.Battles;
using Velmar.Database.Battles;
using Velmar.Timelines;

namespace Velmar.Tests;

/// <summary>
/// The battle viewer's loop. It has no turn order and no AI decision: each step shows the unit that the developer
/// made the acting one, waits for a command that the viewer's panels deliver by hand (or that the script hook gives),
/// and has the real loop execute it, whose end of action starts the next step. Every hit deals a flat 10, and a drone
/// summon leaves the field as it found it once it has been shown.
/// </summary>
[ReadOnlyViews]
public sealed partial class BattleViewLoopManager : BattleLoopManager
{
    /// <summary>What every hit of a fired command takes off, whatever the units' stats.</summary>
    public const int FlatDamage = 10;

#pragma warning disable CS0169, IDE0044, IDE0051 // Kept beside the base's own for the sides and AIs of a viewed battle.
    IBattleUnit[]? playerUnits;
    IBattleUnit[]? enemyUnits;
    IBattleAi? enemyAi;
    IBattleAi? playerAi;
#pragma warning restore CS0169, IDE0044, IDE0051
    CancellationTokenSource? currentCancellationTokenSource;
    readonly IBattleManipulator manipulator;

    /// <summary>The position whose unit acts next, as the developer chose it.</summary>
    readonly ReactiveProperty<EUnitPosition> playerTargetPosition;
    readonly EUnitPosition enemyTargetPosition;
    TaskCompletionSource<BattleViewCommandInput>? taskCompletionSource;

    /// <summary>True while a step waits for a command.</summary>
    readonly ReactiveProperty<bool> showDebugUi;
    readonly Subject<Unit> onUpdateUnits;

    public BattleViewLoopManager(
        BattleLocator battleLocator,
        IBattleData battleData,
        ReactiveProperty<EUnitPosition> playerTargetPosition,
        EUnitPosition enemyTargetPosition,
        IBattleManipulator? manipulator
    )
        : this(new ReactiveProperty<bool>(true), new Subject<Unit>(), battleLocator, battleData, manipulator)
    {
        this.playerTargetPosition = playerTargetPosition;
        this.enemyTargetPosition = enemyTargetPosition;
        this.manipulator = HasStory(battleLocator, battleData)
            ? new StoryBattleManipulator()
            : manipulator ?? new EmptyManipulator();
        TurnManager = new BattleTurnManager(battleLocator);
        battleLocator.Inject(new BattleViewContext(Context), this.manipulator, TurnManager);
        battleLocator.SceneReset!.RegisterPreResetHandler(HandleReset);
    }

    /// <summary>The debug signals exist before the base loop is made, as the opening sequence binds them at once.</summary>
    BattleViewLoopManager(
        ReactiveProperty<bool> showDebugUi,
        Subject<Unit> onUpdateUnits,
        BattleLocator battleLocator,
        IBattleData battleData,
        IBattleManipulator? manipulator
    )
        : base(battleLocator, battleData, manipulator)
    {
        this.showDebugUi = showDebugUi;
        this.onUpdateUnits = onUpdateUnits;
        this.playerTargetPosition = null!;
        this.manipulator = null!;
    }

    /// <summary>The pending hand-chosen command of the current step.</summary>
    public TaskCompletionSource<BattleViewCommandInput>? TaskCompletionSource => taskCompletionSource;

    /// <summary>The units on the field may have changed: the panels read them again.</summary>
    public Observable<Unit> OnUpdateUnits => onUpdateUnits;

    public EUnitPosition EnemyTargetPosition => enemyTargetPosition;

    /// <summary>Before a scene reset: the base's subscriptions go, and the step in progress is dropped.</summary>
    public new Task HandleReset()
    {
        Disposables.Clear();
        currentCancellationTokenSource?.Cancel();
        return Task.CompletedTask;
    }

    public void EnabledDebugUi(bool isView) => showDebugUi.Value = isView;

    public void ForceUpdateUnits() => onUpdateUnits.OnNext(Unit.Default);

    public override async Task OnStart()
    {
        var locator = Locator;
        locator.Presenter3d?.UpdateLayout(locator.CharacterManager.AllEnemiesPosition().Count);
        await locator.CharacterManager.SetupEnemiesForCurrentWave();
        locator.CharacterManager.ShowAllPlayers();
        locator.CharacterManager.ShowAllEnemies();
        PlayAttackStances(locator, false);
        Scope.Current.Start(() => AdvanceBattle(Unit.Default));
    }

    public static void ResetPlayerStances(BattleLocator locator)
    {
        foreach (var position in EnumHelper.AllPlayerPositions)
            locator.CharacterManager.GetArvAtPosition(position)?.Controller?.PlayIdleMotion(locator, false);
    }

    /// <summary>Every unit takes its ready stance, the enemies first.</summary>
    public static void PlayAttackStances(BattleLocator locator, bool isSkip)
    {
        _ = isSkip;
        ResetPlayerStances(locator);
        EUnitPosition[] order =
        [
            EUnitPosition.Enemy1,
            EUnitPosition.Enemy2,
            EUnitPosition.Enemy3,
            EUnitPosition.Enemy4,
            EUnitPosition.Player1,
            EUnitPosition.Player2,
            EUnitPosition.Player4,
            EUnitPosition.Player3,
        ];
        foreach (var position in order)
            Scope.Current.Start(() =>
                locator.CharacterManager.GetArvAtPosition(position)?.Controller?.PlayReadyStanceMotion(0)
            );
    }

    /// <summary>
    /// One step: frames the chosen unit, gives it the turn and waits for its command. A newer step cancels this one,
    /// so that a command meant for it is dropped here.
    /// </summary>
    public override async Task AdvanceBattle(Unit signal)
    {
        currentCancellationTokenSource?.Cancel();
        currentCancellationTokenSource = new CancellationTokenSource();
        var token = currentCancellationTokenSource.Token;
        var locator = Locator;
        var context = Context;
        var roster = locator.CharacterManager;
        var acting = playerTargetPosition.Value;
        await new SetupCameraSequence(acting).Play(locator);
        if (context.TurnInWave == 0)
            PassiveSkillCalculator.ApplyMomentaryPassive(
                locator,
                roster.AllPlayersAndEnemiesPosition(),
                ESkillTriggerType.StartWave,
                sameTarget: false
            );
        locator.BattleBgmData?.CheckAllArvConditionBgm(locator);
        var unit = roster.GetArvAtPosition(acting);
        context.ActingArv = acting;
        await new GetTurnSequence().Play(locator);
        foreach (var enemy in Data.EnemyWaves[context.Wave - 1].EnemyUnits)
            if (
                enemy is { IsQorv: true }
                && roster.GetArvAtPosition(enemy.Position) is { } qorv
                && !qorv.State.CheckIsDead()
            )
                Scope.Current.Start(() => qorv.Controller?.ToggleIdleEffects(true, 0));
        locator.Presenter2d?.HideHud();
        var scripted = await manipulator.OnArvTurn(locator);
        context.AdvanceAction();
        if (scripted is { } script)
        {
            context.SetSkill(script);
            context.TargetArv = script.TargetPositions;
            Scope.Current.Start(() => ExecuteContext(true));
            return;
        }
        if (unit is not null)
            ChangeButtonState(unit);
        EnabledDebugUi(true);
        var pending = taskCompletionSource = new TaskCompletionSource<BattleViewCommandInput>();
        onUpdateUnits.OnNext(Unit.Default);
        var chosen = await pending.Task;
        if (token.IsCancellationRequested)
            return;
        context.SetSkill(chosen.CommandInput);
        context.TargetArv = chosen.CommandInput.TargetPositions;
        context.ActingArv = chosen.ActingArv;
        EnabledDebugUi(false);
        Scope.Current.Start(() => ExecuteContext(true));
    }

    /// <summary>The real results of the command, each hit dealing the flat damage, with nothing taken by a barrier.</summary>
    public override BattleDamage[] GetBattleDamages(int hitCount) =>
        [
            .. BattleDamageCalculator
                .Calculate(Locator, hitCount, isCounterAttack: false)
                .Select(damage => new BattleDamage(
                    damage.DamagedUnit,
                    FlatDamage,
                    damage.IsCritical,
                    DamageHitType.Hit,
                    null,
                    0,
                    damage.CompatibilityType,
                    damage.WeaponCompatibilityType,
                    EBarrierActivity.NoBarrier,
                    [],
                    "",
                    0
                )),
        ];

    /// <summary>
    /// Ends the waiting step and starts another, for the acting unit the developer has just chosen: an enemy warns of
    /// its strong attack first, as in a battle.
    /// </summary>
    public new async Task EndTurn()
    {
        var locator = Locator;
        var acting = Context.ActingArv;
        locator.BattleBgmData?.CheckBgm(locator, acting, beforeAction: false);
        if (locator.CharacterManager.GetArvAtPosition(acting) is { Ai: { } ai })
        {
            var isStrong = ai.IsStrongActionTurn(locator, acting, setNextCommand: false);
            var text = ai.GetTryStrongActionText(locator, acting);
            if (acting.IsEnemy() && isStrong)
                await new StrongAttackMotionSequence(text).Play(locator);
        }
        Scope.Current.Start(() => AdvanceBattle(Unit.Default));
        BattleSequence.SetText(locator.SkillName, "");
    }

    public override Task SummonSkelk(
        EUnitPosition position,
        SkillData skillData,
        EnemyActiveSkillEffectMaster? effect
    ) => new BattleViewSummonSkelkSequence(position, skillData, effect).Play(Locator);
}
