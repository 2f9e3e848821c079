using SkiaSharp;
using Velmar.Ui;
using Velmar.Units;
using static Velmar.ContentBuilder.Film;

namespace Velmar.ContentBuilder;

/// <summary>
/// The movie that a top Arv is first shown with: light gathers, its dark shape rushes in against the streaks, and a
/// flash gives it its colours.
/// </summary>
static class ArvMovie
{
    const float Seconds = 3.2f;
    const int FramesPerSecond = 20;
    const int StreakCount = 40;

    /// <summary>The share of the movie at which the flash is brightest.</summary>
    const float Reveal = 0.56f;

    static readonly Vector2 center = new(Width / 2f, Height / 2f);

    public static string PathOf(int assetId) => string.Format(ReceiveArvPerformData.MoviePathFormat, assetId);

    /// <param name="figure">Where the whole machine stands on the photograph.</param>
    public static Movie Shoot(Picture photo, SKRect figure, Color accent)
    {
        var movie = Film.Shoot(Seconds, FramesPerSecond, (canvas, time) => Draw(canvas, photo, figure, accent, time));
        var sound =
            SoundEffect.Whoosh(1.2f, 60, 30)
            + SoundEffect.Blast(0.5f, 70).At(Reveal * Seconds - 0.05f, 0.5f)
            + SoundEffect.Chime(79, 84, 91).At(Reveal * Seconds, 0.6f);
        return movie with { Sound = sound.Record().ToClip(0.1f) };
    }

    static void Draw(SKCanvas canvas, Picture photo, SKRect figure, Color accent, float time)
    {
        float Phase(float from, float to) => Ease.OutCubic.Apply(Math.Clamp((time - from) / (to - from), 0, 1));
        var flash = MathF.Max(0, 1 - MathF.Abs(time - Reveal) / 0.09f);

        canvas.Clear(Theme.Ink.ToSkia());
        canvas.Glow(center, new(520, 300), accent.WithAlpha(0.1f + 0.35f * Phase(0, Reveal)));
        for (var streak = 0; streak < StreakCount; streak++)
        {
            // Each streak runs outwards from the middle, over and over, faster once the machine is there.
            var (angle, speed) = (2 * MathF.PI * Noise.Value(streak, 0), 0.8f + 1.4f * Noise.Value(streak, 1));
            var run = (Noise.Value(streak, 2) + time * speed * (time < Reveal ? 1 : 1.8f)) % 1;
            var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.6f);
            var at = center + way * (60 + 640 * run);
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.RotateRadians(MathF.Atan2(way.Y, way.X), at.X, at.Y);
                canvas.Glow(at, new(6 + 60 * run, 2.5f), accent.WithAlpha(float.SinPi(run) * Phase(0.05f, 0.4f)));
            }
        }

        // The machine comes from far away as a shape only, and takes its colours with the flash.
        var scale = float.Lerp(0.35f, 1, Phase(0.08f, Reveal)) * float.Lerp(1, 1.06f, Phase(Reveal, 1));
        var height = Height * 0.98f * scale;
        var target = SKRect.Create(center.X - height / 2, center.Y - height / 2 + 24 * (1 - scale), height, height);
        using var shape = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode((SKColor)Theme.Ink.ToSkia(), SKBlendMode.SrcIn),
            Color = SKColors.White.WithAlpha((byte)(255 * Phase(0.08f, 0.25f))),
        };
        canvas.DrawImage(photo.Image, figure, target, new SKSamplingOptions(SKFilterMode.Linear), shape);
        using var colours = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)(255 * Phase(Reveal - 0.04f, Reveal))),
        };
        canvas.DrawImage(photo.Image, figure, target, new SKSamplingOptions(SKFilterMode.Linear), colours);

        canvas.FillBox(0, 0, Width, Height, Color.White.WithAlpha(flash));
    }
}
