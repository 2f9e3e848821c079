/*
 * Paints a burst of light in one colour: a dark ground, then rays, hexagonal rings, a wide glow
 * and scattered specks, each layer over the last. Noise indexed by ray or speck varies their
 * width, strength and place.
 */
using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>Rays and rings around the middle of the screen, to set off whatever stands there.</summary>
sealed record Radiance(Color Light) : IScenery
{
    const int Rays = 40;

    public void Paint(Easel easel)
    {
        var centre = Easel.Size / 2;
        easel.Band(0, Easel.Size.Y, Color.Lerp(Theme.Ink, Light, 0.14f), Theme.Ink);
        for (var ray = 0; ray < Rays; ray++)
        {
            // For noise between 0 and 1 a ray fills 0.2 to 0.8 of its slot of 1/40 turn, so
            // neighbours stay apart. The length of 900 passes the corners, about 765 from the
            // centre.
            var (from, width) = ((float)ray / Rays, (0.2f + 0.6f * Noise.Value(ray, 0)) / Rays);
            easel.Fill(
                Light.WithAlpha(0.02f + 0.07f * Noise.Value(ray, 1)),
                centre,
                centre + Easel.Direction(from) * 900,
                centre + Easel.Direction(from + width) * 900
            );
        }
        foreach (var (radius, width) in new[] { (250, 2), (274, 10), (430, 2), (620, 26) })
            easel.Line(Light.WithAlpha(width > 2 ? 0.08f : 0.25f), width, Easel.Round(centre, radius, sides: 6));
        easel.Glow(Light.WithAlpha(0.65f), centre, 760, 560);
        for (var speck = 0; speck < 90; speck++)
            easel.Glow(
                Color.Lerp(Light, Color.White, 0.4f).WithAlpha(Noise.Value(speck, 2)),
                Easel.Size * new Vector2(Noise.Value(speck, 3), Noise.Value(speck, 4)),
                3 + 9 * Noise.Value(speck, 5)
            );
    }
}
