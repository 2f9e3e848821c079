/*
 * Builds both looks of the marker hidden, inside one holder, and plays one of them a single time.
 * Play tints every shape, places and scales the marker, then runs a sequence that shows the chosen
 * look while the holder shrinks onto the unit. When the sequence completes the node is destroyed,
 * so each instance serves one Play.
 */
namespace Velmar.Battles;

/// <summary>
/// A short-lived marker over a unit that a boss's entrance shows: a burst that closes on the unit, or a lock-on
/// reticle. It lives half a second and then goes.
/// </summary>
public sealed class TargetEffect : RectComponent
{
    public const float LifeSeconds = 0.5f;

    public readonly RectNode anchorTransform;
    public readonly RectNode targetEffect;
    public readonly RectNode lockOnEffect;
    public readonly List<Shape> particles = [];

    /// <summary>The two effects' holder, which closes on the unit as the effect plays.</summary>
    readonly RectNode burst;

    public TargetEffect()
    {
        Build(
            Box(
                    Box(
                            Box(
                                    Box(
                                            Ring(120, 4),
                                            Pane(new(Contour.Ellipse, Color.White.WithAlpha(0.25f)))
                                                .Square(70)
                                                .At(Anchor.Center)
                                        )
                                        .Fill()
                                        .As(out targetEffect)
                                        .Hidden(),
                                    Box(
                                            Ring(90, 3),
                                            Pane(new(Contour.Rectangle, Color.White)).Size(130, 3).At(Anchor.Center),
                                            Pane(new(Contour.Rectangle, Color.White)).Size(3, 130).At(Anchor.Center)
                                        )
                                        .Fill()
                                        .As(out lockOnEffect)
                                        .Hidden()
                                )
                                .Fill()
                                .As(out burst)
                        )
                        .Square(140)
                        .At(Anchor.Center)
                        .As(out anchorTransform)
                )
                .Fill()
        );
        // Inactive nodes have to be included because both looks are hidden at this point; without
        // that their shapes would be missed and keep their white colour in Play.
        particles.AddRange(anchorTransform.FindAllInChildren<Shape>(includeInactive: true));
    }

    /// <summary>A clear circle in the middle, drawn by its white edge.</summary>
    static RectNode Ring(float size, float borderWidth) =>
        Pane(new(Contour.Ellipse, Color.White.WithAlpha(0), Border: Color.White, BorderWidth: borderWidth))
            .Square(size)
            .At(Anchor.Center);

    /// <summary>
    /// The position is local to the marker's parent box, and the scale multiplies the whole marker,
    /// on top of the zoom that the burst runs through.
    /// </summary>
    public void Play(
        BossAppearIntroAnimation.TargetEffectType effectType,
        Vector2 effectLocalPosition,
        float scale,
        Color color
    )
    {
        // A fill takes the new colour but keeps its own alpha, so the disc stays at 0.25. A ring's
        // fill has alpha 0 and is left alone, which keeps its middle clear while its border is
        // tinted.
        foreach (var particle in particles)
            particle.Style = particle.Style with
            {
                Fill = particle.Style.Fill.A > 0 ? color.WithAlpha(particle.Style.Fill.A) : particle.Style.Fill,
                Border = color,
            };
        anchorTransform.LocalPosition = new(effectLocalPosition, 0);
        anchorTransform.LocalScale = new(scale);
        // The holder goes from 1.6 times its size to 1 in half a second, so the ring of 120 starts
        // at 192 wide. Completion removes the marker.
        new Sequence()
            .AppendCallback(() =>
            {
                targetEffect.IsActive = effectType == BossAppearIntroAnimation.TargetEffectType.Target;
                lockOnEffect.IsActive = effectType == BossAppearIntroAnimation.TargetEffectType.LockOn;
            })
            .Join(burst.TweenOf(Property.Zoom, 1, LifeSeconds).From(1.6f).SetEase(Ease.OutCubic))
            .OnComplete(Remove)
            .SetLink(this);
    }

    public void Remove() => Node.Destroy();
}
