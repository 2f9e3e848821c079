namespace Velmar.Engine;

/// <summary>A value that each particle draws for itself, between two ends.</summary>
public readonly record struct Between(float Least, float Most)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Least, float Most) ends) => new(ends.Least, ends.Most);

    public float At(float share) => Maths.LerpUnclamped(Least, Most, share);
}

/// <summary>A colour that each particle draws for itself, between two ends.</summary>
public readonly record struct ColorRange(Color From, Color To)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public static implicit operator ColorRange((Color From, Color To) ends) => new(ends.From, ends.To);
}

/// <summary>Particles given off together, at a time after their emitter's delay.</summary>
public readonly record struct Burst(int Count, float Time = 0);

/// <summary>Where particles are born, and which way they set off. Flat areas lie in the XY plane.</summary>
public enum EmitterArea
{
    /// <summary>Inside a disc, heading away from its centre.</summary>
    Disc,

    /// <summary>On a circle, heading away from its centre.</summary>
    Circle,

    /// <summary>Inside a ball, heading away from its centre.</summary>
    Ball,

    /// <summary>Inside a box, heading along +Y.</summary>
    Box,
}

/// <summary>One kind of particle in an effect. Lengths are in the units of the effect's node, angles in degrees.</summary>
public sealed record Emitter
{
    static readonly Keys<Color> fadeOut = new((0, Color.White), (0.4f, Color.White), (1, Color.White.WithAlpha(0)));

    public ParticleShape Shape { get; init; }

    /// <summary>Shown in place of the shape.</summary>
    public AssetLink<Sprite>? Picture { get; init; }

    /// <summary>Light adds to what lies behind it; smoke and debris cover it.</summary>
    public bool IsAdditive { get; set; } = true;

    /// <summary>Seconds into each run of the effect before this emitter starts.</summary>
    public float Delay { get; init; }

    /// <summary>Particles a second, from the delay to the end of the run.</summary>
    public float Rate { get; init; }

    public IReadOnlyList<Burst> Bursts { get; set; } = [];

    public EmitterArea Area { get; init; }

    /// <summary>The radius of the area along each axis.</summary>
    public Vector3 Extent { get; init; }

    public Vector3 Offset { get; init; }

    /// <summary>Euler angles that turn the area, the headings, and particles that do not face the camera.</summary>
    public Vector3 Tilt { get; init; }

    /// <summary>How far headings stray from those that the area gives: from 0, not at all, to 180, every way.</summary>
    public float Spread { get; init; }

    public Between Lifetime { get; set; } = 1;

    public Between Speed { get; init; }

    /// <summary>How quickly speed is lost: after 1 / drag seconds, about a third is left.</summary>
    public float Drag { get; init; }

    public Vector3 Gravity { get; init; }

    public Between Size { get; set; } = 1;

    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>Above 0, a particle points along its path and is longer by what it travels in this many seconds.</summary>
    public float Stretch { get; init; }

    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    public ColorRange Colors { get; set; } = Color.White;

    /// <summary>Multiplies the size, over a life that runs from 0 to 1.</summary>
    public Keys<float>? SizeOverLife { get; init; }

    /// <summary>Multiplies the colour, over a life that runs from 0 to 1.</summary>
    public Keys<Color> ColorOverLife { get; set; } = fadeOut;

    /// <summary>Otherwise particles lie in the emitter's XY plane, as a shock wave lies on the ground.</summary>
    public bool FacesCamera { get; set; } = true;

    /// <summary>Particles stay where they were born when the node moves on, and so leave a trail.</summary>
    public bool LeavesBehind { get; init; }

    /// <summary>Sizes and turns a unit square for a particle that moves across the view at a velocity.</summary>
    internal Matrix3x2 QuadOf(Particle particle, Vector2 velocity) =>
        Matrix3x2.CreateScale(particle.Size * Aspect + velocity.Length() * Stretch, particle.Size)
        * Matrix3x2.CreateRotation(
            Stretch > 0 ? MathF.Atan2(velocity.Y, velocity.X) : float.DegreesToRadians(particle.Angle)
        );
}

/// <summary>Emitters that play together, drawn in their order.</summary>
/// <param name="Duration">The seconds of one run, during which particles are born.</param>
public sealed record ParticleEffect(float Duration, params IReadOnlyList<Emitter> Emitters)
{
    public bool Loops { get; init; }

    /// <summary>It starts by itself whenever its node is shown.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>It starts as if it had already been looping, so that a backdrop is never seen empty.</summary>
    public bool IsPrewarmed { get; init; }

    /// <summary>
    /// With one, every play starts from it and leaves the game's chance alone: for a steady effect that is switched on
    /// and off as the game goes, where a fresh draw each time would change what the game draws next.
    /// </summary>
    public int? Seed { get; init; }
}
