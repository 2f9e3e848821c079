/*
 * Builds the map in layers, from the background and grid through contours, range rings and ticks
 * to the route on top. Contours are found cell by cell: HeightAt gives the land at each corner,
 * and PaintContours draws the short piece of line inside that cell. Neighbouring cells share
 * corners, so their pieces meet.
 */
using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>A briefing table's map: contours under a grid, with range rings and a route.</summary>
sealed record Chart(Color Light, int Seed) : IScenery
{
    const int Cell = 8;

    public void Paint(Easel easel)
    {
        var centre = new Vector2(420, 400);
        easel.Band(0, Easel.Size.Y, Color.Lerp(Theme.Ink, Light, 0.13f), Theme.Ink);
        easel.Glow(Light.WithAlpha(0.25f), centre, 900, 600);
        for (var at = 19; at < Easel.Size.X; at += 72)
        {
            easel.Line(Light.WithAlpha(0.07f), 1, new(at, 0), new(at, Easel.Size.Y));
            easel.Line(Light.WithAlpha(0.07f), 1, new(0, at), new(Easel.Size.X, at));
        }
        // Corners go round the cell in order, because PaintContours takes each consecutive pair as
        // an edge.
        for (var x = 0; x < Easel.Size.X; x += Cell)
        for (var y = 0; y < Easel.Size.Y; y += Cell)
            PaintContours(easel, [new(x, y), new(x + Cell, y), new(x + Cell, y + Cell), new(x, y + Cell)]);
        foreach (var radius in new[] { 110, 220, 330 })
            easel.Line(Light.WithAlpha(0.22f), 1.5f, Easel.Round(centre, radius));
        // Ticks stand 5 degrees apart, with a longer one each 30.
        for (var tick = 0; tick < 72; tick++)
            easel.Line(
                Light.WithAlpha(0.3f),
                2,
                centre + Easel.Direction(tick / 72f) * 330,
                centre + Easel.Direction(tick / 72f) * (tick % 6 == 0 ? 352 : 340)
            );

        Vector2[] route =
        [
            centre,
            .. Enumerable
                .Range(1, 4)
                .Select(stop => centre + new Vector2(stop * 200, 420 * Noise.Value(stop, Seed) - 240)),
        ];
        easel.Line(Theme.Amber.WithAlpha(0.3f), 2, route);
        foreach (var stop in route)
        {
            easel.Glow(Theme.Amber.WithAlpha(0.5f), stop, 30);
            easel.Line(Theme.Amber.WithAlpha(0.55f), 2, Easel.Round(stop, 12, sides: 4));
        }
    }

    float HeightAt(Vector2 point) =>
        20 * Noise.Perlin(point.X / 380, point.Y / 380 + Seed) + 4 * Noise.Perlin(point.X / 110, point.Y / 110 + Seed);

    /// <summary>Joins the points at which the cell's edges cross a whole height.</summary>
    void PaintContours(Easel easel, Vector2[] corners)
    {
        var heights = Array.ConvertAll(corners, HeightAt);
        // Only the highest whole height not above the tallest corner is drawn. Corners of 3.8,
        // 4.2, 4.1 and 3.9 give level 4, crossed halfway along the first and third edges.
        var level = MathF.Floor(heights.Max());
        Vector2[] crossings =
        [
            .. from edge in Enumerable.Range(0, 4)
            let next = (edge + 1) % 4
            where heights[edge] < level != heights[next] < level
            select Vector2.Lerp(corners[edge], corners[next], Maths.InverseLerp(heights[edge], heights[next], level)),
        ];
        // A closed loop changes sides an even number of times, so crossings number 0, 2 or 4 and
        // no pair is left short. Every fourth level is drawn stronger.
        foreach (var pair in crossings.Chunk(2))
            easel.Line(Light.WithAlpha(level % 4 == 0 ? 0.3f : 0.14f), 1.3f, pair);
    }
}
