namespace Velmar.Battles;

/// <summary>
/// The hooks through which story and tutorial scripts steer a battle. A hook that answers true stops the step that
/// asked; the script then carries the battle on.
/// </summary>
public partial interface IBattleManipulator
{
    Task<bool> OnBeforeStart(BattleLocator locator);
    Task<bool> OnClearedWave(BattleLocator locator);
    Task<bool> OnAfterBattleLoop(BattleLocator locator);
    Task<bool> OnNewTurn(BattleLocator locator);
    Task<bool> OnBeforeCommandSelect(BattleLocator locator);

    /// <summary>The answer is not asked: the unit acts whatever it is.</summary>
    Task<bool> OnChangeActiveArv(BattleLocator locator);

    /// <summary>The answer is not asked: the command is carried out whatever it is.</summary>
    Task<bool> OnAfterCommandSelect(BattleLocator locator);

    /// <summary>A command the script chooses for the acting unit, or null.</summary>
    Task<CommandInput?> OnArvTurn(BattleLocator locator);

    /// <summary>The positions the turn indicator shows in place of the command's targets, or null.</summary>
    EUnitPosition[]? NextCommandTargets();

    Task OnInit(BattleLocator locator);
    Task RestoreSummonedUnits(BattleLocator locator);
    void HandleReset(BattleLocator locator);
    void Restore(BattleLocator locator, string savedAiState);
    void UpdateSaveData(BattleLocator locator);
    Observable<Unit> OnAdvanceBattle { get; }

    /// <summary>The answer is not asked: the battle goes on whatever it is.</summary>
    Task<bool> OnAfterStart(BattleLocator locator);
    Task<bool> OnBeforeWaveAnimation(BattleLocator locator);
    Task<bool> OnAfterWaveAnimation(BattleLocator locator);
    Task<bool> OnBeforeArvDefeated(BattleLocator locator);
    Task<bool> OnAfterArvDefeated(BattleLocator locator);
    Task<bool> OnBeforeBattleWin(BattleLocator locator);
    Task<bool> OnAfterBattleWin(BattleLocator locator);
    Task<bool> OnBeforeBattleLose(BattleLocator locator);
    Task<bool> OnAfterBattleLose(BattleLocator locator);
    bool ShouldSkipResult();

    /// <summary>True while a script step runs; the attack sequences wait, polling once a frame, until it is false.</summary>
    bool IsAwait { get; }

    /// <summary>True suppresses the animation.</summary>
    bool ShouldSkipAnimation(ESkippableAnimation skippableAnimation, BattleLocator locator);

    /// <summary>True skips the damage presentation of this hit.</summary>
    Task<bool> OnBeforeDamagePerformer(BattleLocator locator);

    /// <summary>True ends the rest of this hit's damage presentation at once.</summary>
    Task<bool> OnAfterDamagePerformer(BattleLocator locator);

    Task<bool> OnBeforeFinishEffect(BattleLocator locator);
    Task<bool> OnAfterFinishEffect(BattleLocator locator);

    /// <summary>Whether the script has an event ready to run at the point.</summary>
    bool Check(EStoryEventTiming timing, BattleLocator locator);
}

/// <summary>The animations a manipulator may suppress.</summary>
public enum ESkippableAnimation
{
    Start = 1,
    BossAppearance = 2,
    SingleCombat = 3,
    NextWave = 4,
    WinLose = 5,
    FinishEffect = 6,
    QorvAppearance = 7,
}

/// <summary>The points of a battle at which a battle script's events may run.</summary>
public enum EStoryEventTiming
{
    SubEvent = 1,
    AfterBattleSceneLoad = 10,
    AfterStartAnimation = 20,
    BeforeWaveAnimation = 30,
    AfterWaveAnimation = 31,
    OnAfterBattleLoop = 32,
    OnChangeActiveArv = 33,
    OnNewTurn = 35,
    OnArvTurn = 36,
    BeforeCommandSelect = 40,
    AfterCommandSelected = 50,
    BeforeDamagePerformer = 55,
    AfterDamagePerformer = 56,
    AfterExtraTurn = 80,
    BeforeArvDefeated = 90,
    AfterArvDefeated = 100,
    BeforeWin = 110,
    AfterWin = 120,
    BeforeFinishEffect = 130,
    AfterFinishEffect = 140,
    BeforeLose = 150,
    AfterLose = 160,
    ForcedWin = 170,
}

/// <summary>
/// The manipulator of a battle that no script steers: no hook stops anything, and the AI's saved state is given back
/// on resume, and the battle is saved at each save point.
/// </summary>
public class EmptyManipulator : NeutralBattleManipulator
{
    /// <summary>Asks for no step, and is done at once.</summary>
    public override Observable<Unit> OnAdvanceBattle => Observable.Empty<Unit>();

    public override Task RestoreSummonedUnits(BattleLocator locator) =>
        BattleRestoreHelper.RestoreSummonedUnits(locator);

    /// <summary>Hands each AI the state saved under its name.</summary>
    public override void Restore(BattleLocator locator, string savedAiState) =>
        BattleAiSerializer.Restore(locator, savedAiState);

    public override void UpdateSaveData(BattleLocator locator) => BattleRestore.UpdateSaveData(locator);
}
