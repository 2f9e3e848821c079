/*
 * Checks which timelines a story script may play through StoryTimelineSequence, and what happens
 * when the acting position holds no unit.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Timelines;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class StoryTimelineSequenceTests
{
    [Theory]
    [InlineData(TimelineType.CommandSkillRanged)]
    [InlineData(TimelineType.FreeCameraNormal)]
    [InlineData(TimelineType.LinkSystem)]
    [InlineData(TimelineType.SummonSkelk)]
    public void A_script_cannot_ask_for_a_timeline_that_a_story_does_not_play(TimelineType kind)
    {
        using var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());

        var play = new StoryTimelineSequence(Player1, [Enemy1], kind).Play(bench.Locator);

        // Play reports the refusal through its task rather than by throwing, and Task.Exception
        // wraps it in an AggregateException, hence the InnerException.
        Assert.IsType<ArgumentOutOfRangeException>(play.Exception?.InnerException);
    }

    [Fact]
    public void A_script_that_names_an_empty_position_plays_nothing_and_one_that_names_a_unit_plays_its_timeline()
    {
        using var bench = new RulesBench();
        bench.Place(Player1, RulesBench.Unit());

        // Nobody stands at Player2, so the task must be complete on return, without the bench
        // stepping a frame.
        Assert.True(
            new StoryTimelineSequence(Player2, [Enemy1], TimelineType.NormalSkill).Play(bench.Locator).IsCompleted
        );
        bench.Run(new StoryTimelineSequence(Player1, [Enemy1], TimelineType.NormalSkill).Play(bench.Locator));
    }
}
