/*
 * Drives a movie player through a test game and judges it mostly by what reaches the screen: a
 * captured pixel's red gives the frame that was drawn. The constructor puts an image and its
 * player under one box on a canvas, records cue points as they are reached and loads the shared
 * ten-frame movie; a test may replace that data before it calls Start. Game steps move the player
 * on, and a capture draws. Tests about memory give their movie a name, by which they pick its
 * textures and pictures out of the engine's global lists.
 */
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
        // Cue points are given by frame. The two subtitles share the same frames and differ in
        // their channel, so the text shown tells which channel was chosen.
        CuePoints = [new(0, "Start"), new(4, "Middle")],
        Subtitles = [new(0, 2, 4, "Hello"), new(1, 2, 4, "Bonjour")],
    };

    readonly TestGame game = new();
    readonly MoviePlayer player = new();
    readonly MovieImage image;
    readonly List<string> reached = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the game, the player and the list of
    /// reached cue points start afresh, while the static movie is shared.
    /// </summary>
    public MoviePlayerTests()
    {
        image = new(player);
        game.Add(ViewLanguage.Box(ViewLanguage.Of(image).Fill().With(player)).With(new Canvas()));
        player.CuePointReached += reached.Add;
        player.SetData(movie.Encode());
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// From frame 3, 0.3 s at ten frames a second leads to frame 6. That crosses the cue point at 4
    /// but not the one at 0, which the seek skipped, and leaves the subtitle's range, so its text
    /// is empty again.
    /// </summary>
    [Fact]
    public void A_seek_shows_its_frame_and_passes_over_earlier_cue_points()
    {
        (player.SeekPosition, player.SubtitleChannel) = (3, 1);
        player.Start();
        game.Step();
        Assert.Equal("Bonjour", player.Subtitle);
        Assert.Equal(0.3f, Screen.Capture()[Screen.Width / 2, Screen.Height / 2].R, 0.01f);

        game.StepSeconds(0.3f);
        Assert.Equal(0.6f, Screen.Capture()[Screen.Width / 2, Screen.Height / 2].R, 0.01f);
        Assert.Equal(["Middle"], reached);
        Assert.Equal("", player.Subtitle);
    }

    /// <summary>
    /// Two files of ten frames make a chain of twenty. After 1.55 s frame 15 plays, the second
    /// file's frame 5. Without looping, 2.25 s stops at the last frame, 19. With looping only the
    /// second file repeats, so 22 frames on is frame 12, and its "Start" is reached once more: five
    /// cue points instead of four.
    /// </summary>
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

        // The whole time passes in a single step, so cue points that are jumped over must still be
        // reported. The times fall in the middle of a frame, away from rounding at its edge.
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
        // From frame 0 these steps lead to 1, 2, 5, 6, 9, 0 and 1: neighbours, two skips of three
        // frames, and the loop from 9 back to 0.
        float[] steps = [0.1f, 0.1f, 0.3f, 0.1f, 0.3f, 0.1f, 0.1f];
        foreach (var seconds in steps)
        {
            // Drawing before the step makes sure that the frame before was really shown, so the
            // new one has to replace it.
            Screen.Capture();
            GameLoop.Step(seconds);
            Assert.Equal(
                player.Frame!.Value.FrameNoPerFile / 10f,
                Screen.Capture()[Screen.Width / 2, Screen.Height / 2].R,
                0.01f
            );
        }
        Assert.Equal(1, player.Frame!.Value.FrameNoPerFile);
    }

    /// <summary>
    /// A frame is drawn from a texture of its own, which takes over the one that the frame before let go, and its
    /// pixels go once they are there: drawn from its pixels, each frame stayed in memory and Skia uploaded a copy of it.
    /// </summary>
    [Fact]
    public void A_frame_drawn_is_held_once_in_the_texture_of_the_frame_before()
    {
        player.SetData(movie.Encode(), name: "held once");
        player.Start();
        game.Step();
        Screen.Capture().Dispose();
        // Counted once the first frame has been drawn, so that what the first drawing creates
        // belongs to the baseline and only growth from frame to frame shows.
        var objects = Gpu.LiveObjects;

        for (var frame = 0; frame < 4; frame++)
        {
            GameLoop.Step(0.1f);
            Screen.Capture().Dispose();
        }

        Assert.Equal(objects, Gpu.LiveObjects);
        Assert.Single(Gpu.HeldTextures, texture => texture.Name == "held once");
    }

    /// <summary>
    /// A movie read in place from its file plays on, frames decoded ahead on a worker and all, once whoever opened the
    /// file has let go of it; the file's view closes with the player.
    /// </summary>
    [Fact]
    public void A_mapped_movie_outlives_its_opener_and_closes_with_the_player()
    {
        var path = Path.Combine(AppPaths.Persistent, "mapped.movie");
        var bytes = movie.Encode();
        File.WriteAllBytes(path, bytes);
        // The opener's hold is let go straight after SetData, before a frame is decoded, so from
        // then on only the player's use can keep the view open.
        var mapped = MappedFile.Open(path, bytes.Length);
        player.SetData(mapped.Memory, name: "mapped");
        ((IDisposable)mapped).Dispose();
        player.SeekPosition = 2;
        player.Start();

        // The seek to 2 and four steps of 0.1 s lead to frame 6, hence the red of 0.6 below.
        for (var frame = 0; frame < 4; frame++)
        {
            game.Step();
            GameLoop.Step(0.1f);
        }

        Assert.Equal(0.6f, Screen.Capture()[Screen.Width / 2, Screen.Height / 2].R, 0.01f);
        Assert.False(mapped.IsClosed);
        // The box carries the player, so destroying it ends the player too. Destruction takes
        // effect at the end of a frame, which is why a step comes before the check.
        image.Node.Parent!.Destroy();
        game.Step();
        Assert.True(mapped.IsClosed);
        // Opening also checks the expected length: one byte more than the file holds is refused as
        // invalid data.
        Assert.Throws<InvalidDataException>(() => MappedFile.Open(path, bytes.Length + 1));
    }

    /// <summary>
    /// Hidden, as a screen under another is, a movie holds no frame, neither its pixels nor its texture; shown again, it
    /// draws the frame it has reached.
    /// </summary>
    [Fact]
    public void A_hidden_movie_holds_no_frame_and_draws_again_once_shown()
    {
        player.SetData(movie.Encode(), name: "hidden");
        player.SeekPosition = 3;
        player.Start();
        game.Step();
        Screen.Capture().Dispose();
        var box = image.Node.Parent!;

        box.IsActive = false;
        game.Step();
        Screen.Capture().Dispose();
        // Counted while the box is hidden and asserted further down, after it is shown again; by
        // then a texture is held once more.
        var held = (
            Gpu.HeldTextures.Count(texture => texture.Name == "hidden"),
            Picture.InMemory.Count(picture => picture.Name == "hidden")
        );
        box.IsActive = true;
        game.Step();

        Assert.Equal((0, 0), held);
        // The expected red comes from the frame that the player reports, so the test doesn't fix
        // whether time passes while hidden.
        Assert.Equal(
            player.Frame!.Value.FrameNoPerFile / 10f,
            Screen.Capture()[Screen.Width / 2, Screen.Height / 2].R,
            0.01f
        );
        Assert.Single(Gpu.HeldTextures, texture => texture.Name == "hidden");
    }

    /// <summary>
    /// The limit is judged against the largest frame of the whole chain: the second file's, larger than any of the
    /// first's. The limit is given relative to that frame's size; null means no limit.
    /// </summary>
    [Theory]
    [InlineData(null, MovieStatus.Playing)]
    [InlineData(0, MovieStatus.Playing)]
    [InlineData(-1, MovieStatus.Error)]
    public void A_chain_with_a_frame_above_the_largest_picture_size_does_not_start(int? margin, MovieStatus status)
    {
        var large = Picture.Generate("", 32, 32, (x, y) => new(x / 32f, y / 32f, 0)).ToPng();
        // Guards the premise of the test: the second file must hold the largest frame, or the
        // limit would not be judged across the chain.
        Assert.All(movie.Frames, frame => Assert.True(frame.Length < large.Length));
        player.SetData(movie.Encode(), name: "First");
        player.SetData(new Movie(10, [large]).Encode(), append: true, name: "Opening");
        // Null becomes 0, which sets no limit. A margin of 0 allows exactly the large frame's
        // size, and -1 puts the limit one byte below it, so the chain fails and the error names
        // the second file, not the first.
        player.MaxPictureDataSize = margin is { } by ? (uint)(large.Length + by) : 0;
        player.Start();
        game.Step();
        game.Step();

        Assert.Equal(status, player.Status);
        var errors = game.TakeErrors();
        if (status == MovieStatus.Error)
            Assert.Contains("'Opening'", Assert.Single(errors).ToString());
        else
            Assert.Empty(errors);
    }

    [Fact]
    public void A_shown_movie_that_releases_its_rendering_resources_holds_no_frame_until_drawn_again()
    {
        player.SetData(movie.Encode(), name: "released");
        player.Start();
        game.Step();
        Screen.Capture().Dispose();

        image.ReleaseRenderingResources();
        var held = (
            Gpu.HeldTextures.Count(texture => texture.Name == "released"),
            Picture.InMemory.Count(picture => picture.Name == "released")
        );
        // Drawing alone, with no game step between, must bring the frame back.
        Screen.Capture().Dispose();

        Assert.Equal((0, 0), held);
        Assert.Single(Gpu.HeldTextures, texture => texture.Name == "released");
    }

    [Fact]
    public void A_damaged_frame_after_a_sound_one_is_reported_when_it_is_due()
    {
        // The first frame is sound and has a red of 0.5; the second is three bytes that are no
        // picture. Starting must succeed, and the error comes only once 0.1 s has made the second
        // frame due.
        player.SetData(new Movie(10, [movie.Frames[5], new byte[] { 1, 2, 3 }]).Encode(), name: "Opening");
        player.Start();
        game.Step();
        Assert.Equal(0.5f, Screen.Capture()[Screen.Width / 2, Screen.Height / 2].R, 0.01f);
        Assert.Equal(MovieStatus.Playing, player.Status);

        GameLoop.Step(0.1f);
        Screen.Capture();
        Assert.Equal(MovieStatus.Error, player.Status);
        Assert.Contains("'Opening'", Assert.Single(game.TakeErrors()).ToString());
    }

    [Fact]
    public void A_damaged_file_or_frame_is_an_error_that_names_the_movie()
    {
        // Three kinds of damage: no bytes at all, a file cut off after 60 bytes, and a well-formed
        // file whose only frame can't be decoded.
        byte[][] files =
        [
            [],
            movie.Encode()[..60],
            new Movie(10, [new byte[] { 1, 2, 3 }]).Encode(),
        ];
        foreach (var bytes in files)
        {
            // The pass before left the player in error, so it is stopped before it gets new data.
            player.Stop();
            player.SetData(bytes, name: "Opening");
            player.Start();
            game.Step();
            Screen.Capture();

            Assert.Equal(MovieStatus.Error, player.Status);
            Assert.Contains("'Opening'", Assert.Single(game.TakeErrors()).ToString());
        }
    }

    /// <summary>
    /// A square frame, blue in its top quarter and red below, on the wide screen: judged at the left middle and near
    /// the top middle.
    /// </summary>
    [Theory]
    [InlineData(ImageFit.Stretch, false, "FF0000", "0000FF")]
    [InlineData(ImageFit.Contain, false, "000000", "0000FF")]
    [InlineData(ImageFit.Cover, false, "FF0000", "FF0000")]
    [InlineData(ImageFit.Stretch, true, "FF0000", "0000FF")]
    [InlineData(ImageFit.Contain, true, "000000", "0000FF")]
    [InlineData(ImageFit.Cover, true, "FF0000", "FF0000")]
    public void A_frame_is_placed_by_its_fit_with_or_without_a_material(
        ImageFit fit,
        bool hasMaterial,
        string left,
        string top
    )
    {
        // Rows count from the bottom, so y from 30 to 39 is the top quarter. On a screen of 1334
        // by 750, Contain leaves the left sample at x 133 outside the square, which starts at 292.
        // Cover scales the square to 1334, so blue starts near y 708, above the top sample at 675,
        // which is therefore red.
        var square = Picture.Generate("", 40, 40, (_, y) => y >= 30 ? Color.Blue : Color.Red).ToPng();
        player.SetData(new Movie(10, [square]).Encode());
        image.Fit = fit;
        // The shader returns the texture unchanged, so drawing through a material must give the
        // same colours as drawing without one.
        if (hasMaterial)
            image.Material = new(
                new("Through", "uniform shader _MainTex; half4 main(float2 at) { return _MainTex.eval(at); }")
            );
        player.Start();
        game.Step();

        using var picture = Screen.Capture();
        Assert.Equal(
            (left, top),
            (
                picture[Screen.Width / 10, Screen.Height / 2].ToHex(),
                picture[Screen.Width / 2, Screen.Height * 9 / 10].ToHex()
            )
        );
    }
}
