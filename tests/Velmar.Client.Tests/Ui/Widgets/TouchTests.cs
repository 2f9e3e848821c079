/*
 * Tests touch input at two levels: fingers and wheel turned into swipes and pinches by the gesture
 * controller, and hit tests on pictures and overlays whose clear pixels or holes let a touch
 * through. The last test follows the bursts drawn for taps. The game is started without the
 * content, since sprites are generated here and the fingers come from a fake set before each step.
 */
using Velmar.Touches;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Ui.Widgets;

public sealed class TouchTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Fingers_become_swipes_and_pinches()
    {
        var (fingers, heard) = (new Fingers(), new List<string>());
        var gestures = game.Spawn(new GestureController(fingers) { PinchEnable = true });
        gestures.BeginSingleSwipe.Subscribe(at => heard.Add($"begin {at.X}"));
        gestures.SingleSwipe.Subscribe(by => heard.Add($"swipe {by.X}"));
        gestures.EndSingleSwipe.Subscribe(_ => heard.Add("end"));
        gestures.Pinch.Subscribe(by => heard.Add($"pinch {by}"));

        // Each inner array is one frame and holds the x of every finger down. Three fingers and
        // the closing empty frame add nothing to what is heard.
        foreach (
            var frame in (float[][])
                [
                    [10],
                    [15],
                    [15, 115],
                    [10, 120],
                    [1, 2, 3],
                    [40],
                    [],
                ]
        )
        {
            fingers.Places = frame;
            game.Step();
        }

        // A new finger reports a swipe of 0 before its begin. The second finger opens with a pinch
        // of 0, and then the swipe ends. A pinch is the change in the squared distance: the
        // fingers go from 100 to 110 apart, and 12100 - 10000 = 2100.
        Assert.Equal(["swipe 0", "begin 10", "swipe 5", "pinch 0", "end", "pinch 2100", "swipe 0", "begin 40"], heard);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_wheel_pinches(int notches)
    {
        var spread = 0f;
        game.Spawn(new GestureController { PinchEnable = true }).Pinch.Subscribe(by => spread += by);
        game.Step();
        Input.TurnWheel(notches);
        game.StepSeconds(1);
        // Multiplying by the notch makes both directions positive, so one range checks the size
        // and the sign together. The range is large because pinches are in squared units.
        Assert.InRange(spread * notches, 10_000, 20_000);
    }

    /// <summary>
    /// The left 10 of 40 columns are clear. Stretched to 400 they reach x = 100, so 80 passes
    /// through and 120 hits. Sliced, the border of 15 keeps its own size and the clear part ends at
    /// x = 10, so 8 passes through and 12 hits.
    /// </summary>
    [Theory]
    [InlineData(ImageFit.Stretch, 80, false)]
    [InlineData(ImageFit.Stretch, 120, true)]
    [InlineData(ImageFit.Sliced, 8, false)]
    [InlineData(ImageFit.Sliced, 12, true)]
    public void Transparent_pixels_let_touches_through(ImageFit fit, float x, bool isHit)
    {
        var clearOnTheLeft = Picture.Generate("Half", 40, 40, (column, _) => column < 10 ? Color.Clear : Color.White);
        var image = new Image
        {
            Sprite = new Sprite(clearOnTheLeft) { Border = 15 },
            Fit = fit,
        };
        game.Show(Of(image).Square(400).At(Anchor.BottomLeft).Touchable().With(new RaycastAlphaMask()));
        Assert.Equal(isHit, Canvas.HitTest(new(x, 50)) == image);
    }

    [Fact]
    public void An_overlay_lets_touches_through_any_of_its_open_holes()
    {
        var (filter, holes) = (
            new UnmaskRaycastFilter(),
            new[]
            {
                new UnMask(),
                new UnMask(),
                new UnMask { Enabled = false },
            }
        );
        filter.UnMaskList.AddRange(holes);
        game.Show(
            Box([.. holes.Select((hole, index) => Of(hole).Square(50).At(Anchor.BottomLeft, index * 100))])
                .Fill()
                .Touchable()
                .With(filter)
        );
        // The holes cover 0 to 50, 100 to 150 and 200 to 250. A touch at 25 or 125 goes through;
        // 225 is caught because its hole is disabled, and 75 because it lies between two holes.
        Assert.Equal(
            [false, false, true, true],
            new float[] { 25, 125, 225, 75 }.Select(x => Canvas.HitTest(new(x, 25)) is not null)
        );

        // With the filter off, its holes no longer count and the overlay catches everything.
        filter.Enabled = false;
        Assert.All(new float[] { 25, 125, 225, 75 }, x => Assert.NotNull(Canvas.HitTest(new(x, 25))));
    }

    /// <summary>
    /// Contained in 100 by 100, the sprite is drawn 100 by 50 between y = 25 and 75, with its clear
    /// quarter left of x = 25. So (50, 50) meets a solid pixel and passes, (10, 50) meets a clear
    /// one and is caught, and (150, 50) is outside the hole. An Alpha of 1 closes the hole even at
    /// a solid pixel.
    /// </summary>
    [Theory]
    [InlineData(50, 50, false)]
    [InlineData(50, 90, false)]
    [InlineData(10, 50, true)]
    [InlineData(150, 50, true)]
    // However little of its pixels' alpha opens the hole, beside the sprite the rectangle alone decides.
    [InlineData(50, 90, false, 1f)]
    [InlineData(50, 50, true, 1f)]
    public void A_hole_is_closed_only_by_its_clear_pixels(float x, float y, bool isCaught, float alpha = 0)
    {
        // A wide sprite contained in a square hole: clear on its left quarter, with margins above and below it.
        var wide = Picture.Generate("Wide", 40, 20, (column, _) => column < 10 ? Color.Clear : Color.White);
        var (hole, filter) = (new UnMask(), new UnmaskRaycastFilter { Alpha = alpha });
        filter.UnMaskList.Add(hole);
        game.Show(
            Box(
                    Of(new Image { Sprite = new Sprite(wide), Fit = ImageFit.Contain })
                        .Square(100)
                        .At(Anchor.BottomLeft)
                        .With(hole)
                )
                .Fill()
                .Touchable()
                .With(filter)
        );
        Assert.Equal(isCaught, Canvas.HitTest(new(x, y)) is not null);
    }

    [Fact]
    public void Each_tap_has_a_burst_of_its_own_for_a_second()
    {
        var taps = game.Spawn(new TapEffectManager());
        for (var tap = 1; tap <= 4; tap++)
            game.Touch(new Vector2(100 * tap));
        var bursts = taps.Node.FindAllInChildren<ParticleSystem>();
        // Four taps in quick succession need four bursts at once, each staying at its own place
        // and not moved to the next tap.
        Assert.Equal([100, 200, 300, 400], bursts.Select(burst => MathF.Round(burst.Node.Position.X)));
        Assert.All(bursts, burst => Assert.True(burst.ParticleCount > 0));
        game.StepSeconds(1.2f);
        // Of the four bursts only two remain as children, both inactive, so the rest are dropped
        // once they have run out.
        Assert.Equal([false, false], taps.Node.Children.Select(idle => idle.IsActive));
    }

    sealed class Fingers : ITouchUtility
    {
        public float[] Places { get; set; } = [];

        public int GetTouchCount() => Places.Length;

        /// <summary>
        /// All fingers lie on one line at y = 0, so the distance between two is simply the
        /// difference of their places.
        /// </summary>
        public Vector2 GetTouchPosition(int index) => new(Places[index], 0);
    }
}
