/*
 * Renders a movie frame by frame into one bitmap and keeps each frame as JPEG bytes. Shoot owns
 * the bitmap and canvas and lends the canvas to a callback, which draws the frame for a given
 * share of the movie. The canvas extensions below are the brushes such callbacks use: polygons,
 * boxes, discs and soft glows, placed in the canvas's current coordinates.
 */
using SkiaSharp;

namespace Velmar.ContentBuilder;

/// <summary>Draws movies, in software and on any thread.</summary>
static class Film
{
    public const int Width = 1024;
    public const int Height = 576;

    const int Quality = 84;

    /// <param name="draw">Draws a frame from the top left, given the share of the movie that has passed.</param>
    public static Movie Shoot(float seconds, int framesPerSecond, Action<SKCanvas, float> draw)
    {
        // One bitmap serves all frames and is not cleared between them, so a callback must cover
        // the whole frame or the last one shows through.
        using var bitmap = Picture.Allocate(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        var frames = new ReadOnlyMemory<byte>[Maths.RoundToInt(seconds * framesPerSecond)];
        for (var frame = 0; frame < frames.Length; frame++)
        {
            // Undoes the transforms and clips a callback leaves behind, before the next frame. The
            // time passed stops short of 1: with 120 frames the last gets 119/120, so a loop does
            // not show its first moment twice.
            using (new SKAutoCanvasRestore(canvas))
                draw(canvas, (float)frame / frames.Length);
            using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, Quality);
            frames[frame] = data.ToArray();
        }
        return new(framesPerSecond, frames);
    }

    extension(SKCanvas canvas)
    {
        public void FillPolygon(IEnumerable<Vector2> corners, Color color) =>
            canvas.FillPolygon(corners, color, color, 0, 1);

        /// <summary>Its colour runs from one height to another.</summary>
        public void FillPolygon(IEnumerable<Vector2> corners, Color top, Color bottom, float from, float to)
        {
            using var path = SKPath.ParseSvgPathData(
                $"M{string.Join(' ', corners.Select(corner => $"{corner.X} {corner.Y}"))}Z"
            );
            using var shader =
                top == bottom
                    ? null
                    : SKShader.CreateLinearGradient(
                        new(0, from),
                        new(0, to),
                        [top.ToSkia(), bottom.ToSkia()],
                        null,
                        SKShaderTileMode.Clamp
                    );
            // Opaque white leaves a gradient's own colours and alpha as they are, since the
            // paint's alpha also scales its shader.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                ColorF = shader is null ? top.ToSkia() : SKColors.White,
                Shader = shader,
            };
            canvas.DrawPath(path, paint);
        }

        public void FillBox(float x, float y, float width, float height, Color color)
        {
            using var paint = new SKPaint { IsAntialias = true, ColorF = color.ToSkia() };
            canvas.DrawRect(x, y, width, height, paint);
        }

        public void FillDisc(Vector2 center, float radius, Color color)
        {
            using var paint = new SKPaint { IsAntialias = true, ColorF = color.ToSkia() };
            canvas.DrawCircle(center.X, center.Y, radius, paint);
        }

        /// <summary>An ellipse of light that fades to nothing at its rim.</summary>
        public void Glow(Vector2 center, Vector2 radii, Color color)
        {
            // The gradient is made for a circle of radius 1 at the origin, then moved and
            // stretched into the ellipse. The restore keeps that scale from reaching later
            // drawing.
            using var restore = new SKAutoCanvasRestore(canvas);
            using var shader = SKShader.CreateRadialGradient(
                default,
                1,
                [color.ToSkia(), color.WithAlpha(color.A * 0.3f).ToSkia(), color.WithAlpha(0).ToSkia()],
                null,
                [0, 0.45f, 1],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = shader };
            canvas.Translate(center.X, center.Y);
            canvas.Scale(radii.X, radii.Y);
            canvas.DrawCircle(0, 0, 1, paint);
        }
    }
}
