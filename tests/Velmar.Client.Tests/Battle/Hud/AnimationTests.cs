/*
 * Runs the battle HUD's animations on a stepped game clock and reads positions, alphas and tasks
 * at chosen moments. Tests start an animation, step the time to a point before, within or after
 * one of its phases, and compare what is shown then. Many go on to interrupt, repeat or stop the
 * animation, because leftovers of an earlier run are what they look for. Values that change while
 * time runs are stored before the next step or call.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class AnimationTests
{
    [Fact]
    public void ASecondShowingDoesNotStretchTheFirst()
    {
        using var game = new TestGame();
        var root = new Node("Battle");
        root.Add(new BattleTime());
        var shown = new Node("Shown");
        root.AddChild(shown);
        var timed = shown.Add(new TimedUiPerformer { waitDuration = 0.5f });
        game.Add(root);

        var first = timed.Play();
        game.StepSeconds(0.3f);
        // The second call comes at 0.3 s of a 0.5 s wait and returns a finished task. Had it
        // restarted the wait, the node would still be active at about 0.6 s, when it is checked
        // below.
        var second = timed.Play();

        Assert.True(second.IsCompleted);
        game.Run(first);
        game.StepSeconds(0.1f);
        Assert.False(shown.IsActive);
    }

    [Fact]
    public void ANewTintCancelsTheWaitOfTheOneBefore()
    {
        using var game = new TestGame();
        var overlay = game.Spawn(new UiColorAnimation());
        overlay.Node.Add(new Shape(new(Contour.Rectangle, Color.White)));

        var first = overlay.ToAlpha(0, 1);
        // A duration of 0 applies the colour at once, so the second task is complete without a
        // step, and the one-second fade before it is cancelled and can no longer change the
        // colour.
        var second = overlay.ToColor(Velmar.Ui.Theme.Red, 0);

        Assert.True(first.IsCanceled);
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal(Velmar.Ui.Theme.Red, overlay.Color);
    }

    [Fact]
    public void TheFullGaugeGlowBeatsWhileItPlaysAndRestsOnceStopped()
    {
        using var game = new TestGame();
        var full = game.Spawn(new SpecialAttackGaugeMaxPerformer());
        var glow = full.Node.Require<CanvasGroup>();

        full.Play(SpecialAttackGaugeMaxPerformer.ColorType.Red);
        // The two looks are half a beat apart: the glow is faint at 0.7 s and bright again at 1.4
        // s.
        game.StepSeconds(0.7f);
        var faint = glow.Alpha;
        game.StepSeconds(0.7f);

        Assert.Equal(SpecialAttackGaugeMaxPerformer.ColorType.Red, full.Playing);
        Assert.InRange(faint, 0, 0.4f);
        Assert.InRange(glow.Alpha, 0.8f, 1);

        // The alpha is read right after the stop and again half a second later; equal values show
        // that no beat is still running. Which alpha it rests at is left open.
        full.Stop();
        var stopped = glow.Alpha;
        game.StepSeconds(0.5f);

        Assert.Null(full.Playing);
        Assert.Equal(stopped, glow.Alpha);
    }

    [Fact]
    public void TwoPressesEndTheWaitOnce()
    {
        using var game = new TestGame();
        var button = game.Spawn(new AwaitableButton());

        // The wait has to exist before the presses. The first press ends it, and the second finds
        // it already ended and must pass without an error.
        var wait = button.NextClick("Next");
        button.OnButton();
        button.OnButton();
        game.Run(wait);

        Assert.False(button.Node.IsActive);
    }

    /// <summary>The speed button shows each speed it has a picture for; a setting without one leaves it as it was.</summary>
    [Fact]
    public void TheSpeedButtonKeepsItsPictureForASettingWithoutOne()
    {
        // The value 9 is no setting with a picture, so both the remembered setting and the label
        // stay those of Fast.
        var swapper = new BattleSpeedButtonImageSwapper { label = new Label() };

        swapper.SwapImageForSetting(EBattleSpeedSetting.Fast);
        swapper.SwapImageForSetting((EBattleSpeedSetting)9);

        Assert.Equal((EBattleSpeedSetting.Fast, "×1.3"), (swapper.Shown, swapper.label.Text));
    }

    /// <summary>
    /// Only an image for the upward direction is registered. Zero counts as up and finds it, while
    /// -10 looks for a downward image and finds none.
    /// </summary>
    [Theory]
    [InlineData(ESkillType.Attack, 10, "attack_up")]
    [InlineData(ESkillType.Attack, 0, "attack_up")]
    [InlineData(ESkillType.Attack, -10, "")]
    public void AStatusChangeShowsTheImageOfItsDirection(ESkillType kind, int amount, string sprite) =>
        Assert.Equal(
            sprite,
            new BattleSkillEffectImages([new(ESkillType.Attack, true, "attack_up")]).GetUiEffectSpriteName(kind, amount)
        );
}

public sealed class CompatibilityBadgeTests
{
    /// <summary>Turn by turn the badge is asked again, for the new unit and target; it shows whole or not at all.</summary>
    [Theory]
    [InlineData(ECombinedCompatibilityType.Weak, false, true)]
    [InlineData(ECombinedCompatibilityType.Normal, false, false)]
    [InlineData(ECombinedCompatibilityType.Resist, true, false)]
    public void TheCircleAndTheArrowShowTogether(ECombinedCompatibilityType next, bool isSpecial, bool shows)
    {
        using var game = new TestGame();
        var button = new CommandSelectSkillButton(ECommandSkillType.SkillFirst);
        game.Add(button.Node);
        var badge = button.compatibilityPerformer;

        // A full showing comes first, so that a circle or arrow left over from the earlier turn is
        // caught when the next call should show nothing.
        badge.Play(ECombinedCompatibilityType.Weak, isSpecial: false);
        game.StepSeconds(1);
        button.StopCompatibilityAnimation();
        badge.Play(next, isSpecial);
        game.StepSeconds(1);

        // The circle's alpha is rounded to three places so that a small float remainder of the
        // fade does not fail the comparison.
        Assert.Equal((shows ? 1 : 0, shows), (MathF.Round(badge.CircleAlpha, 3), badge.IsArrowShown));
    }

    /// <summary>
    /// The arrow rises to its rest height from 15 below it, or sinks to it from 15 above, and starts over from there on
    /// each pass.
    /// </summary>
    [Theory]
    [InlineData(ECombinedCompatibilityType.Weak, -11)]
    [InlineData(ECombinedCompatibilityType.Resist, 19)]
    public void TheArrowTravelsToItsRestHeight(ECombinedCompatibilityType type, float start)
    {
        using var game = new TestGame();
        var badge = game.Spawn(new CommandButtonCompatibilityPerformer { endPosition = 4 });
        // Single holds as long as the arrow's is the one CanvasGroup found under the badge;
        // another one there would make this line throw.
        var arrow = (RectNode)badge.Node.FindAllInChildren<CanvasGroup>().Single().Node;

        // With a rest height of 4 the arrow starts at 4 - 15 = -11 or 4 + 15 = 19. After 1 s it
        // rests at 4, and at 1.7 s the next pass has put it back at its start.
        badge.Play(type, isSpecial: false);
        var first = arrow.AnchoredPosition.Y;
        game.StepSeconds(1);
        var rest = arrow.AnchoredPosition.Y;
        game.StepSeconds(0.7f);

        Assert.Equal((start, 4f, start), (first, rest, arrow.AnchoredPosition.Y));
    }

    /// <summary>The circle fades in as the badge first shows, and stays opaque when a refresh asks for it again.</summary>
    [Fact]
    public void TheCircleFadesInOnceAndARefreshKeepsItOpaque()
    {
        using var game = new TestGame();
        var button = new CommandSelectSkillButton(ECommandSkillType.SkillFirst);
        game.Add(button.Node);
        var badge = button.compatibilityPerformer;

        badge.Play(ECombinedCompatibilityType.Weak, isSpecial: false);
        game.StepSeconds(0.1f);
        var fading = badge.CircleAlpha;
        game.StepSeconds(1);
        // This call comes without a stop in between. If it began the fade again, the circle would
        // be well below 1 only 0.05 s later.
        badge.Play(ECombinedCompatibilityType.Weak, isSpecial: false);
        game.StepSeconds(0.05f);

        Assert.InRange(fading, 0.1f, 0.9f);
        Assert.Equal(1, badge.CircleAlpha);
    }
}

public sealed class CommandPanelFadeTests
{
    /// <summary>
    /// Place is where a key's group rests on the cross, and Out is the offset it starts from and
    /// leaves to; SkillNormal, for example, moves between x 105 and x 95.
    /// </summary>
    static readonly (ECommandSkillType Key, Vector2 Place, Vector2 Out)[] Cross =
    [
        (ECommandSkillType.SkillNormal, new(95, 61), new(10, 0)),
        (ECommandSkillType.SkillFirst, new(-120, 61), new(-10, 0)),
        (ECommandSkillType.SkillExtra, new(-9, 155), new(0, 10)),
        (ECommandSkillType.SkillSecond, new(-9.5f, -32), new(0, -10)),
    ];

    /// <summary>
    /// The keys of the cross start beyond their arms, come onto them with the cross piece and the support call, and
    /// leave the same way; the support call fades where it stands.
    /// </summary>
    [Fact]
    public void TheKeysOfTheCrossSlideOntoTheirArmsAndOffAgain()
    {
        using var game = TestContent.StartGame();
        var panel = game.Spawn(new CommandSelect());
        var performer = panel.Performer;
        // The fade moves and dims the node around a button, not the button itself, so the button's
        // parent is looked at.
        RectNode Group(ECommandSkillType key) => (RectNode)panel.ButtonOf(key).Node.Parent!;
        var support = Group(ECommandSkillType.SkillSupport);
        // Read before Initialize, so that the later comparisons would notice if the fade moved the
        // support call.
        var supportPlace = support.AnchoredPosition;
        (Vector2[] Places, float[] Alphas) Look() =>
            (
                [.. Cross.Select(arm => Group(arm.Key).AnchoredPosition), support.AnchoredPosition],
                [
                    .. Cross.Select(arm => Group(arm.Key).Get<CanvasGroup>()!.Alpha),
                    performer.supportButton!.Alpha,
                    performer.cross!.Alpha,
                ]
            );
        // The support call keeps its own place here, as it has no offset.
        Vector2[] Away() => [.. Cross.Select(arm => arm.Place + arm.Out), supportPlace];

        // Initialize alone has to put the keys outside and make the rest transparent; otherwise
        // the panel would be seen at its resting place before the first fade.
        performer.Initialize();
        var start = Look().Places;
        var initialized = (performer.supportButton!.Alpha, performer.cross!.Color);
        performer.FadeIn();
        game.StepSeconds(0.3f);
        // Both positions and alphas are copied into new arrays here, before FadeOut starts to
        // change them.
        var shown = Look();
        var fadeOut = performer.FadeOut();
        game.StepSeconds(0.3f);

        Assert.Equal(Away(), start);
        Assert.Equal((0f, Color.White.WithAlpha(0)), initialized);
        Assert.Equal([.. Cross.Select(arm => arm.Place), supportPlace], shown.Places);
        Assert.All(shown.Alphas, alpha => Assert.Equal(1, alpha));
        // The returned task has to be finished once the 0.3 s are over, so that a caller awaiting
        // it goes on when the panel is gone.
        Assert.True(fadeOut.IsCompletedSuccessfully);
        Assert.Equal(Away(), Look().Places);
        Assert.All(Look().Alphas, alpha => Assert.Equal(0, alpha));
    }
}

public sealed class TargetMarkerTests
{
    /// <summary>The ring draws itself, then breathes between full and 0.6 from 0.7 s on; a kill puts it back at once.</summary>
    [Fact]
    public void ASingleTargetsRingDrawsThenBreathesAndAKillResetsIt()
    {
        using var game = TestContent.StartGame();
        var panel = game.Spawn(new TargetUnitSelectPresenter());

        panel.PlayAnimation(ECombinedCompatibilityType.Normal);
        // At 0.75 s the ring has been breathing for a short while. The upper bound of 0.999 shows
        // it has left full alpha, and the lower one is the bottom of the breath.
        game.StepSeconds(0.75f);
        Assert.Equal((ECombinedCompatibilityType?)ECombinedCompatibilityType.Normal, panel.Marker);
        Assert.InRange(panel.MarkerAlpha, 0.6f, 0.999f);
        Assert.False(panel.IsCompatibilityShown);

        // No time is stepped after the kill, so the reset has to happen within the call itself.
        panel.AnimationKill();
        Assert.Equal((0f, (ECombinedCompatibilityType?)null), (panel.MarkerAlpha, panel.Marker));
    }

    /// <summary>
    /// A pointer of a skill on all waits by its panel's distance from the middle of the row, so that the pointers drop
    /// in one panel after another from the middle.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f, 0.15f)]
    [InlineData(300, 0.26f, 0.4f)]
    public void AnAllTargetPointerDropsInAfterItsPanelsDistanceFromTheMiddle(float x, float before, float after)
    {
        using var game = TestContent.StartGame();
        var panel = game.Spawn(new TargetUnitSelectPresenter());
        // The distance has to be set before the animation starts. At 300 the pointer is still at
        // scale 0 after 0.26 s and fully in by 0.4 s; in the middle it is already growing at 0.05
        // s.
        panel.Node.LocalPosition = panel.Node.LocalPosition with { X = x };

        panel.PlayAllAttackPointer(ECombinedCompatibilityType.Weak);
        game.StepSeconds(before);
        var waiting = panel.PointerScale;
        game.StepSeconds(after - before);

        Assert.Equal((x == 0, 1f), (waiting > 0, panel.PointerScale));
    }

    /// <summary>A boss intro's marker stands where and as large as it was asked from its start, and goes after 0.5 s.</summary>
    [Fact]
    public void ABossIntrosMarkerStandsAtItsPlaceAndScaleUntilItGoes()
    {
        using var game = TestContent.StartGame();
        var marker = game.Spawn(new TargetEffect());

        marker.Play(BossAppearIntroAnimation.TargetEffectType.LockOn, new(40, -20), 2, Velmar.Ui.Theme.Red);
        // Read before any time passes, so a marker that showed for a frame at its default place or
        // size would fail.
        var placed = (marker.anchorTransform.LocalPosition, marker.anchorTransform.LocalScale);
        game.StepSeconds(0.3f);

        Assert.Equal((new Vector3(40, -20, 0), new Vector3(2)), placed);
        Assert.Equal(new Vector3(2), marker.anchorTransform.LocalScale);
        Assert.True(marker.lockOnEffect.IsActive && !marker.targetEffect.IsActive);
        // This brings the total to 0.6 s, past the marker's 0.5 s, by which time it has to have
        // destroyed its own node.
        game.StepSeconds(0.3f);
        Assert.True(marker.Node.IsDestroyed);
    }

    [Fact]
    public void AFrameKilledRightAfterItStartsIsBackAtRestAtOnce()
    {
        using var game = TestContent.StartGame();
        var select = game.Spawn(new TargetUnitSelect());
        var performer = select.Performer;

        performer.PlayAllTarget();
        // Half a second in, the frame is still playing, so the kill interrupts a running
        // animation.
        game.StepSeconds(0.5f);
        Assert.True(performer.IsPlaying);
        performer.Kill();

        // These are read without another step: the alpha, the circle's fill, the perimeter's
        // position and the line's width all have to be back at their start values, or the next
        // showing would begin from a half-drawn frame.
        Assert.Equal(0, performer.allTargetCanvasGroup.Alpha);
        Assert.Equal(0, performer.circle.FillAmount);
        Assert.Equal(TargetUnitSelectPerformer.RightPerimeterStartX, performer.rightPerimeter.AnchoredPosition.X);
        Assert.Equal(0, performer.rightLine.LocalScale.X);
    }
}
