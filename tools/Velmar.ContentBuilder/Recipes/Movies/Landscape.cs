/*
 * Draws a seeded landscape as a six-second loop. Shoot paints three still layers once, the far
 * sky, the middle ground and the foreground, then composes every frame from them with moving
 * things drawn in between, back to front. Scatter comes from Chance, which depends on the seed, an
 * index and a kind, so a shape keeps its place from frame to frame. Motion depends on time alone
 * and either runs whole cycles or is unseen when it wraps. The Landmarks flags choose what is
 * added.
 */
using SkiaSharp;
using Velmar.Ui;
using static Velmar.ContentBuilder.Film;

namespace Velmar.ContentBuilder;

/// <summary>What stands in a landscape, besides its mesas.</summary>
[Flags]
enum Landmarks
{
    None = 0,
    Stars = 1,
    City = 2,
    Ruins = 4,
    Water = 8,
    Horns = 16,
    Searchlights = 32,
    Convoy = 64,
}

/// <summary>A view of Velmar whose every motion returns to its start, so that its movie loops without a jump.</summary>
/// <param name="Light">The colour of the sun, or of the moon.</param>
/// <param name="Accent">The colour of windows, seams and what drifts in the air.</param>
sealed record Landscape(
    int Seed,
    uint Zenith,
    uint Haze,
    uint Land,
    uint Light,
    uint Accent,
    Vector2 Sun,
    Landmarks Landmarks
)
{
    /// <summary>
    /// About 380 pixels down a frame of 576. Heights of land features are measured up from here,
    /// and water, stones and mist down from it.
    /// </summary>
    const float Horizon = Height * 0.66f;

    /// <summary>How far the still layers reach beyond the frame, so that they can sway.</summary>
    const int Overhang = 24;

    Color HazeColor => Color.FromRgb(Haze);
    Color LandColor => Color.FromRgb(Land);
    Color LightColor => Color.FromRgb(Light);
    Color AccentColor => Color.FromRgb(Accent);

    public Movie Shoot()
    {
        // Painted once, not once for each of the 120 frames, which leaves only the moving things
        // to be drawn anew.
        using var distance = Still(DrawDistance);
        using var middle = Still(DrawMiddle);
        using var foreground = Still(DrawForeground);
        // A frame costs what its layers cover, and most of the middle and the foreground is clear: only the part
        // that is not is drawn, with a clear pixel around it for the sway's filtering. The far layer covers the
        // whole frame, so it is copied over the last frame in place of being blended with it.
        var (middlePart, foregroundPart) = (UsedPart(middle), UsedPart(foreground));
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        return Film.Shoot(
            seconds: 6,
            framesPerSecond: 20,
            (canvas, time) =>
            {
                // The still layers start Overhang pixels left of the frame, which undoes the shift
                // that Still gave them. This one lies on whole pixels and so needs no filtering.
                canvas.DrawImage(distance, -Overhang, 0, default(SKSamplingOptions), copy);
                DrawSkyMotion(canvas, time);
                DrawPart(canvas, middle, middlePart, -Overhang, default);
                DrawGroundMotion(canvas, time);
                // Only the foreground sways, by up to 5 pixels each way, well within the overhang
                // of 24. It lands between pixels, hence the linear filter.
                DrawPart(
                    canvas,
                    foreground,
                    foregroundPart,
                    -Overhang + 5 * Wave(time),
                    new SKSamplingOptions(SKFilterMode.Linear)
                );
                DrawMotes(canvas, time);
            }
        );
    }

    static SKRect UsedPart(SKImage layer)
    {
        // The margin can push a part past the layer's edge, as where the ground meets the bottom,
        // so the result is cut back to the layer.
        var used = SKRect.Inflate(Art.UsedArea(layer), 1, 1);
        return used.IntersectsWith(SKRect.Create(layer.Width, layer.Height))
            ? SKRect.Intersect(used, SKRect.Create(layer.Width, layer.Height))
            : SKRect.Empty;
    }

    static void DrawPart(SKCanvas canvas, SKImage layer, SKRect part, float x, SKSamplingOptions sampling)
    {
        // Source and target are the same size, so nothing is scaled; x is where the left edge of
        // the whole layer would be.
        if (!part.IsEmpty)
            canvas.DrawImage(layer, part, SKRect.Create(x + part.Left, part.Top, part.Width, part.Height), sampling);
    }

    /// <summary>
    /// Takes whole turns, not radians: 0 gives 0 and 0.25 gives 1. A multiplier on time must be a
    /// whole number, or the movie jumps where it loops.
    /// </summary>
    static float Wave(float turns) => float.SinPi(2 * turns);

    static SKImage Still(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width + 2 * Overhang, Height, SKColorType.Rgba8888));
        // Lets the drawing methods use frame coordinates, with x from -Overhang to Width +
        // Overhang landing inside the wider image.
        surface.Canvas.Translate(Overhang, 0);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    static Vector2[] Band(float top, float bottom) =>
        [new(-Overhang, top), new(Width + Overhang, top), new(Width + Overhang, bottom), new(-Overhang, bottom)];

    bool Has(Landmarks landmark) => Landmarks.HasFlag(landmark);

    /// <summary>
    /// Callers treat the result as a share from 0 to 1. Each use has its own kind, so that, say, a
    /// stone's size does not follow its position. Kinds must stay below 64, since kind 64 of seed 1
    /// would be kind 0 of seed 2.
    /// </summary>
    float Chance(int index, int kind) => Noise.Value(index, Seed * 64 + kind);

    /// <summary>
    /// Aerial perspective: 0 gives haze with a quarter of the zenith in it, and 1 gives the plain
    /// land colour.
    /// </summary>
    Color AtDepth(float nearness) =>
        Color.Lerp(Color.Lerp(HazeColor, Color.FromRgb(Zenith), 0.25f), LandColor, nearness);

    void DrawDistance(SKCanvas canvas)
    {
        var middle = Color.Lerp(Color.FromRgb(Zenith), HazeColor, 0.35f);
        canvas.FillPolygon(Band(0, Height), Color.FromRgb(Zenith), middle, 0, Horizon * 0.55f);
        // Starts on a whole pixel, 209, just above where the first gradient ends at 209.1, so no
        // soft edge shows between them. The first band already spans the full height, so this
        // layer has no clear pixels, which copying it over the last frame relies on.
        canvas.FillPolygon(Band(MathF.Floor(Horizon * 0.55f), Height), middle, HazeColor, Horizon * 0.55f, Horizon);
        canvas.FillDisc(new(Width - Sun.X, 96), 128, Color.White.WithAlpha(0.06f));
        canvas.Glow(Sun, new(460, 300), LightColor.WithAlpha(0.6f));
        canvas.Glow(Sun, new(90, 90), LightColor);
        canvas.FillDisc(Sun, 26, Color.Lerp(LightColor, Color.White, 0.7f));
        for (var cloud = 0; cloud < 14; cloud++)
            canvas.Glow(
                new(Chance(cloud, 0) * Width, 70 + Chance(cloud, 1) * 230),
                new(120 + Chance(cloud, 2) * 200, 7 + Chance(cloud, 3) * 8),
                Color.Lerp(HazeColor, LightColor, 0.5f).WithAlpha(0.35f)
            );
    }

    void DrawMiddle(SKCanvas canvas)
    {
        // Comes before the ground, which then covers the feet that reach a little below the
        // horizon.
        DrawSkyline(canvas);
        var ground = Has(Landmarks.Water) ? Color.FromRgb(Zenith) : LandColor;
        canvas.FillPolygon(
            Band(Horizon, Height),
            AtDepth(Has(Landmarks.Water) ? 0.1f : 0.45f),
            ground,
            Horizon,
            Height
        );
        if (Has(Landmarks.Water))
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            using var blur = SKImageFilter.CreateBlur(3, 1.5f);
            using var ripple = new SKPaint { Color = SKColors.White.WithAlpha(150), ImageFilter = blur };
            // Shapes that reach below the horizon would be mirrored to above it; the clip cuts
            // them off.
            canvas.ClipRect(new(-Overhang, Horizon, Width + Overhang, Height));
            // Gathers the whole reflection first, then blurs and fades it as one image. Fading
            // each shape by itself would let the ones behind show through.
            canvas.SaveLayer(ripple);
            // Flips and squashes around the horizon: a tower top 100 pixels above it is reflected
            // 70 below.
            canvas.Scale(1, -0.7f, 0, Horizon);
            DrawSkyline(canvas);
        }
        else
        {
            DrawStones(canvas);
        }
        canvas.Glow(new(Sun.X, Horizon + 20), new(380, 50), LightColor.WithAlpha(0.3f));
    }

    void DrawSkyline(SKCanvas canvas)
    {
        // Runs from far to near, each layer closer to the land colour. With a city or ruins the
        // second row of mesas is about half as high, so the towers behind the third row stand
        // clear of it.
        DrawMesas(canvas, layer: 0, height: 135, AtDepth(0.22f));
        if (Has(Landmarks.Horns))
            DrawHorns(canvas);
        DrawMesas(canvas, layer: 1, height: Has(Landmarks.City) || Has(Landmarks.Ruins) ? 45 : 88, AtDepth(0.5f));
        if (Has(Landmarks.City) || Has(Landmarks.Ruins))
            DrawTowers(canvas);
        DrawMesas(canvas, layer: 2, height: 22, AtDepth(0.75f));
    }

    /// <summary>Flat tops on steep sides, each with a lighter face towards the sun.</summary>
    void DrawMesas(SKCanvas canvas, int layer, float height, Color color)
    {
        // One mesa more than there are gaps across the width, so the row reaches both edges. In
        // layer 0 six mesas stand about 205 pixels apart, each shifted by -0.3 to 0.7 of a gap.
        for (var mesa = 0; mesa < 6 + 2 * layer; mesa++)
        {
            var x = (mesa + Chance(mesa, 10 + layer) - 0.3f) * Width / (5 + 2 * layer);
            // Each of the three draws sets aside three kinds, 10 to 12, 13 to 15 and 16 to 18, one
            // for each layer. A fourth layer would share its numbers with the next draw.
            var (half, top) = (
                20 + 70 * Chance(mesa, 13 + layer),
                Horizon - height * (0.35f + 0.65f * Chance(mesa, 16 + layer))
            );
            var (shoulder, foot) = (float.Lerp(top, Horizon, 0.5f), half + 60 + height * 0.5f);
            var side = x < Sun.X ? 1 : -1;
            canvas.FillPolygon(
                [
                    new(x - foot, Horizon + 1),
                    new(x - half - 16, shoulder),
                    new(x - half, top + 3),
                    new(x + half * 0.3f, top),
                    new(x + half, top + 2),
                    new(x + half + 12, shoulder),
                    new(x + foot, Horizon + 1),
                ],
                color,
                Color.Lerp(color, HazeColor, 0.3f),
                top,
                Horizon
            );
            canvas.FillPolygon(
                [
                    new(x + side * half * 0.6f, top + 2),
                    new(x + side * half, top + 3),
                    new(x + side * (half + 12), shoulder),
                    new(x + side * foot, Horizon),
                    new(x + side * half * 0.9f, Horizon),
                    new(x + side * half * 0.5f, shoulder),
                ],
                LightColor.WithAlpha(0.1f)
            );
        }
    }

    (float X, float Breadth, float Top) Tower(int index)
    {
        // A city packs its towers 27 pixels apart and peaks at index 9, where the top is 80 to 230
        // pixels above the horizon; ruins spread over the whole width at an even scale.
        // DrawGroundMotion asks again for the same towers to place their lamps, so the result must
        // depend on the index alone.
        var x = Has(Landmarks.City) ? 330 + index * 27 : index * 58 + 40 * Chance(index, 20);
        var rise = Has(Landmarks.City) ? 1 - MathF.Abs(index - 9) / 11f : 0.75f;
        return (x, 18 + 20 * Chance(index, 21), Horizon - 30 - rise * (50 + 150 * Chance(index, 22)));
    }

    /// <summary>A city stands straight behind its wall; ruins lean, and most of their windows are dark.</summary>
    void DrawTowers(SKCanvas canvas)
    {
        var isCity = Has(Landmarks.City);
        for (var index = 0; index < 18; index++)
        {
            var (x, breadth, top) = Tower(index);
            using var restore = new SKAutoCanvasRestore(canvas);
            // Ruins lean up to 8 degrees either way around the foot. The restore in each round
            // keeps the leans from adding up.
            canvas.RotateDegrees(isCity ? 0 : 16 * Chance(index, 23) - 8, x, Horizon);
            var color = AtDepth(0.62f + 0.25f * Chance(index, 24));
            canvas.FillPolygon(
                [
                    new(x, Horizon + 4),
                    new(x, top + 10),
                    new(x + breadth * 0.4f, top),
                    new(x + breadth, top + (isCity ? 0 : 22)),
                    new(x + breadth, Horizon + 4),
                ],
                color
            );
            canvas.FillBox(x + breadth * 0.5f, top - 20, 1.5f, 26, color);
            canvas.FillBox(
                x < Sun.X ? x + breadth - 3 : x,
                top + 22,
                3,
                Horizon - top - 22,
                LightColor.WithAlpha(0.16f)
            );
            // Integer division gives the row and the remainder the column: window 5 is in row 2,
            // on the right. Rows end 8 pixels above the horizon. The tallest tower has fewer than
            // 100 windows, so index * 100 + window does not repeat between towers.
            for (var window = 0; top + 28 + window / 2 * 9 < Horizon - 8; window++)
                if (Chance(index * 100 + window, 25) < (isCity ? 0.4f : 0.08f))
                    canvas.FillBox(
                        x + 4 + window % 2 * (breadth - 12),
                        top + 28 + window / 2 * 9,
                        4,
                        2,
                        AccentColor.WithAlpha(0.85f)
                    );
        }
        for (var bastion = 0; isCity && bastion < 9; bastion++)
        {
            float x = 270 + bastion * 72;
            canvas.FillPolygon(
                [new(x - 18, Horizon), new(x - 11, Horizon - 58), new(x + 11, Horizon - 58), new(x + 18, Horizon)],
                AtDepth(0.95f)
            );
            // Each bastion carries the wall to the next one; the last has none, hence its width of
            // 0.
            canvas.FillBox(x, Horizon - 40, bastion < 8 ? 72 : 0, 40, AtDepth(0.9f));
            canvas.FillBox(x - 5, Horizon - 50, 10, 2, AccentColor);
        }
    }

    /// <summary>The ribs of a Qorv that has begun to dig itself out.</summary>
    void DrawHorns(SKCanvas canvas)
    {
        for (var horn = 0; horn < 8; horn++)
        {
            // Ribs come in pairs left and right of the sun, outermost first: horns 0 and 1 have
            // rank 3, 296 pixels out and 144 high, while 6 and 7 have rank 0, 110 out and 300
            // high. The nearer, darker ones thus cover the fainter.
            var (side, rank) = (horn % 2 * 2 - 1, 3 - horn / 2);
            var (root, rise) = (Sun.X + side * (110 + rank * 62), 300f - rank * 52);
            // Step 0 is the foot and 16 the tip. The sine passes its peak at 0.4 of the height and
            // ends below zero, so a rib bows outward and then hooks about 42 pixels inward of its
            // root. The offset shrinks to nothing at the tip, where both edges meet.
            Vector2 Along(int step, float offset) =>
                new(
                    root + side * (60 * float.SinPi(step / 16f * 1.25f) + offset * (1 - step / 16f)),
                    Horizon - rise * step / 16f
                );
            // Up one edge and back down the other, so that the points form a closed shape.
            IEnumerable<Vector2> Outline(float inner, float outer) =>
                Enumerable
                    .Range(0, 17)
                    .Select(step => Along(step, inner))
                    .Concat(Enumerable.Range(0, 17).Reverse().Select(step => Along(step, outer)));
            canvas.FillPolygon(Outline(-30, 30), AtDepth(0.95f - rank * 0.1f));
            canvas.FillPolygon(Outline(-30, -25), AccentColor.WithAlpha(0.2f), AccentColor, Horizon - rise, Horizon);
        }
    }

    void DrawStones(SKCanvas canvas)
    {
        for (var stone = 0; stone < 70; stone++)
        {
            // Grows with the index, so near stones are painted over far ones. The power crowds
            // them towards the horizon: the 35th of 70 has nearness 0.22 and lies only about 41
            // pixels below it.
            var nearness = MathF.Pow((stone + 1) / 70f, 2.2f);
            var (at, size) = (
                new Vector2(Chance(stone, 30) * Width, Horizon + 4 + nearness * 170),
                2 + 16 * nearness * Chance(stone, 31)
            );
            canvas.Glow(at, new(size * 12, size * 0.7f), (stone % 2 == 0 ? HazeColor : LandColor).WithAlpha(0.25f));
            canvas.FillPolygon(
                [
                    at + new Vector2(-size, 0),
                    at + new Vector2(-0.5f, -0.7f) * size,
                    at + new Vector2(0.4f, -0.5f) * size,
                    at + new Vector2(size, 0),
                ],
                AtDepth(0.9f)
            );
        }
    }

    /// <summary>Dark rock that climbs at both sides, and leaves the middle open.</summary>
    void DrawForeground(SKCanvas canvas)
    {
        // Steps -1 to 25 reach about 43 pixels past each side of the frame, beyond the overhang,
        // so the sway uncovers no end. The rock is 8 pixels high in the middle and 128 to 154 at
        // the frame's edges. Chance gets step + 1 so that its index starts at 0.
        Vector2[] ridge =
        [
            .. from step in Enumerable.Range(-1, 27)
            let outward = MathF.Abs(step - 12) / 12f
            select new Vector2(
                step * Width / 24f,
                Height - 8 - 120 * MathF.Pow(outward, 3) - 26 * outward * Chance(step + 1, 32)
            ),
        ];
        var rock = Color.Lerp(LandColor, Color.Black, 0.55f);
        // A thin rim of light, 1.5 pixels high, along the top of the rock.
        canvas.FillPolygon(
            [.. ridge.Select(point => point - Vector2.UnitY * 1.5f), .. ridge.Reverse()],
            LightColor.WithAlpha(0.35f)
        );
        canvas.FillPolygon([.. ridge, new(ridge[^1].X, Height), new(ridge[0].X, Height)], rock);
    }

    void DrawSkyMotion(SKCanvas canvas, float time)
    {
        for (var star = 0; Has(Landmarks.Stars) && star < 110; star++)
        {
            var height = Chance(star, 40);
            // Each star twinkles one, two or three whole times in a loop, from its own starting
            // point, and is fainter the lower it stands.
            var shine = (1 - height) * (0.6f + 0.4f * Wave(time * (1 + star % 3) + Chance(star, 41)));
            canvas.FillDisc(
                new(Chance(star, 42) * Width, height * Horizon * 0.8f),
                0.6f + Chance(star, 43),
                Color.White.WithAlpha(shine)
            );
        }
        for (var beam = 0; Has(Landmarks.Searchlights) && beam < 4; beam++)
        {
            // The four beams lean from -165 to 165 pixels, fanning out from the middle, and swing
            // 130 either way, each 0.3 of a turn after the one before.
            var (foot, lean) = (
                new Vector2(330 + beam * 150, Horizon),
                (beam - 1.5f) * 110 + 130 * Wave(time + beam * 0.3f)
            );
            canvas.FillPolygon(
                [foot, new(foot.X + lean - 44, 0), new(foot.X + lean + 44, 0)],
                AccentColor.WithAlpha(0),
                AccentColor.WithAlpha(0.4f),
                0,
                Horizon
            );
        }
        if (Has(Landmarks.Horns))
            canvas.Glow(new(Sun.X, Horizon - 30), new(260, 200), AccentColor.WithAlpha(0.45f + 0.25f * Wave(2 * time)));
    }

    void DrawGroundMotion(SKCanvas canvas, float time)
    {
        for (var bank = 0; bank < 6; bank++)
        {
            // Banks start a sixth of the loop apart. Each drifts 140 pixels, and its alpha is 0 at
            // both ends of its age, so the jump back is unseen.
            var age = (time + bank / 6f) % 1;
            canvas.Glow(
                new(Chance(bank, 50) * Width + 140 * age, Horizon - 6 + 50 * Chance(bank, 51)),
                new(280, 20),
                HazeColor.WithAlpha(0.4f * float.SinPi(age))
            );
        }
        for (var glint = 0; Has(Landmarks.Water) && glint < 70; glint++)
        {
            var nearness = Chance(glint, 52);
            // The negative half of the wave is cut to 0, so a glint is dark for half of each
            // cycle. Squaring nearness below gathers glints under the horizon, and their path
            // widens towards the viewer.
            var shine = MathF.Max(0, Wave(2 * time + Chance(glint, 53))) * 0.55f;
            canvas.FillBox(
                Sun.X - 10 + (Chance(glint, 54) - 0.5f) * (50 + 260 * nearness),
                Horizon + 3 + 170 * nearness * nearness,
                10 + 34 * nearness,
                1 + nearness,
                LightColor.WithAlpha(shine)
            );
        }
        for (var tower = 0; Has(Landmarks.City) && tower < 18; tower += 3)
        {
            var (x, breadth, top) = Tower(tower);
            // Sits on the tip of the mast that DrawTowers puts on the same tower. This works
            // without a rotation because city towers do not lean.
            canvas.Glow(
                new(x + breadth * 0.5f + 1, top - 20),
                new(6, 6),
                Theme.Red.WithAlpha(MathF.Max(0, Wave(3 * time + tower * 0.13f)))
            );
        }
        for (var craft = 0; Has(Landmarks.Convoy) && craft < 3; craft++)
        {
            // The convoy enters and leaves outside the frame: the third craft starts at x = -212
            // and ends at 1212, past the width of 1024 with its trail, so the restart is unseen.
            var at = new Vector2(
                -120 + time * (Width + 400) - craft * 46,
                190 - 70 * time + craft % 2 * 22 - craft * 5
            );
            canvas.Glow(at - new Vector2(34, -1.5f), new(44, 2), LightColor.WithAlpha(0.8f));
            canvas.FillPolygon(
                [at + new Vector2(12, 0), at + new Vector2(-8, 3), at + new Vector2(-5, 0), at + new Vector2(-9, -5)],
                LandColor
            );
        }
    }

    /// <summary>Embers and fireflies rise; dust blows sideways.</summary>
    void DrawMotes(SKCanvas canvas, float time)
    {
        var drift = Has(Landmarks.Horns) || Has(Landmarks.Water) ? new Vector2(30, -130) : new(170, -24);
        for (var mote = 0; mote < 44; mote++)
        {
            // Size also sets the distance travelled, from half the drift to one and a half times
            // it, so larger motes seem nearer. As with the mist, alpha is 0 when the age wraps.
            var (age, size) = ((time + Chance(mote, 60)) % 1, 2 + 4 * Chance(mote, 61));
            var at =
                new Vector2(Chance(mote, 62) * Width - 60, Height * (0.45f + 0.55f * Chance(mote, 63)))
                + drift * age * size / 4;
            canvas.Glow(
                at + Vector2.UnitY * 6 * Wave(2 * age + mote),
                new(size),
                AccentColor.WithAlpha(0.9f * float.SinPi(age))
            );
        }
    }
}
