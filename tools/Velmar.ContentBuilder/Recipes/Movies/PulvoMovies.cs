using SkiaSharp;
using Velmar.Ui;
using static Velmar.ContentBuilder.Film;

namespace Velmar.ContentBuilder;

/// <summary>
/// The movies that open an Arv draw: a hangar gate parts on a launch rail, and light runs up the rail. The second and third
/// follow the first in a high draw: the light turns gold, and for a featured Arv a ring of colours closes around it.
/// </summary>
sealed class PulvoMovies : IRecipe
{
    const int FramesPerSecond = 24;

    static readonly Vector2 center = new(Width / 2f, Height / 2f);

    /// <summary>The width of each wing of the gate: past its half of the frame.</summary>
    const int GateWing = Width / 2 + 60;

    public IEnumerable<Step> Plan(Sources sources) =>
        new Take[]
        {
            new(1, 2.4f, Theme.Cyan, false),
            new(2, 1.4f, Theme.Amber, false),
            new(3, 1.6f, Theme.Amber, true),
        }.Select(take => Step.Of($"pulvo_video_{take.Id}", take, Make));

    static IEnumerable<Asset> Make(Take take)
    {
        var movie = Shoot(take.Seconds, FramesPerSecond, (canvas, time) => Draw(canvas, take, time));
        var sound =
            take.Id == 1
                ? SoundEffect.Whoosh(1.4f, 50, 24) + SoundEffect.Blast(0.4f, 46).At(0.2f, 0.4f)
                : SoundEffect.Chime(79, 84, 91).At(0.1f, 0.6f) + SoundEffect.Whoosh(0.8f, 72, 30);
        return
        [
            Asset.Raw(
                $"Movies/Pulvo/pulvo_video_{take.Id}",
                (movie with { Sound = sound.Record().ToClip(0.1f) }).Encode()
            ),
        ];
    }

    static void Draw(SKCanvas canvas, Take take, float time)
    {
        float Phase(float from, float to) => Ease.OutCubic.Apply(Math.Clamp((time - from) / (to - from), 0, 1));
        canvas.Clear(Theme.Ink.ToSkia());

        // The rail runs from the foot of the screen to the gate.
        using var rail = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 6,
            ColorF = Theme.Line.ToSkia(),
        };
        for (var side = -1; side <= 1; side += 2)
            canvas.DrawLine(center.X + side * 40, center.Y - 20, center.X + side * 360, Height, rail);
        for (var tie = 0; tie < 9; tie++)
        {
            var depth = MathF.Pow(tie / 8f, 1.6f);
            var y = float.Lerp(center.Y - 10, Height, depth);
            var half = float.Lerp(46, 380, depth);
            canvas.FillBox(center.X - half, y, 2 * half, 3 + 6 * depth, Theme.Steel);
        }

        // The gate parts from the middle. Shut, its wings run past both edges, so that a screen wider than the film,
        // which shows all of its width, sees a whole gate and no floor beside it.
        var open = take.Id == 1 ? Phase(0.3f, 1.6f) : 1;
        var gap = 200 * open;
        canvas.FillBox(center.X - GateWing - gap, center.Y - 230, GateWing, 230, Theme.Raised);
        canvas.FillBox(center.X + gap, center.Y - 230, GateWing, 230, Theme.Raised);
        for (var stripe = 0; stripe < GateWing / 70; stripe++)
        {
            canvas.FillBox(center.X - 60 - gap - stripe * 70, center.Y - 40, 36, 14, Theme.Amber);
            canvas.FillBox(center.X + gap + 24 + stripe * 70, center.Y - 40, 36, 14, Theme.Amber);
        }
        canvas.Glow(new(center.X, center.Y - 110), new(gap + 20, 120), take.Accent.WithAlpha(0.5f * open));

        // Light runs up the rail, again and again.
        for (var pulse = 0; pulse < 5; pulse++)
        {
            var run = (time * 1.3f + pulse * 0.2f) % 1;
            var y = float.Lerp(Height, center.Y - 10, run);
            var half = float.Lerp(380, 46, run);
            canvas.Glow(new(center.X, y), new(half, 10), take.Accent.WithAlpha(0.8f * (1 - run) * Phase(0, 0.4f)));
        }

        if (take.Id >= 2)
            canvas.Glow(new(center.X, center.Y - 110), new(420, 260), take.Accent.WithAlpha(0.45f * Phase(0, 0.8f)));
        if (take.IsFeatured)
        {
            Color[] colours = [Theme.Red, Theme.Amber, Theme.Green, Theme.Cyan, Theme.Blue, Theme.Purple];
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = 10,
            };
            var radius = float.Lerp(380, 150, Phase(0, 1.2f));
            var box = new SKRect(
                center.X - radius,
                center.Y - 110 - radius,
                center.X + radius,
                center.Y - 110 + radius
            );
            for (var arc = 0; arc < colours.Length; arc++)
            {
                stroke.ColorF = colours[arc].ToSkia();
                canvas.DrawArc(box, arc * 60 + 240 * Phase(0, 1.4f), 52, useCenter: false, stroke);
            }
        }
        canvas.FillBox(0, 0, Width, Height, Color.White.WithAlpha(take.Id >= 2 ? 0.6f * (1 - Phase(0, 0.3f)) : 0));
    }

    sealed record Take(int Id, float Seconds, Color Accent, bool IsFeatured);
}
