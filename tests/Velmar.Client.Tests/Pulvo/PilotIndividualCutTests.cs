/*
 * Checks the loop name got from a pose: "101" gains "_loop", while a name holding "_loop" anywhere
 * stays unchanged.
 */
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

public sealed class PilotIndividualCutTests
{
    [Theory]
    [InlineData("101", "101_loop")]
    [InlineData("101_loop", "101_loop")]
    [InlineData("wave_loop_b", "wave_loop_b")]
    public void A_pilot_stands_in_the_loop_of_their_starting_pose(string starting, string loop) =>
        Assert.Equal(loop, PilotIndividualCutPerformer.LoopNameOf(starting));
}
