using Velmar.Quests.StageSelects;

namespace Velmar.Client.Tests.Quests;

/// <summary>The river runs through the road's stages wherever they lie, and out of the widest screen at both ends.</summary>
public sealed class MapRiverTests
{
    /// <summary>Wider than the canvas of the widest screen that the game lays out for.</summary>
    const float WidestScreen = 1750;

    [Theory]
    [InlineData(new[] { 480f, 40, 200, -60, 740, -80, 1000, 20 })]
    [InlineData(new[] { 900f, -220 })]
    public void It_passes_through_each_stage_from_left_to_right_and_runs_on_past_the_ends(float[] coordinates)
    {
        var stages = coordinates.Chunk(2).Select(pair => new Vector2(pair[0], pair[1])).ToArray();
        var river = new RectNode("river").Add(new MapRiver());

        river.Follow(stages);

        var course = river.Course.ToList();
        var passes = stages.OrderBy(stage => stage.X).Select(stage => course.IndexOf(stage)).ToArray();
        Assert.DoesNotContain(-1, passes);
        Assert.Equal(passes.Order(), passes);
        Assert.True(course[0].X < stages.Min(stage => stage.X) - WidestScreen);
        Assert.True(course[^1].X > stages.Max(stage => stage.X) + WidestScreen);
    }

    [Fact]
    public void A_map_with_no_road_has_no_river()
    {
        var river = new RectNode("river").Add(new MapRiver());

        river.Follow([]);

        Assert.Empty(river.Course);
    }
}
