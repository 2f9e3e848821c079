using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Chooses the player's commands in auto mode. Switching auto on while a player's unit waits for its command answers
/// that command at once.
/// </summary>
public sealed class AutoPlayerAi : CommandChoosingAi, IBattleAi, IDisposable
{
    readonly IDisposable? watchAutoStateStream;

    public AutoPlayerAi(BattleLocator locator)
    {
        watchAutoStateStream = locator
            .PlayerInput!.AutoModeState.Where(isOn => isOn && locator.BattleContext!.ActingArv.IsPlayer())
            .Where(_ => locator.BattleContext!.Wave > 0)
            .Subscribe(_ =>
            {
                var acting = locator.BattleContext!.ActingArv;
                locator.CommandSelect?.AttemptForceInput(ChooseAction(acting, locator));
            })
            .AddTo(locator);
    }

    protected override (IReadOnlyList<EUnitPosition>, IReadOnlyList<EUnitPosition>) Sides(
        BattleCharacterManager roster
    ) => (roster.AllEnemiesPosition(), roster.AllPlayersPosition());

    /// <summary>The target the player chose for auto mode, else the best-scored enemy, the earlier one on a tie.</summary>
    protected override EUnitPosition? SingleOpponent(
        EUnitPosition position,
        BattleLocator locator,
        IReadOnlyList<EUnitPosition> valid
    )
    {
        if (
            locator.PlayerInput!.AutoModeState.CurrentValue
            && locator.BattleContext!.GetPlayerAutoTargetEnemy(locator, position) is { } chosen
        )
            return chosen;
        EUnitPosition? best = null;
        var bestScore = int.MinValue;
        foreach (var target in valid)
        {
            var score = Evaluate(locator, position, target);
            if (best is null || score > bestScore)
                (best, bestScore) = (target, score);
        }
        return best;
    }

    public void Dispose() => watchAutoStateStream?.Dispose();
}
