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
    Task OnChangeActiveArv(BattleLocator locator);
    Task OnAfterCommandSelect(BattleLocator locator);

    /// <summary>A command the script chooses for the acting unit, or null.</summary>
    Task<CommandInput?> OnArvTurn(BattleLocator locator);

    /// <summary>The positions the turn indicator shows in place of the command's targets, or null.</summary>
    EUnitPosition[]? NextCommandTargets(BattleLocator locator);

    Task OnInit(BattleLocator locator);
    Task RestoreSummonedUnits(BattleLocator locator);
    void HandleReset(BattleLocator locator);
    void Restore(BattleLocator locator, string savedAiState);
    void UpdateSaveData(BattleLocator locator);
    Observable<Unit> OnAdvanceBattle { get; }

    Task OnAfterStart(BattleLocator locator);
    Task<bool> OnBeforeWaveAnimation(BattleLocator locator);
    Task<bool> OnAfterWaveAnimation(BattleLocator locator);
    Task<bool> OnBeforeArvDefeated(BattleLocator locator);
    Task<bool> OnAfterArvDefeated(BattleLocator locator);
    Task<bool> OnBeforeBattleWin(BattleLocator locator);
    Task<bool> OnAfterBattleWin(BattleLocator locator);
    Task<bool> OnBeforeBattleLose(BattleLocator locator);
    Task<bool> OnAfterBattleLose(BattleLocator locator);
    bool ShouldSkipResult(BattleLocator locator);
}

/// <summary>
/// The manipulator of a battle that no script steers: no hook stops anything, and the AI's saved state is given back
/// on resume, and the battle is saved at each save point.
/// </summary>
public class EmptyManipulator : IBattleManipulator
{
    static readonly Task<bool> No = Task.FromResult(false);

    public Task<bool> OnBeforeStart(BattleLocator locator) => No;

    public Task<bool> OnClearedWave(BattleLocator locator) => No;

    public Task<bool> OnAfterBattleLoop(BattleLocator locator) => No;

    public Task<bool> OnNewTurn(BattleLocator locator) => No;

    public Task<bool> OnBeforeCommandSelect(BattleLocator locator) => No;

    public Task OnChangeActiveArv(BattleLocator locator) => Task.CompletedTask;

    public Task OnAfterCommandSelect(BattleLocator locator) => Task.CompletedTask;

    public Task<CommandInput?> OnArvTurn(BattleLocator locator) => Task.FromResult<CommandInput?>(null);

    public EUnitPosition[]? NextCommandTargets(BattleLocator locator) => null;

    public Task OnInit(BattleLocator locator) => Task.CompletedTask;

    public Task RestoreSummonedUnits(BattleLocator locator) => BattleRestoreHelper.RestoreSummonedUnits(locator);

    public void HandleReset(BattleLocator locator) { }

    /// <summary>Hands each AI the state saved under its name.</summary>
    public void Restore(BattleLocator locator, string savedAiState) =>
        BattleAiSerializer.Restore(locator, savedAiState);

    public virtual void UpdateSaveData(BattleLocator locator) => BattleRestore.UpdateSaveData(locator);

    public Observable<Unit> OnAdvanceBattle => Observable.Empty<Unit>();

    public Task OnAfterStart(BattleLocator locator) => Task.CompletedTask;

    public Task<bool> OnBeforeWaveAnimation(BattleLocator locator) => No;

    public Task<bool> OnAfterWaveAnimation(BattleLocator locator) => No;

    public Task<bool> OnBeforeArvDefeated(BattleLocator locator) => No;

    public Task<bool> OnAfterArvDefeated(BattleLocator locator) => No;

    public Task<bool> OnBeforeBattleWin(BattleLocator locator) => No;

    public Task<bool> OnAfterBattleWin(BattleLocator locator) => No;

    public Task<bool> OnBeforeBattleLose(BattleLocator locator) => No;

    public Task<bool> OnAfterBattleLose(BattleLocator locator) => No;

    public bool ShouldSkipResult(BattleLocator locator) => false;
}
