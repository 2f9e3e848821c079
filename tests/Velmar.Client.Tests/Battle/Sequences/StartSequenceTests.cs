using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class StartSequenceTests
{
    /// <summary>Skips the opening when told to; counts the after-opening hooks it was given.</summary>
    sealed class Opening(bool skip) : EmptyManipulator, IBattleManipulator
    {
        public int AfterStarts { get; private set; }

        public new bool ShouldSkipAnimation(ESkippableAnimation skippableAnimation, BattleLocator locator) =>
            skip && skippableAnimation == ESkippableAnimation.Start;

        public new Task<bool> OnAfterStart(BattleLocator locator)
        {
            AfterStarts++;
            return Task.FromResult(false);
        }
    }

    /// <summary>
    /// A script hears of the opening only when the opening runs: a battle resumed past it, or one whose opening the
    /// script skips, goes straight to its field without the hook. Without a view the opening counts as played.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 0)]
    [InlineData(0, true, 0)]
    public void TheAfterOpeningHookFollowsOnlyAnOpeningThatRan(int restoredFromWave, bool skip, int afterStarts)
    {
        using var bench = new RulesBench();
        var manipulator = new Opening(skip);
        bench.Locator.Inject(bench.Context, manipulator, bench.Turns);
        bench.Data.RestoredFromWave = restoredFromWave;
        bench.Place(Player1, RulesBench.Unit());

        bench.Run(new StartSequence().Play(bench.Locator));

        Assert.Equal(afterStarts, manipulator.AfterStarts);
    }
}
