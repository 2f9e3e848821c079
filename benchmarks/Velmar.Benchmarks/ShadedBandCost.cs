using SkiaSharp;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Benchmarks;

/// <summary>
/// The bands that the battle's HUD shades the screen with, from its top and its foot, the whole width of it: drawn by
/// the canvas, as two triangles that carry the ends' colours at their corners, beside the same bands drawn straight
/// with Skia by a gradient picked from a strip, as the canvas drew them before. Each picture is cleared first, and
/// the CPU time of all threads, the driver's among them, is what tells the two apart on a busy machine.
/// </summary>
[AskedByName]
sealed class ShadedBandCost : IMeasurement
{
    const int Runs = 200;
    const int StripLength = 256;

    static readonly Color ink = Color.FromRgb(0x0D1117);
    static readonly Color blue = Color.FromRgb(0x3A7BD5);

    /// <summary>Each band's height, where it lies, and its colours at its top and its foot.</summary>
    static readonly (float Height, Vector2 Along, Color Top, Color Bottom)[] bands =
    [
        (130, Anchor.Top, ink.WithAlpha(0.55f), ink.WithAlpha(0)),
        (210, Anchor.Bottom, ink.WithAlpha(0), ink.WithAlpha(0.6f)),
        (90, Anchor.Bottom, blue.WithAlpha(0), blue.WithAlpha(0.45f)),
    ];

    public IEnumerable<Figure> Measure()
    {
        GameLoop.Reset();
        var canvas = Box([
                .. bands.Select(band =>
                    Pane(new(Contour.Rectangle, band.Top, band.Bottom)).Size(height: band.Height).Along(band.Along)
                ),
            ])
            .Fill();
        Scenes.Add(canvas.With(new Canvas()));
        using var target = new RenderTexture(Screen.Width, Screen.Height);
        var strips = bands.Select(band => Strip(band.Top, band.Bottom)).ToArray();
        var times = Sample.SideBySide(Runs, Shaded, Straight);
        yield return new("Shaded bands: drawn by the canvas", times[0].Median, "ms");
        yield return new("Shaded bands: drawn by the canvas, CPU time of all threads", times[0].CpuPerRun, "ms");
        yield return new("Shaded bands: picked from strips", times[1].Median, "ms");
        yield return new("Shaded bands: picked from strips, CPU time of all threads", times[1].CpuPerRun, "ms");
        canvas.Destroy();
        GameLoop.Step(1f / 60);
        foreach (var strip in strips)
            strip.Dispose();

        static void Shaded()
        {
            GameLoop.Step(1f / 60);
            Screen.Render();
            Gpu.Finish();
        }

        void Straight()
        {
            var surface = target.Canvas;
            surface.Clear(SKColors.Transparent);
            using var paint = new SKPaint { ColorF = new SKColorF(1, 1, 1, 0.99999994f) };
            for (var index = 0; index < bands.Length; index++)
            {
                var height = bands[index].Height;
                var top = bands[index].Along == Anchor.Top ? 0 : Screen.Height - height;
                using var shader = strips[index]
                    .ToShader(
                        SKShaderTileMode.Clamp,
                        SKShaderTileMode.Clamp,
                        new SKSamplingOptions(SKFilterMode.Linear),
                        SKMatrix.CreateScaleTranslation(1, height / StripLength, 0, top)
                    );
                paint.Shader = shader;
                surface.DrawRect(SKRect.Create(0, top, Screen.Width, height), paint);
            }
            Gpu.Skia.Flush();
            Gpu.Finish();
        }
    }

    static SKImage Strip(Color top, Color bottom)
    {
        using var raster = SKSurface.Create(new SKImageInfo(1, StripLength, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        using var gradient = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, StripLength),
            [(SKColor)top.ToSkia(), (SKColor)bottom.ToSkia()],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = gradient };
        raster.Canvas.DrawPaint(paint);
        return raster.Snapshot();
    }
}
