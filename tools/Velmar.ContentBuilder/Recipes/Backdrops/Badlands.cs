/*
 * Paints from back to front, since each later shape covers what lies under it: sky and ground,
 * stars, sun, clouds, then ranks of rock. The city goes in between two ranks, so nearer rock can
 * hide its foot. Scattered details draw their numbers from Roll and the rock outlines come from
 * HeightAt, both fed by Seed.
 */
using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>Ranks of mesas under a low sun or moon, with the walled city in the distance.</summary>
sealed record Badlands(Color Zenith, Color Horizon, Vector2 Sun, int Seed) : IScenery
{
    const float Skyline = 500;
    const int Ranks = 5;

    public void Paint(Easel easel)
    {
        easel.Band(0, Skyline, Zenith, Horizon);
        easel.Band(Skyline, Easel.Size.Y, Horizon, Theme.Ink);
        // Roll 1 sets both height and brightness, so stars fade towards the horizon.
        for (var star = 0; star < 160; star++)
            easel.Glow(
                Color.White.WithAlpha(0.9f * (1 - Roll(star, 1))),
                new(Roll(star, 0) * 1334, Roll(star, 1) * 380),
                1.5f + 3 * Roll(star, 2)
            );
        easel.Glow(Horizon.WithAlpha(0.7f), Sun, 620, 380);
        easel.Fill(
            Color.Lerp(Horizon, Color.White, 0.75f),
            Color.Lerp(Horizon, Color.White, 0.35f),
            Easel.Round(Sun, 58)
        );
        for (var cloud = 0; cloud < 22; cloud++)
            easel.Glow(
                Horizon.WithAlpha(0.35f),
                new(Roll(cloud, 3) * 1334, 120 + Roll(cloud, 4) * 300),
                160 + 240 * Roll(cloud, 5),
                14
            );

        for (var rank = 0; rank < Ranks; rank++)
        {
            // The gaps widen towards the viewer: feet at 500, 528, 584, 668 and 780.
            var foot = Skyline + 14 * rank * rank + 14 * rank;
            var rock = Color.Lerp(Horizon, Color.Lerp(Zenith, Theme.Ink, 0.6f), 0.36f + 0.16f * rank);
            var haze = Color.Lerp(rock, Horizon, 0.4f - 0.09f * rank);
            var ridge = Enumerable.Range(0, 336).Select(step => new Vector2(step * 4, foot - HeightAt(step * 4, rank)));
            easel.Fill(rock, haze, [.. ridge, new(1340, foot + 110), new(0, foot + 110)]);
            if (rank == 1)
                PaintCity(easel, new(Easel.Size.X - Sun.X, foot + 6), Color.Lerp(rock, Zenith, 0.3f));
        }
    }

    /// <summary>
    /// Purposes must stay below 16, or one seed's rolls would run into the next seed's.
    /// </summary>
    float Roll(int index, int purpose) => Noise.Value(index, Seed * 16 + purpose);

    /// <summary>Noise pushed through a steep step gives flat tops and sheer sides.</summary>
    float HeightAt(float x, int rank)
    {
        var land = Noise.Perlin(x / (150 + 60 * rank) + 0.5f, Seed + rank * 7.3f);
        // The cliff ramp is far narrower than the scree's, hence the sheer side. At rank 0, land
        // of 0.5 gives about 12 pixels of scree, and 0.585 gives the full 80.
        var (scree, cliff) = (Maths.InverseLerp(0.4f, 0.58f, land), Maths.InverseLerp(0.56f, 0.585f, land));
        return (scree * scree * 0.5f + cliff * 0.5f) * (80 + 16 * rank) + 9 * Noise.Perlin(x / 22, rank + 0.5f);
    }

    void PaintCity(Easel easel, Vector2 foot, Color stone)
    {
        easel.Glow(Theme.Amber.WithAlpha(0.22f), foot - new Vector2(0, 60), 280, 170);
        for (var tower = -8; tower <= 8; tower++)
        {
            // Towers stand 17 apart but are 18 wide, which leaves no gaps. The divisor grows from
            // 1 in the middle to 7.4 at the ends, so the city peaks at its centre.
            var (x, height) = (foot.X + tower * 17, 60 + (70 + 110 * Roll(tower, 6)) / (1 + tower * tower / 10f));
            easel.Block(x - 9, foot.Y - height, 18, height, stone);
            easel.Block(x - 1, foot.Y - height - 22 * Roll(tower, 7), 2, 24, stone);
            // Windows start above the 46-pixel wall painted later. The step of 9 alternates even
            // and odd floors, which shifts them between two columns.
            for (var floor = 50; floor < height - 8; floor += 9)
                if (Roll(tower * 300 + floor, 8) < 0.45f)
                    easel.Block(x - 5 + floor % 2 * 6, foot.Y - floor, 3, 2, Theme.Amber.WithAlpha(0.8f));
        }
        var wall = Color.Lerp(stone, Theme.Ink, 0.25f);
        easel.Fill(
            wall,
            stone,
            foot + new Vector2(-190, 0),
            foot + new Vector2(-172, -46),
            foot + new Vector2(172, -46),
            foot + new Vector2(190, 0)
        );
        easel.Block(foot.X - 6, foot.Y - 26, 12, 26, Theme.Amber.WithAlpha(0.75f));
    }
}
