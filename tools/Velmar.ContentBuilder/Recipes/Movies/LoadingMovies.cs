/*
 * Films one short clip for each card and stores it as a raw asset under Movies/Loading. Plan makes
 * one step per card; the step runs Make, which has Shoot call Draw for the frames, then adds the
 * sound and the pause cue and encodes the whole. Draw works only from the card, the font and the
 * time it is given, so no state passes from one frame to the next.
 */
using SkiaSharp;
using Velmar.Ui;
using static Velmar.ContentBuilder.Film;

namespace Velmar.ContentBuilder;

/// <summary>The short movies on the way to each main screen: streaks, a ring that closes, and the screen's name.</summary>
sealed class LoadingMovies : IRecipe
{
    const float Seconds = 0.9f;

    static readonly Vector2 center = new(Width / 2f, Height / 2f - 36);

    public IEnumerable<Step> Plan(Sources sources) =>
        new Card[]
        {
            new("quest", "QUEST", Theme.Amber, "M12 1 15 9 23 12 15 15 12 23 9 15 1 12 9 9Z"),
            new("story", "STORY", Theme.Cyan, "M2 4 11 6V21L2 19ZM22 4 13 6V21L22 19Z"),
            new("unit", "UNITS", Theme.Green, "M4 3 9 7H15L20 3 21 11H3ZM3 13.5H10L12 15.5 14 13.5H21L16 22H8Z"),
            new(
                "recruit",
                "RECRUIT",
                Theme.Purple,
                "M12 1.5 15.1 8.4 22.6 9.2 17 14.3 18.5 21.7 12 17.9 5.5 21.7 7 14.3 1.4 9.2 8.9 8.4Z"
            ),
        }.Select(card => Step.Of($"loading_{card.Name}", card, Make));

    static IEnumerable<Asset> Make(Card card)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "Play-Bold.ttf"));
        using var font = new SKFont(typeface, 40);
        // At 40 frames a second, 0.9 seconds come to 36 frames, so a cue 8 from the end falls on
        // frame 28, at 0.7 seconds, just as the last fixed phase in Draw completes. A shorter film
        // would pause in mid-movement.
        var movie = Shoot(Seconds, framesPerSecond: 40, (canvas, time) => Draw(canvas, card, font, time));
        var sound = SoundEffect.Whoosh(0.35f, 78, 26) + SoundEffect.Chime(79, 86).At(0.3f, 0.5f);
        // A few frames follow the cue point, since a pause takes hold only with the next update.
        movie = movie with
        {
            Sound = sound.Record().ToClip(0.1f),
            CuePoints = [new(movie.Frames.Count - 8, MovieLoadingPerformer.PauseCuePoint)],
        };
        return [Asset.Raw($"Movies/Loading/{card.Name}", movie.Encode())];
    }

    static void Draw(SKCanvas canvas, Card card, SKFont font, float time)
    {
        // Eased progress through a window: 0 before it, 1 after it. For 0.3 to 0.65, a time of
        // 0.475 enters the easing as 0.5. The two ends must differ.
        float Phase(float from, float to) => Ease.OutCubic.Apply(Math.Clamp((time - from) / (to - from), 0, 1));
        canvas.Clear(Theme.Ink.ToSkia());
        canvas.Glow(center, new(400, 230), card.Accent.WithAlpha(0.2f * Phase(0.1f, 0.6f)));
        for (var streak = 0; streak < 26; streak++)
        {
            var passed = Phase(0.2f * Noise.Value(streak, 0), 0.45f + 0.25f * Noise.Value(streak, 1));
            var at = new Vector2(float.Lerp(120, Width - 220, passed), 50 + Noise.Value(streak, 2) * (Height - 100));
            // The sine is 0 at both ends of the run and 1 halfway, so a streak fades in and out
            // again.
            canvas.Glow(at, new(60 + 120 * Noise.Value(streak, 3), 2), card.Accent.WithAlpha(float.SinPi(passed)));
        }

        using var stroke = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 4,
            ColorF = card.Accent.ToSkia(),
        };
        var radius = float.Lerp(150, 78, Phase(0, 0.55f));
        // An arc grows to 74 of its 90 degrees; the offset of 8 leaves even gaps of 16.
        for (var arc = 0; arc < 4; arc++)
            canvas.DrawArc(
                new(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius),
                arc * 90 + 8 + 180 * Phase(0, 0.7f),
                74 * Phase(0.05f, 0.6f),
                useCenter: false,
                stroke
            );

        using var fill = new SKPaint { IsAntialias = true, ColorF = Theme.Text.WithAlpha(Phase(0.3f, 0.65f)).ToSkia() };
        canvas.DrawText(
            card.Caption,
            center.X,
            center.Y + 160 - 16 * Phase(0.3f, 0.65f),
            SKTextAlign.Center,
            font,
            fill
        );
        canvas.FillBox(center.X - 120 * Phase(0.35f, 0.7f), center.Y + 162, 240 * Phase(0.35f, 0.7f), 2, card.Accent);

        using var sign = SKPath.ParseSvgPathData(card.Sign);
        // The caption left this paint at its own fading opacity.
        fill.ColorF = Theme.Text.ToSkia();
        // The last shift acts first: the middle of the sign, 12 12, goes to the origin, is scaled,
        // then lands on center. Whatever is drawn after this would be moved and scaled too.
        canvas.Translate(center.X, center.Y);
        canvas.Scale(3.6f * Phase(0.15f, 0.55f));
        canvas.Translate(-12, -12);
        canvas.DrawPath(sign, fill);
    }

    /// <param name="Sign">A path in a square of 24.</param>
    sealed record Card(string Name, string Caption, Color Accent, string Sign);
}
