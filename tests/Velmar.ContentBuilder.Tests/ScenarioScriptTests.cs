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

        var error = Assert.Throws<ContentException>((workshop.Build with { Checks = [new ScenarioScripts()] }).Run);

        Assert.Equal(
            ["content/scripts/lost.script", "content/scripts/open.script"],
            error.Faults.Select(fault => fault.Where)
        );
    }
}
