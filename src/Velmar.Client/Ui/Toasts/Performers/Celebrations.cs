/*
 * Defines gold particle effects that other components play through a ParticleSystem. Embers is one
 * shared definition that loops, while Burst builds a new one at each call from a reach and a swell
 * time. In a burst the ring and sparks take the swell as their delay, and the glow outlives it by
 * 0.3 seconds so that they overlap: at a reach of 420 and a swell of 0.85, a glow of size 630
 * lives 1.15 seconds and a ring of 840 starts at 0.85.
 */
namespace Velmar;

/// <summary>The particle effects that go with good news. None of them starts by itself.</summary>
static class Celebrations
{
    /// <summary>
    /// From plain amber to amber mixed 70 percent towards white.
    /// </summary>
    static readonly ColorRange gold = (Theme.Amber, Color.Lerp(Theme.Amber, Color.White, 0.7f));

    public static readonly ParticleEffect Embers = new(
        1,
        new Emitter
        {
            Rate = 4,
            Size = (130, 170),
            Colors = Theme.Amber.WithAlpha(0.16f),
            SizeOverLife = new((0, 0.5f), (1, 1)),
        },
        new Emitter
        {
            Shape = ParticleShape.Star,
            Rate = 16,
            Extent = new(36),
            Speed = (10, 40),
            Gravity = new(0, 70, 0),
            Lifetime = (0.7f, 1.3f),
            Size = (10, 24),
            Colors = gold,
        }
    )
    {
        // Embers keep coming until the user turns Emits off, as OverLimitFlareIconPerformer.End
        // does.
        Loops = true,
        PlaysOnEnable = false,
    };

    /// <summary>A glow that swells for so many seconds, and then bursts into a ring and sparks.</summary>
    public static ParticleEffect Burst(float reach, float swellSeconds = 0) =>
        new(
            swellSeconds + 0.1f,
            new Emitter
            {
                Bursts = [new(1)],
                Lifetime = swellSeconds + 0.3f,
                Size = reach * 1.5f,
                Colors = Theme.Amber.WithAlpha(0.6f),
                SizeOverLife = new((0, 0.1f), (1, 1)),
            },
            new Emitter
            {
                Shape = ParticleShape.Ring,
                Delay = swellSeconds,
                Bursts = [new(1)],
                Lifetime = 0.5f,
                Size = reach * 2,
                Colors = gold,
                SizeOverLife = new((0, 0.1f), (1, 1, Ease.OutCubic)),
            },
            new Emitter
            {
                Shape = ParticleShape.Spark,
                Delay = swellSeconds,
                Bursts = [new(48)],
                Extent = new(8),
                Speed = (reach * 1.5f, reach * 4),
                Drag = 4,
                Lifetime = (0.6f, 1.1f),
                Size = (8, 14),
                Stretch = 0.08f,
                Colors = gold,
            }
        )
        {
            // A toast builds its burst with its view, before the moment that the burst marks, so
            // it has to wait for Play.
            PlaysOnEnable = false,
        };
}
