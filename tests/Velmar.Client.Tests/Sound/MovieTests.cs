/*
 * Plays small encoded movies through MoviePlayerWrapper and BackgroundMoviePlayerPresenter and
 * checks timing, callbacks and picture. Play loads a movie and starts it with callbacks that
 * append to the calls list, which the tests compare after stepping the game's clock. The timing
 * tests use frames of one dummy byte, since only frame numbers, cue points and subtitles matter
 * there. The last two tests encode a real picture and read pixels back from the captured screen.
 */
using System.Collections;
using Velmar.Client.Tests.Assets;
using Velmar.Movies;

namespace Velmar.Client.Tests.Sound;

public sealed class MovieTests : AssetLibraryTest
{
    /// <summary>
    /// Twenty frames at 10 per second last 2 s. Cue points of the same name sit at frames 5 and 8,
    /// and the subtitle on channel 0 covers frames 5 to 6.
    /// </summary>
    static readonly byte[] twoSeconds = new Movie(10, [.. Enumerable.Repeat<ReadOnlyMemory<byte>>(new byte[1], 20)])
    {
        CuePoints = [new(5, "Pause"), new(8, "Pause")],
        Subtitles = [new(0, 5, 6, "Two<br>lines")],
    }.Encode();

    readonly MoviePlayerWrapper movie = new();
    readonly List<string> calls = [];

    public MovieTests()
    {
        Game.Show(movie.Node.Size(1600, 600));
        movie.Initialize();
    }

    [Fact]
    public void A_cue_point_holds_the_movie_once_and_it_then_plays_to_its_end()
    {
        // A single enumerator is handed over, and its body can run only once, so the second
        // "Pause" point at frame 8 adds no second "held".
        movie.SetCuePointCallback("Pause", Hold());
        Play(twoSeconds, "first");
        Game.StepSeconds(1.5f);
        // Unheld, the movie would be near frame 15 after 1.5 s. The cue point stops it at 5, which
        // leaves 20 - 5 = 15 frames, and the subtitle's <br> has become a line break.
        Assert.Equal(
            (5, 15u, "Two\nlines", true),
            (movie.FrameNo, movie.GetRemainFrame(), movie.Subtitle.CurrentValue, movie.IsLoading.CurrentValue)
        );

        movie.Pause(false);
        Game.StepSeconds(2);

        Assert.Equal(["first ready", "held", "first end"], calls);
        // A movie that has ended reports frame -1.
        Assert.Equal((-1, false), (movie.FrameNo, movie.IsPlaying.CurrentValue));
    }

    [Fact]
    public void The_end_of_a_stopped_movie_leaves_the_next_one_playing()
    {
        Play(twoSeconds, "first");
        Game.StepSeconds(0.5f);

        movie.StopMovie();
        Play(twoSeconds, "second");
        Game.StepSeconds(1);

        // The calls are sorted because their order doesn't matter here. What counts is that
        // "second end" is missing: the first movie's end must not be taken for the second's.
        Assert.Equal(["first end", "first ready", "second ready"], calls.Order());
        Assert.True(movie.IsPlaying.CurrentValue);
        // One second at 10 frames per second reaches frame 10, or 9 if starting uses up a step.
        Assert.InRange(movie.FrameNo, 9, 10);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_that_does_not_take_is_made_again_only_when_asked(bool retry)
    {
        var player = movie.Node.FindInChildren<MoviePlayer>()!;
        movie.SetFile(twoSeconds, Vector3.Zero).Forget();
        // Stopping the inner player from the ready callback makes the start fail. With retry the
        // wrapper starts it again without a second "ready", so nothing stops it this time; without
        // retry the movie counts as ended.
        movie.PlayMovie(
            () =>
            {
                calls.Add("ready");
                player.Stop();
            },
            () => calls.Add("end"),
            retry
        );
        Game.StepSeconds(0.5f);

        Assert.Equal(retry, movie.IsPlaying.CurrentValue);
        Assert.Equal(retry ? ["ready"] : ["ready", "end"], calls);
    }

    /// <summary>The channel given at the start is the one whose lines show, from the next movie on.</summary>
    [Theory]
    [InlineData(0, "Plain")]
    [InlineData(1, "Told")]
    public void The_channel_given_at_the_start_chooses_the_subtitles(int channel, string shown)
    {
        var told = new Movie(10, [.. Enumerable.Repeat<ReadOnlyMemory<byte>>(new byte[1], 20)])
        {
            Subtitles = [new(0, 0, 19, "Plain"), new(1, 0, 19, "Told")],
        }.Encode();
        // The constructor has already initialised the player with its default channel, so this
        // second call has to replace that choice before the movie is set.
        movie.Initialize(channel);
        Play(told, "told");
        Game.StepSeconds(0.5f);

        Assert.Equal(shown, movie.Subtitle.CurrentValue);
    }

    [Fact]
    public void A_damaged_movie_ends_at_once()
    {
        // Four bytes that don't form a movie must bring the end callback without a ready one, and
        // log exactly one error.
        Play([1, 2, 3, 4], "broken");
        Game.Step(2);
        Assert.Equal(["broken end"], calls);
        Assert.Single(Game.TakeErrors());
    }

    [Fact]
    public void A_background_loops_and_resumes_where_it_was_hidden()
    {
        Server.Add("Movies/Dunes", twoSeconds);
        var assets = Connect();
        var background = new BackgroundMoviePlayerPresenter();
        Game.Show(background.Node.Hidden());
        var player = background.Node.FindInChildren<MoviePlayerWrapper>(includeInactive: true)!;
        background.Prepare(assets, "Movies/Dunes");
        Game.Run(assets.Wait());

        background.Node.IsActive = true;
        // The 2 s movie loops, so 3.25 s is 1.25 s into the second round, frame 12. Had it run on
        // during the hidden half second, it would be at frame 17.
        Game.StepSeconds(3.25f);
        background.Node.IsActive = false;
        Game.StepSeconds(0.5f);
        background.Node.IsActive = true;
        Game.Step(2);

        Assert.Equal(12, player.FrameNo);
    }

    [Theory]
    [InlineData(ImageFit.Contain, 16f / 9)]
    [InlineData(ImageFit.Stretch, 16f / 9)]
    [InlineData(ImageFit.Cover, 1200f / 450)]
    public void A_movie_fitted_to_a_wider_rectangle_keeps_the_shape_of_its_frame(ImageFit fit, float shape)
    {
        // The 32 by 18 picture is 16:9 and the rectangle is 1200 by 450. Contain and Stretch must
        // both show 800 by 450, while Cover fills the whole rectangle.
        var white = Picture.Generate("", 32, 18, (_, _) => new(1, 1, 1)).ToPng();
        movie.Node.Size(1200, 450);
        movie.MovieMaterial.Fit = fit;
        movie.SetFile(new Movie(1, [white]).Encode(), Vector3.Zero).Forget();
        movie.PlayMovie();
        Game.Step(3);

        using var screen = Screen.Capture();
        // Counts the bright pixels along the middle row and the middle column. Their ratio is the
        // shape, whatever the size of the captured screen.
        var (width, height) = (
            Enumerable.Range(0, screen.Width).Count(x => screen[x, screen.Height / 2].R > 0.5f),
            Enumerable.Range(0, screen.Height).Count(y => screen[screen.Width / 2, y].R > 0.5f)
        );

        Assert.Equal(shape, (float)width / height, 0.02f);
    }

    [Fact]
    public void An_extruded_movie_keeps_its_middle_and_dims_its_mirrored_edges()
    {
        // The left half is red and the right half blue, so a pixel's colour tells which side of
        // the frame it was taken from.
        var frame = Picture.Generate("", 16, 16, (x, _) => x < 8 ? new(1, 0, 0) : new(0, 0, 1)).ToPng();
        movie.Node.Add(new MovieBlurExtrude(movie.MovieMaterial) { MovieSize = new(1, 1), ExtrudeSize = new(2, 1) });
        movie.SetFile(new Movie(1, [frame]).Encode(), Vector3.One).Forget();
        movie.PlayMovie();
        Game.Step(3);

        using var screen = Screen.Capture();

        Assert.Equal(1, screen[screen.Width / 2 + 200, screen.Height / 2].B, 0.02f);
        // Near the left edge the mirrored red must still be visible but weaker than the full 1 of
        // the frame.
        Assert.InRange(screen[20, screen.Height / 2].R, 0.4f, 0.9f);
    }

    void Play(byte[] bytes, string name)
    {
        // Loading isn't awaited: PlayMovie is called at once, and the callbacks come while the
        // test steps the game.
        movie.SetFile(bytes, Vector3.Zero).Forget();
        movie.PlayMovie(() => calls.Add($"{name} ready"), () => calls.Add($"{name} end"));
    }

    IEnumerator Hold()
    {
        calls.Add("held");
        movie.Pause(true);
        yield break;
    }
}
