/*
 * Checks how ScenarioScripts rewrites the spaces of a script and which faults it reports as a
 * content check. The first test calls Escape directly. The other two write scripts into a
 * Workshop, run its build with ScenarioScripts as the sole check, and read the faults off the
 * ContentException that Run throws.
 */
namespace Velmar.ContentBuilder.Tests;

public class ScenarioScriptTests
{
    [Theory]
    [InlineData("  Two words  // note\r\n\r\nMore", "Two{ }words\n\nMore")]
    [InlineData("[a x=1] [b text=\"Go on\"] \"So {[}be{]}{ }it\"", "[a x=1][b text=Go{ }on]\"So{ }{[}be{]}{ }it\"")]
    public void Plain_spaces_are_escaped_or_dropped(string source, string script) =>
        Assert.Equal(script, ScenarioScripts.Escape(source));

    [Fact]
    public void A_script_that_does_not_parse_is_reported()
    {
        using var workshop = new Workshop(
            ("scripts/good.script", "[import path=lib/shared] Hello there"),
            ("scripts/lib/shared.script", "[const A=1]"),
            ("scripts/lost.script", "[import path=gone]"),
            ("scripts/open.script", "[wait time=1")
        );

        // The import in good.script finds lib/shared, so neither of those two may appear among the
        // faults.
        var error = Assert.Throws<ContentException>((workshop.Build with { Checks = [new ScenarioScripts()] }).Run);

        Assert.Equal(
            ["content/scripts/lost.script", "content/scripts/open.script"],
            error.Faults.Select(fault => fault.Where)
        );
    }

    [Fact]
    public void A_line_that_does_not_suit_its_command_or_names_no_asset_is_reported()
    {
        using var workshop = new Workshop(
            (
                "scripts/scene.script",
                "[2dCharacter id=ilse costume=001]\n\n[sprite id=a path=2D/Nowhere/none]\n\n[dance]"
            ),
            ("scripts/plain/old.script", "[2dCharacter id=ilse path=2D/Nowhere/none]")
        );

        var error = Assert.Throws<ContentException>((workshop.Build with { Checks = [new ScenarioScripts()] }).Run);

        // Compared in order. Both scripts name 2D/Nowhere/none, yet the problem is expected once,
        // and the 2dCharacter in plain/old.script adds no complaint although it has no characterId
        // either.
        Assert.Equal(
            [
                "[2dCharacter id=ilse costume=001]: 2dCharacter needs a characterId.",
                "[dance]: the game has no command 'dance'.",
                "It names '2D/Nowhere/none', which is no asset.",
            ],
            error.Faults.Select(fault => fault.Problem)
        );
    }
}
