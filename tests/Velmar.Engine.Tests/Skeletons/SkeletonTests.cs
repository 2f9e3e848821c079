/*
 * Checks how a skeleton figure plays, mixes, draws and is echoed, all on one small skeleton built
 * in code. The constructor encodes that data with a one-picture sheet, decodes it as a stored
 * asset and shows the instance, so each test also relies on the round trip through storage. The
 * tests then set animations on numbered tracks, step the game's clock and read the result from
 * events, bone positions or captured pixels. The data is shared and static, while the game and the
 * figure are made anew for each test.
 */
using R3;

namespace Velmar.Engine.Tests;

public sealed class SkeletonTests : IDisposable
{
    static readonly SkeletonData data = new(
        new(100, 100),
        [new("body", null, new(50, 0)), new("head", "body", new(50, 50))],
        [new("eyes", "head", "open")],
        [
            new SkeletonAnimation("idle", 1),
            new SkeletonAnimation("bow", 1).Turn("body", (0, 90)).Show("eyes", "open"),
            new SkeletonAnimation("sleep").Show("eyes", (0, "open"), (0.1f, null)),
        ]
    )
    {
        StartingAnimation = "idle",
        MixSeconds = 0.5f,
    };

    readonly TestGame game = new();
    readonly SkeletonGraphic figure;

    public SkeletonTests()
    {
        using var eyes = Picture.Generate("open", 10, 10, (_, _) => Color.Red);
        var sheet = new SpriteSheet(eyes.ToPng(), [new("open", new(0, 0, 10, 10), default, 1)]);
        // The picture of 10 by 10 lies at (45, 75), so its middle is at (50, 80), the point that
        // the tests follow.
        var stored = new StoredAsset("Figure", AssetKinds.Skeleton, Skeleton.Encode(data, sheet, _ => new(45, 75)));
        figure = ((Template)AssetKinds.Decode(stored)).Instantiate(game.Show().Node).Require<SkeletonGraphic>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Loops_complete_each_time_and_others_once_while_higher_tracks_win()
    {
        List<string> completed = [];
        figure.Completed.Subscribe(entry => completed.Add(entry.Animation.Name));
        figure.SetAnimation(2, "sleep", loops: false);
        figure.SetAnimation(0, "bow", loops: true);
        game.StepSeconds(2);
        // The sleep has its last key at 0.1 s and ends first; the bow of 1 s comes round twice in
        // 2 s.
        Assert.Equal(["sleep", "bow", "bow"], completed);
        Assert.Null(figure.AttachmentOf("eyes"));

        figure.Node.IsActive = false;
        game.StepSeconds(2);
        figure.Advance(1);
        // Hidden, the figure does not advance with the game, but one second by hand completes the
        // bow again: 3 + 1 = 4.
        Assert.Equal(4, completed.Count);
    }

    [Fact]
    public void A_new_animation_is_mixed_in_and_carries_the_pictures()
    {
        game.Step();
        figure.SetAnimation(0, "bow", loops: false);
        game.StepSeconds(0.25f);
        // Half of the 0.5 s mix has passed, so the body is at 45 of its 90 degrees, and a point 80
        // above its pivot at (50, 0) moves left by 80 · sin 45°.
        Assert.Equal(50 - 80 / MathF.Sqrt(2), figure.Carry("head", new(50, 80)).X, 0.01f);

        game.StepSeconds(1);
        using var picture = Screen.Capture();
        // Fully turned about (667, 325), the eyes lie 80 to the left of the pivot and no longer 80
        // above it.
        Assert.Equal((Color.Red, Color.Black), (picture[667 - 80, 325], picture[667, 405]));
    }

    [Fact]
    public void A_missing_attachment_is_named() =>
        Assert.Contains("'open'", Assert.Throws<InvalidDataException>(() => new Skeleton("Figure", data, [])).Message);

    [Fact]
    public void An_echo_draws_its_source_as_it_stands_now_and_nothing_without_one()
    {
        var echo = new SkeletonEcho();
        game.Show().Node.AddChild(ViewLanguage.Of(echo).Size(100, 100).At(Anchor.BottomLeft));
        // Searches only the bottom left corner, where the echo lies, so the red of the figure in
        // the middle of the screen does not count.
        bool EchoShowsEyes()
        {
            game.Step();
            using var picture = Screen.Capture();
            for (var x = 0; x < 100; x++)
            for (var y = 0; y < 100; y++)
                if (picture[x, y] == Color.Red)
                    return true;
            return false;
        }

        Assert.False(EchoShowsEyes());
        echo.Source = figure;
        Assert.True(EchoShowsEyes());
        figure.SetAnimation(2, "sleep", loops: false);
        game.StepSeconds(0.5f);
        Assert.False(EchoShowsEyes());
    }
}
