namespace Velmar.Scenarios;

/// <summary>
/// The templates that scripts name as effects, animated backgrounds and particles. An effect has its animator on the
/// root, with an idle state and the states that "2dEffectAnimation" plays.
/// </summary>
sealed class StageViews : IViewSet
{
    public const string SparkRing = "Views/Scenarios/Effects/spark_ring";
    public const string NightSky = "Views/Scenarios/Backgrounds/night_sky";
    public const string Embers = "Views/Scenarios/Particles/embers";

    public IEnumerable<ViewBuilder> Views =>
        [
            ViewBuilder.View(SparkRing, BuildSparkRing),
            ViewBuilder.View(NightSky, BuildNightSky),
            ViewBuilder.View(Embers, () => Motes(Theme.Amber, new(900, 500))),
        ];

    /// <summary>A ring of light that pulses while idle and bursts outwards on "Burst".</summary>
    static RectNode BuildSparkRing()
    {
        var ring = Glyph(Glyphs.Star, Theme.Cyan, 160);
        var idle = new AnimationClip("Idle", length: 1.6f) { Loops = true }
            .Animate(ring, Property.Opacity, (0, 0.35f), (0.8f, 0.8f), (1.6f, 0.35f))
            .Animate(ring, Property.Scale, (0, Vector3.One), (0.8f, new Vector3(1.08f, 1.08f, 1)), (1.6f, Vector3.One));
        var burst = new AnimationClip("Burst", length: 0.6f)
            .Animate(ring, Property.Opacity, (0, 1f), (0.6f, 0f))
            .Animate(ring, Property.Scale, (0, Vector3.One), (0.6f, new Vector3(2.6f, 2.6f, 1)));
        return Box(ring.At(Anchor.Center))
            .Size(320, 320)
            .With(new Animator(new(new AnimatorState(idle), new AnimatorState(burst))));
    }

    /// <summary>A dusk sky whose stars twinkle and whose haze drifts.</summary>
    static RectNode BuildNightSky()
    {
        var haze = Pane(
                new ShapeStyle(
                    Contour.Rectangle,
                    Color.FromRgb(0x2C3E70).WithAlpha(0),
                    Color.FromRgb(0xE8935E).WithAlpha(0.45f)
                )
            )
            .Spanning(-0.2f, 0, 1.2f, 0.55f);
        RectNode[] stars =
        [
            .. Enumerable
                .Range(0, 18)
                .Select(index =>
                    Glyph(Glyphs.Star, Color.FromRgb(0xDCE6FF), 10 + index % 3 * 6)
                        .At(Anchor.Center, -620 + index * 73 % 1240, 60 + index * 137 % 300)
                ),
        ];
        var clip = new AnimationClip("Idle", length: 6) { Loops = true };
        clip.Animate(haze, Property.AnchoredPosition, (0, Vector2.Zero), (3, new Vector2(80, 0)), (6, Vector2.Zero));
        foreach (var (index, star) in stars.Index())
            clip.Animate(star, Property.Opacity, (0, 0.3f), (1.5f + index % 4, 1f), (6, 0.3f));
        var animator = new Animator(new(new AnimatorState(clip)));
        return Box([
                Pane(new ShapeStyle(Contour.Rectangle, Color.FromRgb(0x070B1E), Color.FromRgb(0x2C3E70))).Fill(),
                haze,
                .. stars,
            ])
            .Size(1334, 750)
            .With(animator)
            .With(new ScenarioBgAnimatorRandamPlayer(animator));
    }
}
