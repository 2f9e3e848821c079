/*
 * Checks how a voice cue is picked for a moment of the battle: by chance among lines without a
 * condition, empty when no line applies, and an exception for input outside the known set. The
 * constructor injects battle data into a locator and then prepares it, and the first test asks
 * with that locator.
 */
using Velmar.Battles;
using Velmar.Debugging;
using static Velmar.Battles.BattleVoiceData;

namespace Velmar.Client.Tests.Battle.View;

public sealed class BattleVoiceDataTests : IDisposable
{
    readonly TestGame game = new();
    readonly BattleLocator locator;

    public BattleVoiceDataTests()
    {
        locator = game.Spawn(new BattleLocator());
        locator.Inject(new HandMadeBattleData(), null, null);
        game.Run(locator.PrepareAfterInject(isReset: true));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Unconditional_lines_are_drawn_evenly_and_a_moment_without_lines_is_silent()
    {
        var voices = new BattleVoiceData
        {
            winVoice = [new() { CueName = "A" }, new() { CueName = "B" }],
            normalVoice = "Strike",
            loseVoice = [new() { ConditionsType = VoiceConditionsType.Dying, CueName = "Hurt" }],
        };
        // The draws are random, so the check is a range. With 400 even draws the mean is 200 and
        // the standard deviation 10, which puts the limits five deviations away.
        var drawn = Enumerable
            .Range(0, 400)
            .Select(_ => voices.GetVoice(EUnitPosition.Player1, locator, EBattleVoice.Win))
            .ToList();
        Assert.InRange(drawn.Count(cue => cue == "A"), 150, 250);
        Assert.Equal("Strike", voices.GetVoice(EUnitPosition.Player1, locator, EBattleVoice.NormalSkill));
        // Nobody stands at the position to be dying, and there is no line without a condition.
        Assert.Equal("", voices.GetVoice(EUnitPosition.Player1, locator, EBattleVoice.Lose));
        // No cover lines were set above, and that gives silence. The next moment is one that
        // GetVoice does not answer for, and it throws instead.
        Assert.Equal("", voices.GetVoice(EUnitPosition.Player1, locator, EBattleVoice.Cover));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            voices.GetVoice(EUnitPosition.Player1, locator, EBattleVoice.ReceiveRecoverySkill)
        );
    }

    /// <summary>The conditions are a closed set: a line of any other type is an error in the voice set.</summary>
    [Fact]
    public void A_condition_outside_the_known_set_is_refused()
    {
        using var fixture = new Hud.Fixture(players: 1);
        // Line "A" has no condition and could be spoken, yet the call must still throw: an unknown
        // condition is not skipped in favour of a usable line.
        var voices = new BattleVoiceData
        {
            attackCommandSkillVoice =
            [
                new() { CueName = "A" },
                new() { ConditionsType = (VoiceConditionsType)10, CueName = "B" },
            ],
        };

        Assert.Throws<ArgumentOutOfRangeException>(() =>
            voices.GetVoice(EUnitPosition.Player1, fixture.Locator, EBattleVoice.CommandSkillTheEnemy)
        );
    }
}
