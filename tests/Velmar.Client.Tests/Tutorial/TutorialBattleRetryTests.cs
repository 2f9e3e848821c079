/*
 * Checks that a lost tutorial battle leaves a retry request on the tutorial manager. The story's
 * flow object is given no reference to that manager, so the constructor spawns it and steps the
 * game once before either test calls the flow.
 */
using Velmar.Scenarios;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Tutorial;

/// <summary>A lost tutorial battle has no way on but to be fought again, whatever the player answers.</summary>
public sealed class TutorialBattleRetryTests : IDisposable
{
    readonly TestGame game = new();
    readonly TutorialManager tutorial;
    readonly TutorialStoryConstitutionData flow = new();

    public TutorialBattleRetryTests()
    {
        tutorial = game.Spawn(new TutorialManager());
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Choosing_to_fight_again_asks_the_tutorial_for_the_battle_once_more()
    {
        var play = flow.Play();

        // Play must be over as it returns, since no game step runs in between.
        Assert.True(play.IsCompletedSuccessfully);
        Assert.True(tutorial.IsBattleRetryRequested);
    }

    /// <summary>
    /// The last argument of the result is the win flag, and the request must be its opposite.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task Only_a_defeat_reported_to_the_story_is_fought_again(bool isWin, bool isFoughtAgain)
    {
        await flow.AfterBattle(new FixedBattleResultData(101, null, 0, false, 0, isWin), locator: null);

        Assert.Equal(isFoughtAgain, tutorial.IsBattleRetryRequested);
    }
}
