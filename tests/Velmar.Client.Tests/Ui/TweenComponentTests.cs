/*
 * Checks the tween components against a stepped test game: where a tween starts and ends, when a
 * group of tweens reports its end, what a play logs, and how an after-image trails. Each test
 * attaches a component to a node, plays it or lets it run, steps past the moments of interest and
 * reads the node. The test framework creates a new instance for each case, so each has its own
 * game, disposed afterwards.
 */
using Performeances;
using Performeances.Assets;
using Performeances.TweenComponent;
using Performeances.Util;
using static Performeances.Assets.TweenAssetBase;
using static Performeances.TweenComponent.TweenComponentBase;

namespace Velmar.Client.Tests;

public sealed class TweenComponentTests : IDisposable
{
    /// <summary>
    /// Goes from 1 to 10 on Y in half a second. Tests share it and vary it through "with", which
    /// copies, so no test changes it for another.
    /// </summary>
    static readonly TweenVector3Asset rise = new(new(0, 1, 0), new(0, 10, 0), 0.5f);

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The node stands at 100 when the tween is made, 200 when it is played and 300 during the
    /// delay, so the result tells which moment was read: 110, 210 or 310. An undefined mode gives a
    /// range of zero, and an undefined moment leaves the node unmoved.
    /// </summary>
    [Theory]
    [InlineData(ValueMode.Asbsolute, SetStartAt.BeforeDelay, 1, 10)]
    [InlineData(ValueMode.RelativeOriginal, SetStartAt.BeforeDelay, 101, 110)]
    [InlineData(ValueMode.RelativeCurrent, SetStartAt.BeforeDelay, 201, 210)]
    [InlineData(ValueMode.RelativeCurrent, SetStartAt.AfterDelay, 200, 310)]
    [InlineData((ValueMode)3, SetStartAt.BeforeDelay, 0, 0)]
    [InlineData(ValueMode.Asbsolute, (SetStartAt)2, 200, 300)]
    public void The_range_follows_the_mode_and_its_moment(ValueMode mode, SetStartAt startsAt, float waiting, float end)
    {
        var node = new Node { LocalPosition = new(0, 100, 0) };
        var tween = node.Add(new TweenTransformPosition(rise with { Mode = mode }) { Delay = 1, StartsAt = startsAt });
        game.Add(node).LocalPosition = new(0, 200, 0);
        tween.Play();
        game.StepSeconds(0.5f);
        Assert.Equal(waiting, node.LocalPosition.Y);
        node.LocalPosition = new(0, 300, 0);
        // The total of 1.6 seconds passes the delay of 1 and the duration of 0.5, so the end value
        // has been reached.
        game.StepSeconds(1.1f);
        Assert.Equal(end, node.LocalPosition.Y);
    }

    /// <summary>The creation colour is read from the node's image, and a colour added to it is not clamped.</summary>
    [Theory]
    [InlineData(ValueMode.Asbsolute, 1, 1)]
    [InlineData(ValueMode.RelativeOriginal, 1.5f, 2)]
    public void An_image_colour_fades_from_its_start_or_adds_to_its_creation_colour(
        ValueMode mode,
        float red,
        float alpha
    )
    {
        var image = new Image { Color = new(0.5f, 0.5f, 0.5f, 1) };
        var fade = new TweenColorAsset(new(1, 1, 1, 0), new(1, 1, 1, 1), 0.5f) { Mode = mode };
        var tween = game.Add(ViewLanguage.Box().With(image)).Add(new TweenImageColor(fade));

        tween.Play();
        game.StepSeconds(1);

        Assert.Equal((red, alpha), (image.Color.R, image.Color.A));
    }

    [Fact]
    public void A_scale_has_no_world_form_and_fails_as_it_is_made()
    {
        game.Add(new Node()).Add(new TweenTransformLocalScale(rise) { Space = TweenTransform.TransfromMode.World });
        // The error is collected by the game as the component is added; no Play is needed.
        Assert.IsType<NotImplementedException>(Assert.Single(game.TakeErrors()).Exception);
    }

    [Fact]
    public void A_root_calls_back_once_after_the_last_and_never_for_a_killed_play()
    {
        // The two tweens named "In" end at 0.5 and 1.5 seconds, so there is no call after one
        // second and one after two. The unnamed third must keep its scale of one.
        TweenTransformScale[] tweens =
        [
            new(rise) { TweenName = "In" },
            new(rise) { TweenName = "In", Delay = 1 },
            new(rise),
        ];
        Array.ForEach(tweens, tween => game.Spawn(tween));
        var (root, calls) = (new TweenRoot(tweens), 0);
        root.Play("In", () => calls++);
        game.StepSeconds(1);
        Assert.Equal(0, calls);
        game.StepSeconds(1);
        Assert.Equal((1, Vector3.One), (calls, tweens[2].Current));

        root.Play("In", () => calls++);
        // Deactivating the delayed tween's node kills its play, so the group never completes and
        // the count stays at 1.
        tweens[1].Node.IsActive = false;
        game.StepSeconds(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_play_on_enabling_is_logged_under_its_caller()
    {
        List<string> lines = [];
        List<object?> contexts = [];
        Action<LogEntry> note = entry =>
        {
            lines.Add(entry.Message);
            contexts.Add(entry.Context);
        };
        Log.Written += note;
        var tween = game.Spawn(new TweenTransformScale(rise) { PlayOnEnable = true, TweenName = "Open" });
        tween.Node.Name = "Title";
        game.Step();
        tween.LogWarningOrange("a", null, 3);
        // Unsubscribed before the assertions, so a failing one cannot leave the handler attached
        // to the shared log.
        Log.Written -= note;

        Assert.Equal("<color=#FF00FF>[frame:1] Title@TweenTransformScale.Play()\nOpen</Color>", lines[0]);
        Assert.EndsWith("caller()\na | null | 3</Color>", lines[1]);
        Assert.Equal([tween, tween], contexts);
    }

    [Fact]
    public void An_after_image_trails_and_fades()
    {
        var node = game.Add(
            ViewLanguage.Box().With(new CanvasGroup()).With(new AfterImage(() => new RectNode(), 4, 2, -0.25f))
        );
        for (var step = 0; step <= 10; step++)
        {
            node.LocalPosition = new(step, 0, 0);
            // Slightly more than one fixed step, so rounding cannot make a frame miss its fixed
            // update.
            GameLoop.Step(Time.FixedDelta + 1e-5f);
        }
        // Copies stand 2, 4 and 6 steps behind the node at 10, each 0.25 fainter than the one
        // before. They are children of the moving node, so Position is read instead of
        // LocalPosition.
        Assert.Equal(
            [(8, 0.75f), (6, 0.5f), (4, 0.25f)],
            node.Children.Select(copy => (copy.Position.X, copy.Require<CanvasGroup>().Alpha))
        );
    }
}
