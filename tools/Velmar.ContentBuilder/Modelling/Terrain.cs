namespace Velmar.ContentBuilder.Modelling;

/// <summary>The large open surfaces of a stage, all centred on the place where the machines stand.</summary>
static class Terrain
{
    const int Spokes = 48;

    /// <summary>A sky seen from within, coloured by elevation in degrees. Its rings crowd at the horizon.</summary>
    public static Solid Dome(Paint paint, float radius, List<(float Elevation, Color Color)> stops)
    {
        const int Rings = 20;
        Vector3[][] rings =
        [
            .. Enumerable
                .Range(-4, Rings + 5)
                .Select(ring => Shapes.Around(ring * Math.Abs(ring) / 4f / (Rings * Rings)) * radius)
                .Select(slope => Circle(Spokes, _ => (slope.Y, slope.X))),
        ];
        return new Solid(
            rings.Zip(rings.Skip(1)).SelectMany(pair => Shapes.Band(paint, paint.Color, pair.Second, pair.First))
        ).Recoloured(corner =>
        {
            var elevation = float.RadiansToDegrees(MathF.Asin(Math.Clamp(corner.Position.Y / radius, -1, 1)));
            return stops
                .Zip(stops.Skip(1))
                .Aggregate(
                    stops[0].Color,
                    (color, pair) =>
                        Color.Lerp(
                            color,
                            pair.Second.Color,
                            Maths.InverseLerp(pair.First.Elevation, pair.Second.Elevation, elevation)
                        )
                );
        });
    }

    /// <summary>Uneven facets in patches of two paints: level out to one radius, and rolling from there to another.</summary>
    public static Solid Ground(Paint paint, Paint patches, float level, float radius, float height, Random chance)
    {
        List<Vector3[]> rings = [new Vector3[Spokes]];
        for (var distance = 7f; distance < radius; distance += 3 + distance * 0.1f)
        {
            var (reach, rise) = (distance, height * Maths.InverseLerp(level, level * 3, distance));
            rings.Add(
                Circle(
                    Spokes,
                    way => (reach + (1 + reach * 0.04f) * Spread(chance), rise * (Hills(way * reach / 70) - 0.4f))
                )
            );
        }
        return Facets(
            paint,
            rings,
            middle =>
            {
                var place = new Vector2(middle.X, middle.Z);
                var share = Hills(place / 46) * 0.65f + Hills(place / 13) * 0.35f;
                return Color.Lerp(
                    paint.Color,
                    patches.Color,
                    Maths.InverseLerp(0.35f, 0.65f, share + 0.05f * Spread(chance))
                );
            }
        );
    }

    /// <summary>A ring of hills that faces inwards. The steeper they are, the more they are cut off flat, as mesas.</summary>
    public static Solid Ridge(Paint paint, float radius, float height, float steepness, Random chance)
    {
        const int Columns = Spokes * 4;
        var offset = new Vector2(chance.Next(100), chance.Next(100));
        float Top(Vector2 way) =>
            height
            * Maths.Clamp01(
                0.4f + steepness * (Hills(offset + way * 4.5f) * 0.75f + Hills(offset + way * 15) * 0.25f - 0.52f)
            )
            * (0.6f + 0.4f * Hills(offset - way * 2));

        // From the foot: a slope of rubble, the cliff above it, and the top.
        (float Depth, float Height)[] steps = [(-1.1f, -0.1f), (-0.35f, 0.42f), (-0.2f, 0.75f), (-0.1f, 1), (0.6f, 1)];
        List<Vector3[]> rings =
        [
            .. steps.Select(step =>
                Circle(
                    Columns,
                    way => (radius + Top(way) * (step.Depth + 0.14f * Spread(chance)), Top(way) * step.Height - 2)
                )
            ),
        ];
        return Facets(paint, rings, _ => Color.Lerp(paint.Color, Color.Black, 0.07f * chance.NextSingle()));
    }

    /// <summary>From -1 to 1.</summary>
    public static float Spread(Random chance) => chance.NextSingle() * 2 - 1;

    /// <summary>Hills and hollows about a unit across, which use the whole range from 0 to 1.</summary>
    static float Hills(Vector2 place) => Maths.InverseLerp(0.2f, 0.8f, Noise.Perlin(place.X, place.Y));

    static Vector3[] Circle(int count, Func<Vector2, (float Radius, float Height)> place) =>
        [
            .. from index in Enumerable.Range(0, count)
            let way = Shapes.Around((index + 0.37f) / count)
            let spot = place(way)
            select new Vector3(way.X * spot.Radius, spot.Height, way.Y * spot.Radius),
        ];

    /// <summary>Triangles between rings that run from the inside out, each in the colour of its middle.</summary>
    static Solid Facets(Paint paint, List<Vector3[]> rings, Func<Vector3, Color> colorAt) =>
        new(
            from pair in rings.Zip(rings.Skip(1))
            from face in Shapes.Band(paint, paint.Color, pair.Second, pair.First)
            from index in Enumerable.Range(1, Math.Max(0, face.Corners.Length - 2))
            let points = new[]
            {
                face.Corners[0].Position,
                face.Corners[index].Position,
                face.Corners[index + 1].Position,
            }
            select new Face(paint, colorAt(points.Aggregate(Vector3.Add) / 3), points)
        );
}
