/*
 * Builds the stage's effect, background, particle and emoticon templates in code, each listed in
 * Views under the path that names it. The emoticon, ring and sky builders follow one pattern: they
 * draw the nodes, key clips directly on those nodes, and put an Animator holding the clips on the
 * root. A clip therefore drives just the nodes of the tree it was built with.
 */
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
    public const string EmoticonMark = "Views/Scenarios/Emoticons/mark";

    public IEnumerable<ViewBuilder> Views =>
        [
            ViewBuilder.View(SparkRing, BuildSparkRing),
            ViewBuilder.View(NightSky, BuildNightSky),
            ViewBuilder.View(Embers, () => Motes(Theme.Amber, new(900, 500))),
            ViewBuilder.View(EmoticonMark, BuildEmoticonMark),
        ];

    /// <summary>The burst of short strokes around an emoticon: they flicker while idle and spring out on "Pop".</summary>
    static RectNode BuildEmoticonMark()
    {
        // Angles are measured from straight up, on a circle of radius 58: 0 gives (0, 58) and 50
        // gives about (44, 37). The strokes are moved, not turned.
        RectNode[] strokes =
        [
            .. new[] { -50f, 0f, 50f }.Select(angle =>
                Pane(Surface.Flat(Theme.Text))
                    .Size(5, 18)
                    .At(Anchor.Center, MathF.Sin(angle * MathF.PI / 180) * 58, MathF.Cos(angle * MathF.PI / 180) * 58)
            ),
        ];
        // One box round the strokes lets a single track fade or scale them together about their
        // shared centre.
        var burst = Box(strokes).Size(140, 140).At(Anchor.Center);
        var idle = new AnimationClip("Idle", length: 1.2f) { Loops = true }.Animate(
            burst,
            Property.Opacity,
            (0, 0.9f),
            (0.6f, 0.4f),
            (1.2f, 0.9f)
        );
        var pop = new AnimationClip("Pop", length: 0.3f).Animate(
            burst,
            Property.Scale,
            (0, new Vector3(0.6f, 0.6f, 1)),
            (0.3f, Vector3.One)
        );
        return Box(burst).Size(140, 140).With(new Animator(new(new AnimatorState(idle), new AnimatorState(pop))));
    }

    /// <summary>A ring of light that pulses while idle and bursts outwards on "Burst".</summary>
    static RectNode BuildSparkRing()
    {
        var ring = Glyph(Glyphs.Star, Theme.Cyan, 160);
        // The first and last keys are equal on both tracks, so the loop restarts without a jump.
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
        // The haze overhangs each side by a fifth of the width, about 267 of 1334, so its drift of
        // 80 never bares an edge.
        var haze = Pane(
                new ShapeStyle(
                    Contour.Rectangle,
                    Color.FromRgb(0x2C3E70).WithAlpha(0),
                    Color.FromRgb(0xE8935E).WithAlpha(0.45f)
                )
            )
            .Spanning(-0.2f, 0, 1.2f, 0.55f);
        // Remainders scatter the stars the same way on every build. Index 5 gives x = -620 + 365 =
        // -255, y = 60 + 685 % 300 = 145 and size 10 + 2 * 6 = 22.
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
        // Peaks fall at 1.5, 2.5, 3.5 or 4.5 seconds, inside the six-second loop, so neighbouring
        // stars do not brighten together.
        foreach (var (index, star) in stars.Index())
            clip.Animate(star, Property.Opacity, (0, 0.3f), (1.5f + index % 4, 1f), (6, 0.3f));
        // The root and the random-start player must share this instance, since the player restarts
        // the state of the animator it is given.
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
