/*
 * Builds the nodes and animations behind the battle's banners, side bands, captions and skill
 * text. The constructors put their labels and animators into the fields that Play, Run, SetActive
 * and ShowSkillText work on later. Banner.Strip gives the banners their common layout and
 * Banner.Sweep their common motion; the two are joined by child index, 0 for the band and 1 for
 * the words. The turn banner runs its sweep on a director's timeline, while the other pieces use
 * animators driven by triggers or a flag. Clip, trigger and parameter names are plain strings, so
 * they must agree wherever they are used.
 */
namespace Velmar.Battles;

/// <summary>The wide band that every banner crosses the screen on.</summary>
static class Banner
{
    public static readonly ShapeStyle Band = new(
        Contour.Rectangle,
        Theme.Ink.WithAlpha(0.8f),
        Theme.Ink.WithAlpha(0.6f)
    );
    public static readonly TextLook Big = new(64, Theme.Text, IsBold: true, Outline: 3);
    /// <summary>
    /// Copied from Big, so a new size, weight or outline there carries over and only the colour
    /// differs. Static fields are set in the order they are written, so this one must stay below
    /// Big.
    /// </summary>
    public static readonly TextLook Accent = Big with { Color = Theme.Amber };

    /// <summary>
    /// How far the words drift either side of the middle while they hold: they pass through it half way, so that a
    /// band seen at any moment of its hold reads as centred.
    /// </summary>
    const float Drift = 5;

    /// <summary>The band opens, its words slide in, hold, and the band closes; the end calls the view back.</summary>
    public static AnimationClip Sweep(string name, RectNode band, RectNode words, float hold = 0.9f) =>
        new AnimationClip(name)
            .Animate(band, Property.Opacity, (0, 0), (0.15f, 1), (0.35f + hold, 1), (0.55f + hold, 0))
            .Animate(band, Property.Zoom, (0, 0.9f), (0.15f, 1, Ease.OutCubic))
            .Animate(
                words,
                Property.X,
                (0, 260),
                (0.3f, Drift, Ease.OutCubic),
                (0.3f + hold, -Drift),
                (0.55f + hold, -300, Ease.InCubic)
            )
            .Animate(words, Property.Opacity, (0, 0), (0.2f, 1), (0.35f + hold, 1), (0.55f + hold, 0))
            .Raise(0.6f + hold, "OnCompleteAnimation");

    /// <summary>
    /// The order of the two children is a contract: callers take Children[0] as the band and
    /// Children[1] as the words and hand them to Sweep. A node added before either would make the
    /// wrong one move. Further nodes may follow them.
    /// </summary>
    public static RectNode Strip(params ReadOnlySpan<RectNode> words) =>
        Box(Pane(Band).Fill().Named("Band"), Row(words).Gap(18).At(Anchor.Center).Named("Words"))
            .Size(height: 140)
            .Along(Anchor.Center);
}

public sealed partial class NextTurnPerformer
{
    /// <summary>How long the banner's timeline runs: in, held, and out.</summary>
    const float BannerSeconds = 1.1f;

    /// <summary>
    /// The strip itself, active only while Play runs.
    /// </summary>
    readonly RectNode content;
    readonly Director director;
    readonly Label turnNum;

    public NextTurnPerformer()
    {
        // Only the strip starts hidden, not the box that fills the screen around it, so Play has a
        // single node to switch on and off.
        Build(
            Box(Banner.Strip(Line("Turn", Banner.Big), Line(out turnNum, Banner.Accent)).As(out content).Hidden())
                .Fill()
        );
        var band = (RectNode)content.Children[0];
        var words = (RectNode)content.Children[1];
        // With a hold of 0.5 the sweep has faded out at 0.55 + 0.5 = 1.05 s and raises its event
        // at 0.6 + 0.5 = 1.1 s, which is BannerSeconds. The hold and the constant must change
        // together: Play waits for the director's duration, so a longer hold alone would cut the
        // way out short.
        var track = new AnimationTrack
        {
            Name = "PlayIn",
            HoldsPose = false,
            Clips =
            [
                new(0, BannerSeconds, new AnimationClipAsset { Embedded = Banner.Sweep("PlayIn", band, words, 0.5f) }),
            ],
        };
        director = Node.Add(
            new Director
            {
                Timeline = new Timeline("NextTurn") { Tracks = [track] },
                Ending = TimelineEnding.Stop,
            }
        );
        director.Bind(track, content);
        // The timeline keeps the battle's pace, as the wait for its end does.
        Node.Add(new DirectorBattleSpeed { director = director });
    }
}

public sealed partial class NextWavePerformer
{
    /// <summary>
    /// Lies in the same box as newWaveNumberText, so that one number can give way to the other on
    /// the same spot.
    /// </summary>
    readonly Label oldWaveNumberText;
    readonly Label newWaveNumberText;
    readonly Label totalWaveNumberText;

    public NextWavePerformer()
    {
        Build(
            Box(
                    Banner
                        .Strip(
                            Line("Wave", Banner.Big),
                            // The count set close, as the wave plate writes it ("2/3"), each figure in a box as
                            // wide as the other's, so that the slash stands as far from each.
                            Row(
                                Box(
                                        Line(out oldWaveNumberText, Banner.Accent)
                                            .Aligned(Anchor.Center)
                                            .Fill()
                                            .Named("Old"),
                                        Line(out newWaveNumberText, Banner.Accent)
                                            .Aligned(Anchor.Center)
                                            .Fill()
                                            .Named("New")
                                    )
                                    .Size(44, 80),
                                Line("/", Banner.Big),
                                Box(Line(out totalWaveNumberText, Banner.Big).Aligned(Anchor.Center).Fill())
                                    .Size(44, 80)
                            )
                        )
                        .As(out var strip)
                )
                .Fill()
        );
        var band = (RectNode)strip.Children[0];
        var words = (RectNode)strip.Children[1];
        // For the first wave there is no wave before, so the old number is kept at opacity 0 and
        // only the new one is seen in the box they share.
        var start = Banner
            .Sweep(PlayBattleStart, band, words)
            .Animate(oldWaveNumberText.Node, Property.Opacity, (0, 0));
        // For later waves the numbers change while the words hold. With the default hold of 0.9
        // the words settle at 0.3 s and leave from 1.2 s; the old number is gone at 0.6 s and the
        // new one is in place at 0.65 s. A hold under 0.35 would send the words off before the new
        // number had arrived.
        var next = Banner
            .Sweep(PlayWaveStart, band, words)
            .Animate(oldWaveNumberText.Node, Property.Opacity, (0, 1), (0.45f, 1), (0.6f, 0))
            .Animate(oldWaveNumberText.Node, Property.Y, (0.3f, 0), (0.6f, 40, Ease.InCubic))
            .Animate(newWaveNumberText.Node, Property.Opacity, (0, 0), (0.45f, 0), (0.65f, 1))
            .Animate(newWaveNumberText.Node, Property.Y, (0.45f, -40), (0.65f, 0, Ease.OutCubic));
        // The animator does not choose between the two clips: PlayAnimationAsync does, by the
        // trigger it asks for. The same constants name the clips and the triggers.
        Animate(
            start.Before("Stay"),
            new AnimatorState(start).When(Condition.Trigger(PlayBattleStart)),
            new AnimatorState(next).When(Condition.Trigger(PlayWaveStart))
        );
    }
}

public sealed partial class BonusWavePerformer
{
    public BonusWavePerformer()
    {
        Build(
            Box(
                    Banner
                        .Strip(
                            Glyph(Glyphs.Star, Theme.Amber, 56),
                            Line("Bonus wave", Banner.Accent),
                            Glyph(Glyphs.Star, Theme.Amber, 56)
                        )
                        .As(out var strip)
                )
                .Fill()
        );
        // The longer hold keeps the words up from 0.3 to 1.4 s and puts the completion event at
        // 0.6 + 1.1 = 1.7 s, against 1.5 s for an ordinary wave.
        var clip = Banner.Sweep(PlayIn, (RectNode)strip.Children[0], (RectNode)strip.Children[1], 1.1f);
        Animate(clip.Before("Stay"), new AnimatorState(clip).When(Condition.Trigger(PlayIn)));
    }
}

public sealed partial class EffectBandPerformer
{
    public EffectBandPerformer()
    {
        Build(
            Box(
                    // Each band is strongest at its edge of the screen and fades towards the field.
                    Pane(new(Contour.Rectangle, Theme.Blue.WithAlpha(0), Theme.Blue.WithAlpha(0.45f)))
                        .Size(height: 90)
                        .Along(Anchor.Bottom)
                        .As(out var player),
                    Pane(new(Contour.Rectangle, Theme.Red.WithAlpha(0.45f), Theme.Red.WithAlpha(0)))
                        .Size(height: 90)
                        .Along(Anchor.Top)
                        .As(out var enemy)
                )
                .Fill()
        );
        // Each band has an animator of its own, so that one can fade out while the other fades in
        // when the acting side changes.
        playerAnimator = player.Add(Side(player));
        enemyAnimator = enemy.Add(Side(enemy));
    }

    /// <summary>
    /// Hidden and Shown are clips of a single key that pin the opacity at 0 and 1. PlayIn passes to
    /// Shown by its clip name once its 0.25 s are over, so renaming that clip means changing After
    /// as well. PlayOut has no state after it and ends at opacity 0, which looks the same as
    /// Hidden.
    /// </summary>
    static Animator Side(RectNode band)
    {
        var hidden = new AnimationClip("Hidden").Animate(band, Property.Opacity, (0, 0));
        var playIn = new AnimationClip("PlayIn").Animate(band, Property.Opacity, (0, 0), (0.25f, 1));
        var shown = new AnimationClip("Shown").Animate(band, Property.Opacity, (0, 1));
        var playOut = new AnimationClip("PlayOut").Animate(band, Property.Opacity, (0, 1), (0.25f, 0));
        // Reset leads straight to Hidden and so cuts the band off at once, while PlayOut fades it.
        return new(
            new(
                new AnimatorState(hidden).When(Condition.Trigger(ResetTrigger)),
                new AnimatorState(playIn).When(Condition.Trigger(PlayInTrigger)),
                new AnimatorState(shown).After("PlayIn"),
                new AnimatorState(playOut).When(Condition.Trigger(PlayOutTrigger))
            )
        );
    }
}

/// <summary>A caption that its animator shows while "IsVisible" is set.</summary>
static class Caption
{
    /// <summary>
    /// Lays out the plate only; it appears and disappears through the animator from Toggle, which
    /// the caller adds. The label goes back to the caller, whose SetActive writes the caption into
    /// it.
    /// </summary>
    public static RectNode Plate(out Label text) =>
        Row(Glyph(Glyphs.Warning, Theme.Red, 30), Line(out text, TextLook.Title))
            .Gap(12)
            .Padded(new(28, 12))
            .On(HudLook.Plate with { Border = Theme.Red })
            .At(Anchor.Top, 0, -150);

    /// <summary>
    /// Follows a flag that stays set, not a trigger, so the plate remains up until the flag is
    /// cleared. The parameter must be the name that the caller passes to SetBool.
    /// </summary>
    public static Animator Toggle(RectNode plate, string parameter)
    {
        var hidden = new AnimationClip("Hidden").Animate(plate, Property.Opacity, (0, 0));
        var show = new AnimationClip("Show")
            .Animate(plate, Property.Opacity, (0, 0), (0.2f, 1))
            .Animate(plate, Property.Zoom, (0, 1.2f), (0.2f, 1, Ease.OutCubic));
        var hide = new AnimationClip("Hide").Animate(plate, Property.Opacity, (0, 1), (0.2f, 0));
        // Hide is tied to Show because the flag is false in Hidden too. Hide begins at opacity 1,
        // so entering it from Hidden would make a plate that was never shown flash up and fade.
        return new(
            new(
                new AnimatorState(hidden),
                new AnimatorState(show).When(Condition.Is(parameter)),
                new AnimatorState(hide).When(Condition.Is(parameter, false), "Show")
            )
        );
    }
}

public sealed partial class ForcedActionPerformer
{
    public ForcedActionPerformer()
    {
        Build(Box(Caption.Plate(out text).As(out var plate)).Fill());
        // The animator sits on the plate whose opacity and zoom it drives, and takes the same
        // constant that SetActive sets.
        animator = plate.Add(Caption.Toggle(plate, IsVisible));
    }
}

public sealed partial class StrongAttackMotionPresenter
{
    public StrongAttackMotionPresenter()
    {
        Build(Box(Caption.Plate(out text).As(out var plate)).Fill());
        // Wired like the forced action's caption but with its own plate, label and animator, so
        // each caption is switched without touching the other.
        animator = plate.Add(Caption.Toggle(plate, IsVisible));
    }
}

public sealed partial class InfoTextDisplay
{
    /// <summary>
    /// The heart and the cost share consumePointRoot, so that ShowSkillText can take both away with
    /// one switch.
    /// </summary>
    public InfoTextDisplay() =>
        Build(
            Column(
                    Line(out textObject, TextLook.Title),
                    Line(out description, TextLook.Body),
                    Row(
                            Glyph(Glyphs.Heart, Theme.Red, 18),
                            Line(out consumeNumber, TextLook.Strong with { Color = Theme.Red })
                        )
                        .Gap(6)
                        .As(out consumePointRoot)
                )
                .Gap(6)
                .Padded(new(20, 14))
                .On(Surface.Hud)
        );
}
