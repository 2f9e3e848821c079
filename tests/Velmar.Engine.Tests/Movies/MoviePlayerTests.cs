namespace Velmar.Engine.Tests;

public sealed class MoviePlayerTests : IDisposable
{
    /// <summary>One second, in which the frame's number is its red, in tenths.</summary>
    static readonly Movie movie = new(
        10,
        [
            .. Enumerable
                .Range(0, 10)
                .Select(frame => Picture.Generate("", 4, 4, (_, _) => new(frame / 10f, 0, 0)).ToPng().AsMemory())
                .Select(bytes => (ReadOnlyMemory<byte>)bytes),
        ]
    )
    {
        CuePoints = [new(0, "Start"), new(4, "Middle")],
        Subtitles = [new(0, 2, 4, "Hello"), new(1, 2, 4, "Bonjour")],
    };

    readonly TestGame game = new();
    readonly MoviePlayer player = new();
    readonly List<string> reached = [];

    public MoviePlayerTests()
    {
        game.Add(ViewLanguage.Box(ViewLanguage.Of(new MovieImage(player)).Fill().With(player)).With(new Canvas()));
        player.CuePointReached += reached.Add;
        player.SetData(movie.Encode());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_seek_shows_its_frame_and_passes_over_earlier_cue_points()
    {
        (player.SeekPosition, player.SubtitleChannel) = (3, 1);
        player.Start();
        game.Step();
        Assert.Equal("Bonjour", player.Subtitle);
        Assert.Equal(0.3f, Screen.Capture()[100, 100].R, 0.01f);

        game.StepSeconds(0.3f);
        Assert.Equal(0.6f, Screen.Capture()[100, 100].R, 0.01f);
        Assert.Equal(["Middle"], reached);
        Assert.Equal("", player.Subtitle);
    }

    [Theory]
    [InlineData(false, 1.55f, MovieStatus.Playing, 15, 4)]
    [InlineData(false, 2.25f, MovieStatus.PlayEnd, 19, 4)]
    [InlineData(true, 2.25f, MovieStatus.Playing, 12, 5)]
    public void A_chain_counts_on_and_loops_its_last_file(
        bool loops,
        float seconds,
        MovieStatus status,
        int frame,
        int cuePoints
    )
    {
        player.SetData(movie.Encode(), append: true);
        player.Loops = loops;
        player.Start();
        game.Step();

        GameLoop.Step(seconds);

        Assert.Equal(
            (status, new MovieFrame(frame, frame - 10, 10, 1), cuePoints),
            (player.Status, player.Frame!.Value, reached.Count)
        );
    }

    [Fact]
    public void Each_frame_drawn_is_the_one_that_plays_whether_frames_come_in_turn_are_skipped_or_loop()
    {
        player.Loops = true;
        player.Start();
        game.Step();
        float[] steps = [0.1f, 0.1f, 0.3f, 0.1f, 0.3f, 0.1f, 0.1f];
        foreach (var seconds in steps)
        {
            Screen.Capture();
            GameLoop.Step(seconds);
            Assert.Equal(player.Frame!.Value.FrameNoPerFile / 10f, Screen.Capture()[100, 100].R, 0.01f);
        }
        Assert.Equal(1, player.Frame!.Value.FrameNoPerFile);
    }

    [Fact]
    public void A_damaged_frame_after_a_sound_one_is_reported_when_it_is_due()
    {
        player.SetData(new Movie(10, [movie.Frames[5], new byte[] { 1, 2, 3 }]).Encode(), name: "Opening");
        player.Start();
        game.Step();
        Assert.Equal(0.5f, Screen.Capture()[100, 100].R, 0.01f);
        Assert.Equal(MovieStatus.Playing, player.Status);

        GameLoop.Step(0.1f);
        Screen.Capture();
        Assert.Equal(MovieStatus.Error, player.Status);
        Assert.Contains("'Opening'", Assert.Single(game.TakeErrors()).ToString());
    }

    [Fact]
    public void A_damaged_file_or_frame_is_an_error_that_names_the_movie()
    {
        byte[][] files =
        [
            [],
            movie.Encode()[..60],
            new Movie(10, [new byte[] { 1, 2, 3 }]).Encode(),
        ];
        foreach (var bytes in files)
        {
            player.Stop();
            player.SetData(bytes, name: "Opening");
            player.Start();
            game.Step();
            Screen.Capture();

            Assert.Equal(MovieStatus.Error, player.Status);
            Assert.Contains("'Opening'", Assert.Single(game.TakeErrors()).ToString());
        }
    }
}
