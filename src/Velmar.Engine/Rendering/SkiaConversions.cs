using SkiaSharp;

namespace Velmar.Engine;

static class SkiaConversions
{
    public static SKColorF ToSkia(this Color color) => new(color.R, color.G, color.B, Maths.Clamp01(color.A));

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The same rectangle in a picture of the given height whose Y points down.</summary>
    public static SKRect ToSkia(this Rect rect, float height) =>
        new(rect.Left, height - rect.Top, rect.Right, height - rect.Bottom);

    /// <summary>What the matrix does to the plane Z = 0, perspective included.</summary>
    public static SKMatrix Flatten(this in Matrix4x4 m) =>
        new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44);
}
