/*
 * Lets a battle run straight through the hooks at which a script could step in. The hooks that
 * answer yes or no share one finished task, so awaiting them neither stops the step nor suspends
 * the caller. A subclass changes behaviour only through the virtual members: EmptyManipulator
 * overrides the advance signal, saving and restoring, and QorvBattleManipulator inherits that. The
 * other hooks stay neutral for callers that go through the interface, even if a subclass declares
 * a method of the same name.
 */
namespace Velmar.Battles;

/// <summary>
/// A manipulator whose every hook answers at once with the neutral answer: nothing stops, nothing is skipped, no command
/// is chosen, and nothing is saved or restored. The manipulators of battles that no script steers say only how they
/// differ.
/// </summary>
public abstract class NeutralBattleManipulator : IBattleManipulator
{
    /// <summary>
    /// A completed task never changes, so one instance can be awaited by many callers, any number
    /// of times, without a new allocation for each hook.
    /// </summary>
    protected static readonly Task<bool> No = Task.FromResult(false);

    /// <summary>
    /// With neither a setter nor an initializer it stays false, so nothing that polls it is held
    /// up.
    /// </summary>
    public bool IsAwait { get; }

    /// <summary>Never asks for a step.</summary>
    public virtual Observable<Unit> OnAdvanceBattle => Observable.Never<Unit>();

    public virtual Task OnInit(BattleLocator locator) => Task.CompletedTask;

    public void HandleReset(BattleLocator locator) { }

    public virtual bool ShouldSkipAnimation(ESkippableAnimation skippableAnimation, BattleLocator locator) => false;

    public bool ShouldSkipResult() => false;

    /// <summary>
    /// The type argument is written out because a bare null gives the compiler nothing to infer it
    /// from.
    /// </summary>
    public virtual Task<CommandInput?> OnArvTurn(BattleLocator locator) => Task.FromResult<CommandInput?>(null);

    public virtual EUnitPosition[]? NextCommandTargets() => null;

    public Task<bool> OnChangeActiveArv(BattleLocator locator) => No;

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

    /// <summary>Completes at once.</summary>
    public Task OnAfterExtraTurnAnimation(BattleLocator locator) => Task.CompletedTask;

    /// <summary>
    /// Summoned units stay absent after a resume unless a subclass overrides this.
    /// </summary>
    public virtual Task RestoreSummonedUnits(BattleLocator locator) => Task.CompletedTask;

    public virtual void Restore(BattleLocator locator, string savedAiState) { }

    public virtual void UpdateSaveData(BattleLocator locator) { }
}
