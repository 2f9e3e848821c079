namespace Velmar.Desktop.Tests;

/// <summary>
/// A few moments of <c>tools/kills</c>, which kills the game there, starts it again on the same data, and compares
/// the account with that of a run that was not killed.
/// </summary>
public class KillTests
{
    [Fact]
    public async Task A_restart_after_a_kill_keeps_the_account_with_nothing_lost_or_doubled()
    {
        string[] moments =
        [
            // While the new account is being made.
            "first-start/1-new-player.play 24 0.1",
            // Just after a battle's stamina was paid, and as its rewards are given.
            "quest-road/1-episode-one.play 18 0.3",
            "quest-road/1-episode-one.play 21 0.5",
            // As a story stage is cleared, between its rewards and the listing of the stage that it opens.
            "quest-road/1-episode-one.play 60 1.4",
            // In the middle of the blow that ends the first battle's first wave; resumed and won, the battle is
            // rewarded once, and the account ends as the unkilled one did on the stage list after it.
            "quest-road/1-episode-one.play 20 12.5 then battle-resume/6-resume-mid-wave-end.play 31",
            // As a PvP match is made for a battle point, and as a PvP battle's result is reported and paid.
            "arena-match/1-session.play 45 1",
            "arena-match/1-session.play 62 1",
        ];
        var outcome = await new Sandbox("kills").Run(
            "bash",
            [Path.Combine(Sandbox.Repository, "tools", "kills"), "--at", .. moments]
        );
        outcome.AssertPassed();
    }
}
