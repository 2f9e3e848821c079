namespace Velmar.ContentBuilder.Modelling;

/// <summary>The solids that machines and props are made of, each about its own origin.</summary>
static class Shapes
{
    const float WidestBevel = 0.16f;

    /// <summary>Below this a bevel would cost more triangles than it covers pixels.</summary>
    const float NarrowestBevel = 0.11f;

    /// <summary>The outline of a cross-section of some width and depth, in X and Z.</summary>
    public delegate Vector2[] Profile(Vector2 size);

    /// <summary>A rectangle that loses a share of its shorter side at each corner.</summary>
    public static Profile Chamfered(float share) =>
        size =>
        {
            var (x, z, cut) = (size.X / 2, size.Y / 2, share * MathF.Min(size.X, size.Y));
            return Symmetric(new(x - cut, z), new(x, z - cut), new(x, cut - z), new(x - cut, -z));
        };

    public static Vector2[] Square(Vector2 size) => Symmetric(size / 2, size * new Vector2(0.5f, -0.5f));

    /// <summary>Like a ship's bow, with its ridge towards +Z.</summary>
    public static Vector2[] Keel(Vector2 size) =>
        Symmetric(
            size * new Vector2(0.05f, 0.5f),
            size * new Vector2(0.5f, 0.12f),
            size * new Vector2(0.5f, -0.3f),
            size * new Vector2(0.3f, -0.5f)
        );

    public static Profile Round(int sides) =>
        size => [.. Enumerable.Range(0, sides).Select(side => size / 2 * Around((side + 0.5f) / sides))];

    /// <summary>The direction that lies a share of a full turn from +Z, in X and Z.</summary>
    public static Vector2 Around(float turns) => new(float.SinPi(2 * turns), float.CosPi(2 * turns));

    /// <summary>A skin over cross-sections (height, width, depth, forward shift), with both ends bevelled.</summary>
    public static Solid Loft(Paint paint, Profile profile, Vector4[] sections)
    {
        var (start, end) = (Bevel(sections[0], sections[1]), Bevel(sections[^1], sections[^2]));
        Vector4[] all = [.. start, .. sections[1..^1], .. Enumerable.Reverse(end)];
        Vector3[][] rings = [.. all.Select(section => Ring(profile, section))];
        List<Face> faces = [new(paint, paint.Color, Enumerable.Reverse(rings[0])), new(paint, paint.Color, rings[^1])];
        for (var index = 1; index < rings.Length; index++)
        {
            var isBevel = index < start.Length || index > rings.Length - end.Length;
            faces.AddRange(Band(paint, isBevel ? Worn(paint) : paint.Color, rings[index - 1], rings[index]));
        }
        return Solid.Closed(faces);
    }

    /// <summary>A flat piece with a sharp rim. Its outline, in Z and Y, must all be in sight of its middle.</summary>
    public static Solid Fin(Paint paint, float thickness, Vector4[] outline)
    {
        Vector3[] rim = [.. outline.Select(point => new Vector3(0, point.Y, point.X))];
        var middle = rim.Aggregate(Vector3.Add) / rim.Length;
        var centre = middle with { X = thickness / 2 };
        Vector3[] flat = [.. rim.Select(point => Vector3.Lerp(point, middle, 0.28f) with { X = centre.X })];
        var side = new Solid([
            .. Band(paint, Worn(paint), rim, flat),
            .. Band(paint, paint.Color, flat, [.. flat.Select(_ => centre)]),
        ]);
        return Solid.Closed([.. side.Faces, .. side.Transformed(Solid.Mirror).Faces]);
    }

    public static Solid Ball(Paint paint, int sides, float diameter)
    {
        var bands = Math.Max(2, sides / 2);
        return Skin(
            paint,
            sides,
            Enumerable
                .Range(0, bands + 1)
                .Select(band => Around(band / 2f / bands) * new Vector2(diameter, diameter / 2))
        );
    }

    /// <summary>A ring that lies flat, with a diamond for its cross-section.</summary>
    public static Solid Hoop(Paint paint, int sides, float diameter, float width, float height) =>
        Skin(
            paint,
            sides,
            [
                new(diameter + width, 0),
                new(diameter, height / 2),
                new(diameter - width, 0),
                new(diameter, -height / 2),
                new(diameter + width, 0),
            ]
        );

    /// <summary>The faces between two rings of as many points.</summary>
    public static IEnumerable<Face> Band(Paint paint, Color color, Vector3[] lower, Vector3[] upper) =>
        from index in Enumerable.Range(0, lower.Length)
        let next = (index + 1) % lower.Length
        select new Face(paint, color, new[] { lower[index], lower[next], upper[next], upper[index] }.Distinct());

    /// <summary>Turns a line of diameters and heights about Y.</summary>
    static Solid Skin(Paint paint, int sides, IEnumerable<Vector2> line)
    {
        Vector3[][] rings = [.. line.Select(point => Ring(Round(sides), new(point.Y, point.X, point.X, 0)))];
        return Solid.Closed([
            .. rings.Zip(rings.Skip(1)).SelectMany(pair => Band(paint, paint.Color, pair.First, pair.Second)),
        ]);
    }

    static Vector3[] Ring(Profile profile, Vector4 section) =>
        [.. profile(new(section.Y, section.Z)).Select(point => new Vector3(point.X, section.X, point.Y + section.W))];

    /// <summary>An end section, as the one or two sections that take its edge off.</summary>
    static Vector4[] Bevel(Vector4 end, Vector4 neighbour)
    {
        var length = MathF.Abs(neighbour.X - end.X);
        var bevel = MathF.Min(WidestBevel, MathF.Min(length * 0.3f, MathF.Min(end.Y, end.Z) * 0.1f));
        return bevel < NarrowestBevel
            ? [end]
            : [end - new Vector4(0, 2 * bevel, 2 * bevel, 0), Vector4.Lerp(end, neighbour, bevel / length)];
    }

    /// <summary>Paint wears thin on edges, which is what makes a plate's outline read from afar.</summary>
    static Color Worn(Paint paint) => Color.Lerp(paint.Color, Color.White, 0.36f * paint.Gloss);

    static Vector2[] Symmetric(params Vector2[] right) =>
        [.. right, .. Enumerable.Reverse(right).Select(point => point with { X = -point.X })];
}
