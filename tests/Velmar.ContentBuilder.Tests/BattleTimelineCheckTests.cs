using Velmar.Timelines;

namespace Velmar.ContentBuilder.Tests;

public class BattleTimelineCheckTests
{
    [Fact]
    public void A_pack_without_the_battle_timelines_fails_and_the_recipe_makes_it_pass()
    {
        using var workshop = new Workshop(("models/arvs/README.md", ""), ("models/qorvs/README.md", ""));
        var check = workshop.Build with { Checks = [new BattleTimelineCheck()] };

        var error = Assert.Throws<ContentException>(check.Run);

        Assert.Contains(
            error.Faults,
            fault => fault.Problem == $"The timeline '{TimelineStrings.StartTimelinePath}' is missing."
        );
        Assert.Contains(
            error.Faults,
            fault => fault.Problem == $"The timeline '{TimelineStrings.NextTurnTimelinePath(4)}' is missing."
        );
        (check with { Recipes = [.. check.Recipes, new BattleTimelines()] }).Run();
    }
}
