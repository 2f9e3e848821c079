using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class TurnSequenceTests
{
    sealed class CountingSaves : NeutralBattleManipulator
    {
        public int Saves { get; private set; }

        public override void UpdateSaveData(BattleLocator locator) => Saves++;
    }

    /// <summary>
    /// A new turn saves the battle, the first turn of a wave too, which shows nothing; the first turn after a resume,
    /// at the wave, turn and action that the save holds, does not save again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void ANewTurnSavesTheBattleButTheFirstAfterAResume(int restoredFromWave, int saves)
    {
        using var bench = new RulesBench();
        var saving = new CountingSaves();
        bench.Locator.Inject(bench.Context, saving, bench.Turns);
        (bench.Data.RestoredFromWave, bench.Data.RestoredFromTurn) = (restoredFromWave, bench.Context.Turn);
        bench.Context.TurnInWave = 1;

        bench.Run(new NextTurnSequence().Play(bench.Locator));

        Assert.Equal(saves, saving.Saves);
    }
}
