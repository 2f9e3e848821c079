/*
 * Drives a preview model and the view bound to it through a simulated game, then checks the state
 * a player would see. The constructor prepares the model, shows the view and runs it, and xUnit
 * repeats that for every test because it makes a new instance each time. Tests act on the model
 * and step the game before reading the view, so that the change has had time to reach the nodes.
 */
using Velmar.DressupEdit;
using Velmar.Movies;
using MovieState = Velmar.DressupEdit.SceneCardPreviewModel.MovieStateType;

namespace Velmar.Client.Tests.HomeScreen;

/// <summary>A scene card full size in the dress-up editor, with its movie for the cards that have one.</summary>
public sealed class SceneCardPreviewTests : PackServingTests
{
    readonly SceneCardPreviewModel preview = new();
    readonly SceneCardPreviewPresenter view = new();

    public SceneCardPreviewTests()
    {
        game.Run(preview.Prepare(assets));
        game.Show(((RectNode)view.Node).Fill());
        view.Initialize(preview);
        view.Prepare();
        view.Run();
    }

    /// <summary>
    /// Searched afresh on each read. The search must reach the node while it is hidden, since the
    /// tests read IsActive as false through it and First throws when nothing matches.
    /// </summary>
    Node PlayButton => view.Node.Subtree().First(node => node.Name == "playButton");

    [Fact]
    public void A_rare_card_plays_its_movie_once_and_after_unloading_a_card_without_one_shows_no_play_button()
    {
        game.Run(preview.Load(50101, isUseMovie: true));
        Assert.NotNull(preview.ImageSprite.CurrentValue);
        Assert.NotNull(preview.MovieData.CurrentValue);
        Assert.True(PlayButton.IsActive);

        preview.PlayMovie();
        game.Step();
        Assert.False(PlayButton.IsActive);
        var player = view.Node.FindInChildren<MoviePlayerWrapper>(includeInactive: true)!;
        // The end of the movie brings the button back.
        game.StepUntil(() => preview.MovieState.CurrentValue == MovieState.Stop, limitSeconds: 30);
        game.Step();
        Assert.True(PlayButton.IsActive);

        // Taking the card or leaving stops the movie, also one that has not begun to show.
        foreach (var playsFor in new[] { 1f, 0 })
        {
            preview.PlayMovie();
            game.StepSeconds(playsFor);
            // After one second the movie must really be playing; after zero seconds either state
            // passes, because it may not have begun.
            Assert.True(player.IsPlaying.CurrentValue || playsFor == 0);
            preview.StopMovie();
            // The two seconds would expose a movie that starts late, after StopMovie was already
            // called.
            game.StepSeconds(2);
            Assert.False(player.IsPlaying.CurrentValue);
            Assert.True(PlayButton.IsActive);
        }

        // The second call checks that unloading with nothing loaded does not throw.
        preview.Unload();
        preview.Unload();
        Assert.Null(preview.ImageSprite.CurrentValue);
        Assert.Null(preview.MovieData.CurrentValue);

        game.Run(preview.Load(50102, isUseMovie: false));
        Assert.NotNull(preview.ImageSprite.CurrentValue);
        Assert.Null(preview.MovieData.CurrentValue);
        Assert.False(PlayButton.IsActive);
    }

    [Fact]
    public void Only_an_answer_given_after_the_question_counts()
    {
        // This early answer must be dropped: were it kept, the task from GetResult would already
        // be complete. It is OnBack that completes it, with false.
        preview.SetResult(true);
        var answer = preview.GetResult();
        Assert.False(answer.IsCompleted);

        Assert.False(game.Run(preview.OnBack()));
        Assert.False(game.Run(answer));
    }
}
