using SkiaSharp;

namespace Velmar.Engine;

/// <summary>The built-in looks of a particle.</summary>
public enum ParticleShape
{
    /// <summary>A round glow.</summary>
    Soft,

    /// <summary>A hot point in a faint halo; stretched, a streak.</summary>
    Spark,

    /// <summary>A shock wave: a sharp rim that fades inwards.</summary>
    Ring,

    /// <summary>A glint with four rays.</summary>
    Star,

    /// <summary>A ragged puff.</summary>
    Smoke,

    /// <summary>A solid diamond, for debris and confetti.</summary>
    Shard,
}

/// <summary>The pictures of the shapes, each made when it is first drawn.</summary>
static class ParticleShapes
{
    const int Side = 128;

    static readonly Dictionary<ParticleShape, SKImage> masks = [];
    static readonly Dictionary<ParticleShape, Sprite> sprites = [];

    /// <remarks>
    /// The picture is made apart: a lambda that captured the shape here would cost an allocation on every call, made
    /// for every emitter in every frame.
    /// </remarks>
    public static Sprite SpriteOf(ParticleShape shape) =>
        sprites.TryGetValue(shape, out var sprite) ? sprite : sprites[shape] = MakeSprite(shape);

    static Sprite MakeSprite(ParticleShape shape) =>
        new(Picture.Generate($"{shape}", Side, Side, (x, y) => Color.White.WithAlpha(CoverageAt(shape, x, y))));

    /// <summary>Only alpha, which Skia paints in the brush's colour.</summary>
    public static SKImage MaskOf(ParticleShape shape)
    {
        if (masks.TryGetValue(shape, out var mask))
            return mask;
        var pixels = new byte[Side * Side];
        for (var index = 0; index < pixels.Length; index++)
            pixels[index] = (byte)(255 * CoverageAt(shape, index % Side, index / Side) + 0.5f);
        return masks[shape] = SKImage.FromPixelCopy(new(Side, Side, SKColorType.Alpha8), pixels);
    }

    static float CoverageAt(ParticleShape shape, int x, int y)
    {
        var point = new Vector2(x + 0.5f, y + 0.5f) * 2 / Side - Vector2.One;
        var (radius, folded) = (point.Length(), Vector2.Abs(point));
        var inside = Maths.SmoothStep(1, 0, radius);
        return Maths.Clamp01(
            shape switch
            {
                ParticleShape.Spark => Bell(radius, 0.3f) * 1.3f + inside * inside * 0.3f,
                ParticleShape.Ring => radius > 0.9f
                    ? Bell(radius - 0.9f, 0.035f)
                    : 0.6f * Bell(radius - 0.9f, 0.035f) + 0.4f * Bell(radius - 0.9f, 0.22f),
                ParticleShape.Star => Ray(folded.X, folded.Y) + Ray(folded.Y, folded.X) + Bell(radius, 0.22f) * 0.8f,
                ParticleShape.Smoke => inside * (2.2f * Billows(point) - 0.15f),
                ParticleShape.Shard => (0.96f - folded.X - folded.Y) * 24,
                _ => inside * MathF.Sqrt(inside),
            }
        );
    }

    static float Bell(float distance, float width) => MathF.Exp(-distance * distance / (width * width));

    static float Ray(float along, float across) =>
        Bell(across, 0.012f + 0.07f * (1 - along) * (1 - along)) * (1 - along);

    static float Billows(Vector2 point) =>
        0.65f * Noise.Perlin(point.X * 2.2f + 7, point.Y * 2.2f + 3)
        + 0.35f * Noise.Perlin(point.X * 5 + 20, point.Y * 5 + 11);
}
