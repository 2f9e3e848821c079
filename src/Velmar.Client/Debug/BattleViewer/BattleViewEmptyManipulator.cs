using Velmar.Battles;

namespace Velmar.Tests;

/// <summary>
/// The battle viewer's script hook: no story, tutorial or test script steers the battle. Every hook answers at once
/// with the neutral answer, and nothing is recorded, saved or restored.
/// </summary>
public sealed class BattleViewEmptyManipulator : IBattleManipulator
{
    static readonly Task<bool> No = Task.FromResult(false);

    public bool IsAwait { get; }

    public Task OnInit(BattleLocator locator) => Task.CompletedTask;

    public void HandleReset(BattleLocator locator) { }

    /// <summary>Never asks for a step: the viewer's steps come from its own loop.</summary>
    public Observable<Unit> OnAdvanceBattle => Observable.Never<Unit>();

    public bool ShouldSkipAnimation(ESkippableAnimation skippableAnimation, BattleLocator locator) => false;

    public bool ShouldSkipResult(BattleLocator locator) => false;

    public Task<bool> OnChangeActiveArv(BattleLocator locator) => No;

    /// <summary>No command of its own: the command comes from the viewer's panels.</summary>
    public Task<CommandInput?> OnArvTurn(BattleLocator locator) => Task.FromResult<CommandInput?>(null);

    public EUnitPosition[]? NextCommandTargets(BattleLocator locator) => null;

    public Task<bool> OnBeforeCommandSelect(BattleLocator locator) => No;

    public Task<bool> OnAfterCommandSelect(BattleLocator locator) => No;

    public Task<bool> OnBeforeStart(BattleLocator locator) => No;

    public Task<bool> OnBeforeWaveAnimation(BattleLocator locator) => No;

    public Task<bool> OnAfterWaveAnimation(BattleLocator locator) => No;

    public Task<bool> OnAfterStart(BattleLocator locator) => No;

    public Task<bool> OnAfterBattleLoop(BattleLocator locator) => No;

    public Task<bool> OnNewTurn(BattleLocator locator) => No;

    public Task<bool> OnClearedWave(BattleLocator locator) => No;

    public Task<bool> OnBeforeBattleWin(BattleLocator locator) => No;

    public Task<bool> OnAfterBattleWin(BattleLocator locator) => No;

    public Task<bool> OnBeforeBattleLose(BattleLocator locator) => No;

    public Task<bool> OnAfterBattleLose(BattleLocator locator) => No;

    public Task<bool> OnBeforeArvDefeated(BattleLocator locator) => No;

    public Task<bool> OnAfterArvDefeated(BattleLocator locator) => No;

    public Task<bool> OnBeforeDamagePerformer(BattleLocator locator) => No;

    public Task<bool> OnAfterDamagePerformer(BattleLocator locator) => No;

    public Task<bool> OnBeforeFinishEffect(BattleLocator locator) => No;

    public Task<bool> OnAfterFinishEffect(BattleLocator locator) => No;

    public bool Check(EStoryEventTiming timing, BattleLocator locator) => false;

    /// <summary>A viewer's battle is never saved, so there is nothing to take up again.</summary>
    public void Restore(BattleLocator locator, string savedAiState) { }

    public void UpdateSaveData(BattleLocator locator) { }

    public Task RestoreSummonedUnits(BattleLocator locator) => Task.CompletedTask;
}
