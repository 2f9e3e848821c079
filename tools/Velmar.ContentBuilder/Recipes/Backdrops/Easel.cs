/*
 * Wraps a Skia canvas in a handful of shapes: filled polygons, strokes and soft lights. Band and
 * Block only work out corners and hand them to Fill, while Fill and Line turn their points into a
 * Skia path through Trace. Nothing is remembered between calls except what is already on the
 * canvas, so later strokes cover earlier ones, and Glow adds its light to what lies beneath.
 */
using SkiaSharp;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>The few strokes that backdrops are painted with, in canvas units from the top left.</summary>
sealed class Easel(SKCanvas canvas)
{
    public static readonly Vector2 Size = new(1334, 750);

    public void Fill(Color color, params IEnumerable<Vector2> corners) => Fill(color, color, corners);

    /// <summary>A polygon whose colour runs from its top to its bottom.</summary>
    public void Fill(Color top, Color bottom, params IEnumerable<Vector2> corners)
    {
        using var path = Trace(corners, isClosed: true);
        // The gradient is fitted to the shape's own bounds, so the same two colours stretch over a
        // tall shape and squeeze into a low one.
        using var shader = SKShader.CreateLinearGradient(
            new(0, path.Bounds.Top),
            new(0, path.Bounds.Bottom),
            [(SKColor)top.ToSkia(), (SKColor)bottom.ToSkia()],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    public void Band(float from, float to, Color top, Color bottom) => Block(0, from, Size.X, to - from, top, bottom);

    public void Block(float x, float y, float width, float height, Color top, Color? bottom = null) =>
        Fill(top, bottom ?? top, new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height));

    public void Line(Color color, float width, params IEnumerable<Vector2> points)
    {
        using var path = Trace(points, isClosed: false);
        using var paint = new SKPaint
        {
            ColorF = color.ToSkia(),
            IsStroke = true,
            StrokeWidth = width,
            IsAntialias = true,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Adds an oval of light, which is as strong as the colour's alpha at its centre.</summary>
    public void Glow(Color color, Vector2 centre, float width, float? height = null)
    {
        // The gradient is made for a circle of radius 1 and the matrix stretches it to the oval,
        // so width and height are distances from the centre. Without given positions the five
        // shares sit evenly: halfway out the light has 0.18 of its strength.
        using var shader = SKShader.CreateRadialGradient(
            default,
            1,
            [
                .. new[] { 1, 0.45f, 0.18f, 0.05f, 0 }.Select(share =>
                    (SKColor)color.WithAlpha(color.A * share).ToSkia()
                ),
            ],
            null,
            SKShaderTileMode.Clamp,
            SKMatrix.CreateScaleTranslation(width, height ?? width, centre.X, centre.Y)
        );
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Plus };
        canvas.DrawOval(centre.X, centre.Y, width, height ?? width, paint);
    }

    /// <summary>The corners of a regular polygon, the first of them again at the end.</summary>
    public static IEnumerable<Vector2> Round(Vector2 centre, float radius, int sides = 64) =>
        Enumerable.Range(0, sides + 1).Select(side => centre + radius * Direction((float)side / sides));

    /// <summary>
    /// Turns run clockwise from straight up, as y grows downwards: 0 gives (0, -1) and 0.25 gives
    /// (1, 0).
    /// </summary>
    public static Vector2 Direction(float turns) => new(float.SinPi(2 * turns), -float.CosPi(2 * turns));

    static SKPath Trace(IEnumerable<Vector2> points, bool isClosed)
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. points.Select(point => point.ToSkia())], isClosed);
        return path.Detach();
    }
}
