/*
 * Builds the boss warning: a caption with corner brackets, the pilot in a window, the spoken line,
 * and the plans for markers on the bosses. The performer only embeds the animation over its whole
 * area. The animation's constructor lays out the nodes and hands them to Clip, which makes one
 * version with the pilot and one without; a trigger and a flag choose between them. The clips call
 * back into the class by raising events under method names, and Plan produces the marker times as
 * plain data.
 */
namespace Velmar.Battles;

public sealed partial class BossAppearIntroPerformer
{
    readonly BossAppearIntroAnimation bossAppearIntroAnimation;

    public BossAppearIntroPerformer() => Build(Embed(out bossAppearIntroAnimation).Fill());
}

public sealed partial class BossAppearIntroAnimation
{
    /// <summary>
    /// The clips' closing times are counted from this: the fade starts at 2.3 and ends at 2.6, when
    /// completion is raised. The fixed times inside Clip do not move with it.
    /// </summary>
    const float Length = 2.6f;

    /// <summary>The pilot's picture is shown larger than in a skill's cut-in.</summary>
    const float PilotScale = 1.25f;
    static readonly TextLook Warning = new(44, Theme.Text, IsBold: true, Outline: 3);
    static readonly TextLook Serif = new(24, Theme.Text, IsBold: true, Outline: 2);

    public Color effectColorGreen = Theme.Green;
    public Color effectColorOrange = Theme.Amber;
    public Color effectColorRed = Theme.Red;

    /// <summary>The plans for one to four bosses: a ring on each, then a lock-on that turns from orange to red.</summary>
    public List<TargetEffectEmitSettings> targetEffectEmitSettings_ARV1 = Plan(1);
    public List<TargetEffectEmitSettings> targetEffectEmitSettings_ARV2 = Plan(2);
    public List<TargetEffectEmitSettings> targetEffectEmitSettings_ARV3 = Plan(3);
    public List<TargetEffectEmitSettings> targetEffectEmitSettings_ARV4 = Plan(4);

    readonly Animator animator;
    readonly RectNode targetEffectParent;
    /// <summary>
    /// The graphics that change colour together; the caption's text and the pilot's parts are not
    /// among them.
    /// </summary>
    readonly List<Graphic> hudImages;
    readonly CanvasGroup pilotSerifGroup;
    readonly Label pilotSerifText;

    /// <summary>
    /// With the height below, this also places the portrait window, whose bottom is at 40 + 112 - 2
    /// = 150: it overlaps the line's box by 2, so no gap shows between them.
    /// </summary>
    const float SerifBottom = 40;
    const float SerifHeight = 112;
    /// <summary>
    /// The corner bracket starts at 40 and is 80 wide, so it ends at 120 and leaves 32 free before
    /// the line's box.
    /// </summary>
    const float SerifLeft = 152;

    /// <summary>The window is as wide as the face and its hair, not the cut-in's whole band.</summary>
    const float PortraitWidth = 300;

    static readonly ShapeStyle PortraitBack = new(Contour.Rectangle, Theme.Ink.WithAlpha(0.7f));
    /// <summary>
    /// Placed after the picture, so the red border lies over the pilot; its fill is fully
    /// transparent to let the picture show through.
    /// </summary>
    static readonly ShapeStyle PortraitFrame = new(
        Contour.Rectangle,
        Color.White.WithAlpha(0),
        Border: Theme.Red,
        BorderWidth: 2
    );
    readonly CutinCharacter cutinCharacter;

    /// <summary>A fresh marker, built as the template describes.</summary>
    static TargetEffect TargetEffectTemplate() => new();

    public BossAppearIntroAnimation()
    {
        // Each path is an L, 3 units thick, in a 24-unit square, turned to suit its corner. The
        // shapes are made ahead of the layout because they are needed twice, in the tree and in
        // hudImages.
        Shape Bracket(string path) => new(new(new Contour.Path(path), Color.White));
        Shape band = new(new(Contour.Rectangle, Color.White.WithAlpha(0.25f), Color.White.WithAlpha(0)));
        Shape topLeft = Bracket("M0 0H24V3H3V24H0Z");
        Shape topRight = Bracket("M24 0V24H21V3H0V0Z");
        Shape bottomRight = Bracket("M24 24H0V21H21V0H24Z");
        Shape bottomLeft = Bracket("M0 24V0H3V21H24V24Z");
        Shape caution = new(new(Glyphs.Warning, Color.White));
        // Two nodes are kept for the pilot: the clipped window, which fades, and the picture
        // inside it, which slides. Moving the window instead would carry its border along and lose
        // the effect of rising into view.
        Build(
            Box(
                    Box().Fill().As(out targetEffectParent),
                    Box(
                            Of(band).Size(height: 110).Along(Anchor.Top),
                            Row(Of(caution).Square(44), Line("A strong foe approaches", Warning))
                                .Gap(16)
                                .At(Anchor.Top, 0, -30)
                                .Named("Caption"),
                            Of(topLeft).Square(80).At(Anchor.TopLeft, 40, -40),
                            Of(topRight).Square(80).At(Anchor.TopRight, -40, -40),
                            Of(bottomRight).Square(80).At(Anchor.BottomRight, -40, 40),
                            Of(bottomLeft).Square(80).At(Anchor.BottomLeft, 40, 40)
                        )
                        .Fill()
                        .With(new CanvasGroup())
                        .As(out var frame),
                    // The pilot and the line slide within their places, which the clip leaves alone.
                    // The pilot stands in a window on the line's box, which starts clear of the corner's bracket, and
                    // the line is read from the left under the speaker's name, as a scene's lines are. The cut-in's
                    // picture ends above the hair, so its edge would slice the head flat: the window frames the bust,
                    // and the pilot rises into it from below.
                    Box(
                            Pane(PortraitBack).Fill(),
                            Box(Embed(out cutinCharacter).Fill().As(out var picture))
                                .Size(
                                    CutinCharacter.PictureSize.X * PilotScale,
                                    CutinCharacter.PictureSize.Y * PilotScale
                                )
                                .At(Anchor.Bottom),
                            Pane(PortraitFrame).Fill()
                        )
                        .Size(PortraitWidth, CutinCharacter.PictureSize.Y * PilotScale)
                        .Clipped()
                        .At(Anchor.BottomLeft, SerifLeft, SerifBottom + SerifHeight - 2)
                        .As(out var pilot),
                    Box(
                            Pane(
                                    HudLook.Plate with
                                    {
                                        Border = Theme.Red,
                                    },
                                    Column(Paragraph(out pilotSerifText, Serif).Aligned(Anchor.Left).Grow())
                                        .Fill(new(24, 10))
                                )
                                .Fill()
                                .As(out var serif)
                        )
                        .Size(640, SerifHeight)
                        .At(Anchor.BottomLeft, SerifLeft, SerifBottom)
                        .With(out pilotSerifGroup)
                )
                .Fill()
        );
        hudImages = [band, topLeft, topRight, bottomRight, bottomLeft, caution];
        // One clip serves three states, the first and the two finished ones, so the latter are
        // given names of their own.
        var hidden = new AnimationClip("Hidden")
            .Animate(frame, Property.Opacity, (0, 0))
            .Animate(pilot, Property.Opacity, (0, 0))
            .Animate(serif, Property.Opacity, (0, 0));
        // Both play-in states wait for the same trigger and differ only in the flag's value, so
        // one trigger starts one of them. The flag must therefore be set by the time the trigger
        // is handled.
        animator = Node.Add(
            new Animator(
                new(
                    new AnimatorState(hidden),
                    new AnimatorState(Clip("PlayInWithPilot", frame, (pilot, picture), serif)).When(
                        Condition.Trigger(PlayInHash) & Condition.Is(IsUsePilotCutInHash)
                    ),
                    new AnimatorState(Clip("PlayInAlone", frame, null, null)).When(
                        Condition.Trigger(PlayInHash) & Condition.Is(IsUsePilotCutInHash, false)
                    ),
                    new AnimatorState("Finished", hidden).After("PlayInWithPilot"),
                    new AnimatorState("FinishedAlone", hidden).After("PlayInAlone")
                )
            )
        );
    }

    /// <summary>The frame blinks in, the pilot slides up with the line, the frame turns red, and all fade.</summary>
    static AnimationClip Clip(string name, RectNode frame, (RectNode Window, RectNode Picture)? pilot, RectNode? serif)
    {
        // The blink is the dip to 0.3 at 0.16 between two full values at 0.08 and 0.24. The events
        // are bound by method name, so the methods must stay on this class.
        var clip = new AnimationClip(name)
            .Animate(
                frame,
                Property.Opacity,
                (0, 0),
                (0.08f, 1),
                (0.16f, 0.3f),
                (0.24f, 1),
                (Length - 0.3f, 1),
                (Length, 0)
            )
            .Animate(frame, Property.Zoom, (0, 1.08f), (0.3f, 1, Ease.OutCubic))
            .Raise(0.05f, nameof(PlayKeySE), "SeBattle_Warning")
            .Raise(1.1f, nameof(OnChangeHudColor))
            .Raise(Length, nameof(OnCompleteAnimation));
        // The pattern fails on a null pair, so the pilot's tracks are added only when window,
        // picture and line are all given. They go into the same clip, which is why the chain's
        // result is not kept.
        if (pilot is var (window, picture) && serif is not null)
            clip.Animate(window, Property.Opacity, (0.3f, 0), (0.55f, 1), (Length - 0.3f, 1), (Length, 0))
                .Animate(picture, Property.Y, (0.3f, -60), (0.6f, 0, Ease.OutCubic))
                .Animate(serif, Property.Opacity, (0.5f, 0), (0.75f, 1), (Length - 0.3f, 1), (Length, 0))
                .Animate(serif, Property.X, (0.5f, 80), (0.8f, 0, Ease.OutCubic));
        return clip;
    }

    /// <summary>
    /// Makes three entries per boss, numbered from 1, each boss 0.12 after the one before: the
    /// third gets 0.44, 0.94 and 1.44. The list is ordered by boss and not by time, so for two
    /// bosses 1.2 comes before 0.32; a reader must not stop at the first entry that is not yet due.
    /// </summary>
    static List<TargetEffectEmitSettings> Plan(int bosses) =>
        [
            .. Enumerable
                .Range(1, bosses)
                .SelectMany(boss =>
                    new TargetEffectEmitSettings[]
                    {
                        new() { Time = 0.2f + 0.12f * (boss - 1), TargetArvNum = boss },
                        new()
                        {
                            Time = 0.7f + 0.12f * (boss - 1),
                            TargetArvNum = boss,
                            TargetEffectType = TargetEffectType.LockOn,
                            Color = ColorType.Orange,
                            Scale = 1.2f,
                        },
                        new()
                        {
                            Time = 1.2f + 0.12f * (boss - 1),
                            TargetArvNum = boss,
                            TargetEffectType = TargetEffectType.LockOn,
                            Color = ColorType.Red,
                        },
                    }
                ),
        ];
}
