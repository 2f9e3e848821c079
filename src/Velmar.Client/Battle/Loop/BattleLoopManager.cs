using System.Globalization;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The battle's main loop: a chain of steps, each started without being awaited, that settle what happened, pick the
/// next unit, obtain its command, execute it and end the action. Every result is computed by the rules first and
/// then handed to a battle sequence, which shows it and writes it into the units.
/// </summary>
public partial class BattleLoopManager : IDisposable
{
    public const string DEBUG_SYMBOL = "BATTLE_LOOP_DEBUG";

    static readonly Subject<string> Checkpoint = new();

    readonly BattleLocator battleLocator;
    readonly IBattleData battleData;
    readonly ManagedBattleContext battleContext;
    readonly IBattleAi enemyAi;
    readonly IBattleAi playerAi;
    BattleTurnManager turnManager;
    readonly CompositeDisposable disposable;
    CancellationTokenSource? currentCancellationTokenSource;
    readonly IBattleManipulator manipulator;

    /// <summary>Named points of the loop, for a debugger to follow; nothing in the battle depends on them.</summary>
    public static Observable<string> CheckpointStream => Checkpoint;

    public static void OnCheckpoint(string name) => Checkpoint.OnNext(name);

    public BattleLoopManager(BattleLocator locator, IBattleData battleData, IBattleManipulator? manipulator)
    {
        disposable = new CompositeDisposable();
        battleLocator = locator;
        this.battleData = battleData;
        battleContext = new ManagedBattleContext();
        this.manipulator = HasStory(locator, battleData)
            ? new StoryBattleManipulator()
            : manipulator ?? new EmptyManipulator();
        turnManager = new BattleTurnManager(locator);
        locator.Inject(battleContext, this.manipulator, turnManager);
        locator.SceneReset!.RegisterPreResetHandler(HandleReset);
        enemyAi = battleData.SceneType == EBattleSceneType.Pvp ? new PvpEnemyAi() : new EnemyAi();
        var autoPlayerAi = new AutoPlayerAi(locator);
        playerAi = autoPlayerAi;
        disposable.Add(autoPlayerAi);
    }

    /// <summary>What a loop that takes over the steps, as the battle viewer's does, works with.</summary>
    protected BattleLocator Locator => battleLocator;

    protected IBattleData Data => battleData;

    protected ManagedBattleContext Context => battleContext;

    protected CompositeDisposable Disposables => disposable;

    /// <summary>The turn queue the loop draws from; a derived loop may put its own in place.</summary>
    protected BattleTurnManager TurnManager
    {
        get => turnManager;
        set => turnManager = value;
    }

    /// <summary>A battle whose script the catalogue holds is steered by it, whatever manipulator was handed in.</summary>
    protected static bool HasStory(BattleLocator locator, IBattleData battleData) =>
        battleData.StoryPath != ""
        && locator.AssetManager?.ExistsInCatalog(StoryBase.StoryFullAssetPath(battleData.StoryPath)) == true;

    public async Task Initialize()
    {
        battleContext.SetToFirstWave();
        battleLocator.BattleBgmData?.Initialize();
        await battleLocator.CharacterManager.LoadPlayers();
        await battleLocator.CharacterManager.LoadSupport();
        await manipulator.OnInit(battleLocator);
        SkillTriggerCalculator.Initialize(battleData.RestoredUsedActiveSkills);
    }

    /// <summary>Starts the battle. The scene calls it when the screen is shown, and does not wait for it.</summary>
    public virtual async Task OnStart()
    {
        var locator = battleLocator;
        var isResumed = battleData.RestoredFromWave > 0;
        if (isResumed)
            battleContext.RestoreState(
                battleData.RestoredFromWave,
                battleData.RestoredFromTurn,
                battleData.RestoredFromTurnInWave,
                battleData.RestoredFromActionInTurn,
                battleData.RestoredBattleDrop,
                battleData.RestoredQorvResult
            );
        foreach (var unit in locator.CharacterManager.AllArv())
            unit.State.ApplyRestoreData();
        UpdateWaveNumberDisplay();

        disposable.Add(
            BattleSequence.OnAdvanceBattle.Subscribe(signal => Scope.Current.Start(() => AdvanceBattle(signal)))
        );
        disposable.Add(BattleSequence.OnEndAction.Subscribe(_ => TurnEndCore()));
        disposable.Add(
            manipulator.OnAdvanceBattle.Subscribe(signal => Scope.Current.Start(() => AdvanceBattle(signal)))
        );

        locator.DropItemCountPerformer?.Initialize(locator);
        battleContext.CheckBossWave(locator);
        if (await manipulator.OnBeforeStart(locator))
            return;
        disposable.Add(
            battleContext.NoticeBattleLog.Subscribe(log =>
                Scope.Current.Start(() => (locator.LogController?.Instantiate(locator, log) ?? Task.CompletedTask))
            )
        );
        locator.CharacterManager.HideSupport();
        BattleTime.OnStarted();
        if (battleData.SceneType != EBattleSceneType.Story)
            await LoadingViewCompletion();
        await new StartSequence().Play(locator);
        await locator.CharacterManager.SetupEnemiesForCurrentWave();
        if (isResumed)
        {
            await manipulator.RestoreSummonedUnits(locator);
            foreach (var unit in locator.CharacterManager.AllValidArv())
                (unit.Controller as ArvBattleController)?.ShowLimitReleaseEffect();
        }
        await new NextWaveSequence().Play(locator);
        if (isResumed)
        {
            manipulator.Restore(locator, battleData.RestoredAiState);
            if (locator.Presenter3d?.EffectManager is { } effects)
                foreach (var unit in locator.CharacterManager.AllValidArv().ToArray())
                    effects.PlayLoopStatusEffectsForPosition(unit.Position);
            locator.Presenter2d?.Restore();
            Scope.Current.Start(() => (locator.Presenter2d?.AnimateAppearArvPresenters() ?? Task.CompletedTask));
            if (battleContext.ActingArv.IsPlayer())
                locator.CharacterManager.TurnEnemiesToFaceActivePlayer(locator);
            manipulator.UpdateSaveData(locator);
        }
    }

    /// <summary>The battle's loading view plays out and hides itself before the battle begins.</summary>
    static Task LoadingViewCompletion() =>
        LoadingManager.Instance?.BattleSceneLoadingPerformer.TaskCompletionSource?.Task ?? Task.CompletedTask;

    public void UpdateWaveNumberDisplay()
    {
        var normal = battleData.NormalWavesCount;
        var wave = battleContext.Wave;
        var locator = battleLocator;
        BattleSequence.SetText(locator.WaveText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", wave, normal));
        var isBonus = normal < wave;
        locator.WaveTextObject?.SetActive(!isBonus);
        locator.BonusWaveObject?.SetActive(isBonus);
    }

    /// <summary>The damage of the current command, computed hit by hit.</summary>
    public virtual BattleDamage[] GetBattleDamages(int hitCount) =>
        BattleDamageCalculator.Calculate(battleLocator, hitCount, isCounterAttack: false);

    public void InitializeShadowMap() => battleLocator.InitializeShadowMap();

    public void UnInitializeShadowMap() => battleLocator.ShadowMapController?.UnInitialize();

    /// <summary>Stops this loop before the scene is rebuilt in place: it hears no more signals afterwards.</summary>
    public Task HandleReset()
    {
        disposable.Clear();
        currentCancellationTokenSource?.Cancel();
        manipulator.HandleReset(battleLocator);
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        disposable.Dispose();
        foreach (var unit in battleLocator.CharacterManager.AllArv())
            unit.Ai?.Dispose();
        GC.SuppressFinalize(this);
    }
}
