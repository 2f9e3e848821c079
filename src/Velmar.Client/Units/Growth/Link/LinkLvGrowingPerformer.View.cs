/*
 * Builds the link level-up scene and the timeline that drives it. The constructor lays out the
 * backdrop, picture, two rings, burst and result band, then makes a "Play" clip that animates them
 * and a "Reset" clip that hides the root. The "Play" clip calls back into the class by method name
 * for its two sounds and its end, so sound and picture keep the same times. The end method sets
 * the "Reset" trigger, which brings in the hiding clip.
 */
using static Velmar.Engine.Condition;

namespace Velmar.CharacterGrowing;

public sealed partial class LinkLvGrowingPerformer
{
    /// <summary>
    /// Seconds into the clip: the rings turn from 0.48 until 3.84, when they fade and the burst and
    /// band come in. That leaves the band 0.76 s before the end is raised.
    /// </summary>
    const float RingRotationAt = 0.48f;
    const float DiffusionAt = 3.84f;
    const float EndAt = 4.6f;

    static readonly ShapeStyle RingStyle = new(Contour.Ellipse, Theme.Cyan.WithAlpha(0.05f), null, Theme.Cyan, 3);

    readonly Image characterImage;

    public LinkLvGrowingPerformer()
    {
        Build(
            Box(
                Box(
                        Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.88f))).Fill().As(out var backdrop),
                        Motes(Theme.Cyan, new(900, 600)).At(Anchor.Center).As(out var motes),
                        AtlasSprite("glow").Square(600).Tinted(Theme.Cyan).At(Anchor.Center).As(out var glow),
                        SpriteImage(out characterImage, ImageFit.Contain)
                            .Square(400)
                            .At(Anchor.Center, y: 40)
                            .As(out var picture),
                        Ring(520).As(out var outer),
                        Ring(380).As(out var inner),
                        Flourish(Theme.Cyan, 360).As(out var burst),
                        Pane(
                                Surface.Band,
                                Column(
                                        Line(TextOf<UnitsText>("ResultLinkTitle"), TextLook.Headline)
                                            .Aligned(Anchor.Center),
                                        Pane(Surface.Flat(Theme.Cyan)).Size(160, 2),
                                        Line(TextOf<UnitsText>("GrowSkip"), TextLook.Caption).Aligned(Anchor.Center)
                                    )
                                    .Gap(16)
                                    .Padded(new(0, 24))
                                    .At(Anchor.Center)
                            )
                            .At(Anchor.Bottom, y: 40)
                            .Size(1100, 220)
                            .As(out var band),
                        Box().Fill().Pressable(out ButtonComponent tap, name: "linkSkip")
                    )
                    .Fill()
                    .As(out var root)
            )
        );
        // The button fills the root, so a tap anywhere skips; Skip does nothing while no run is
        // on.
        tap.OnClick.Subscribe(this, Skip);
        // The root's last key lies 0.1 s past EndAt, so the scene is still active when the end is
        // raised at 4.6. The angles have opposite signs, so the rings turn against each other, and
        // the inner is faster: 720 against 540 in the same 3.36 s.
        var play = new AnimationClip("Play")
            .Animate(root, Property.IsActive, (0, true), (EndAt + 0.1f, true))
            .FadeIn(backdrop, 0, 0.25f)
            .FadeIn(motes, 0, 0.4f)
            .FadeIn(glow, 0.2f, 0.6f)
            .FadeIn(picture, 0.1f, 0.3f)
            .Animate(
                picture,
                Property.Zoom,
                (0.1f, 0.85f),
                (DiffusionAt, 1, Ease.OutCubic),
                (DiffusionAt + 0.2f, 1.08f)
            )
            .Animate(outer, Property.Zoom, (0, 1.6f), (RingRotationAt, 1, Ease.OutCubic), (DiffusionAt, 0.92f))
            .Animate(outer, Property.Angle, (RingRotationAt, 0), (DiffusionAt, -540, Ease.InOutQuad))
            .FadeIn(outer, 0, RingRotationAt)
            .FadeOut(outer, DiffusionAt, 0.2f)
            .Animate(inner, Property.Zoom, (0, 0.4f), (RingRotationAt, 1, Ease.OutBack), (DiffusionAt, 0.8f))
            .Animate(inner, Property.Angle, (RingRotationAt, 0), (DiffusionAt, 720, Ease.InOutQuad))
            .FadeIn(inner, 0.1f, RingRotationAt)
            .FadeOut(inner, DiffusionAt, 0.2f)
            .Fire(burst, DiffusionAt)
            .FadeIn(band, DiffusionAt, 0.25f)
            .Raise(RingRotationAt, nameof(PlayRingRotation))
            .Raise(DiffusionAt, nameof(PlayDiffusion))
            .Raise(EndAt, nameof(OnEndAnimaiton));
        var rest = new AnimationClip("Reset").Animate(root, Property.IsActive, (0, false));
        Animate(new AnimatorState(rest).When(Trigger("Reset")), new AnimatorState(play).When(Trigger("Play")));
    }

    /// <summary>
    /// Each glyph's offset is half its size, 11 of 22 or 8 of 16, which centres it on the ring's
    /// edge. The glyphs also make the turn visible, as a plain circle looks the same at every
    /// angle. The y of 40 matches the picture's, so the rings stay centred on it.
    /// </summary>
    static RectNode Ring(float size) =>
        Pane(
                RingStyle,
                Glyph(Glyphs.Diamond, Theme.Cyan, 22).At(Anchor.Top, y: -11),
                Glyph(Glyphs.Diamond, Theme.Cyan, 22).At(Anchor.Bottom, y: 11),
                Glyph(Glyphs.Diamond, Theme.Cyan, 16).At(Anchor.Left, x: -8),
                Glyph(Glyphs.Diamond, Theme.Cyan, 16).At(Anchor.Right, x: 8)
            )
            .Square(size)
            .At(Anchor.Center, y: 40);
}
