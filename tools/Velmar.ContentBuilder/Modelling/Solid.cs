namespace Velmar.ContentBuilder.Modelling;

/// <summary>A named finish. Gloss and glow run from 0 to 1.</summary>
sealed record Paint(string Name, Color Color, float Gloss, float Glow);

/// <summary>A point of a face, with the colour that it has there.</summary>
readonly record struct Corner(Vector3 Position, Color Color);

/// <summary>A flat convex polygon, whose corners run clockwise when it is seen from outside.</summary>
sealed record Face(Paint Paint, Corner[] Corners)
{
    public Face(Paint paint, Color color, params IEnumerable<Vector3> points)
        : this(paint, [.. points.Select(point => new Corner(point, color))]) { }

    /// <summary>Points outwards, and is twice as long as the face is large.</summary>
    public Vector3 Area =>
        Corners
            .Skip(1)
            .Zip(
                Corners.Skip(2),
                (a, b) => Vector3.Cross(a.Position - Corners[0].Position, b.Position - Corners[0].Position)
            )
            .Aggregate(Vector3.Zero, Vector3.Add);

    public Face Reversed => this with { Corners = [.. Enumerable.Reverse(Corners)] };
}

/// <summary>Some faces that are moved, copied and coloured as one.</summary>
sealed class Solid(IEnumerable<Face> faces)
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public IReadOnlyList<Face> Faces { get; } = [.. faces];

    IEnumerable<Vector3> Points => Faces.SelectMany(face => face.Corners).Select(corner => corner.Position);

    /// <summary>The faces of a closed surface, turned outwards whichever way they all ran.</summary>
    public static Solid Closed(List<Face> faces) =>
        new(
            faces.Sum(face => Vector3.Dot(face.Area, face.Corners[0].Position)) < 0
                ? faces.Select(face => face.Reversed)
                : faces
        );

    public static Solid Join(IEnumerable<Solid> solids) => new(solids.SelectMany(solid => solid.Faces));

    public Solid Transformed(Matrix4x4 matrix)
    {
        var moved = Reshaped(point => Vector3.Transform(point, matrix));
        return matrix.GetDeterminant() < 0 ? new(moved.Faces.Select(face => face.Reversed)) : moved;
    }

    public Solid Copies(int count, Func<int, Matrix4x4> place) =>
        Join(Enumerable.Range(0, count).Select(index => Transformed(place(index))));

    public Solid Reshaped(Func<Vector3, Vector3> move) =>
        Map(corner => corner with { Position = move(corner.Position) });

    public Solid Recoloured(Func<Corner, Color> colorOf) => Map(corner => corner with { Color = colorOf(corner) });

    /// <summary>Darker towards its foot, as if the plate below kept some light from it.</summary>
    public Solid Shaded()
    {
        var (bottom, top) = (Points.Min(point => point.Y), Points.Max(point => point.Y));
        var deepest = MathF.Min(0.26f, (top - bottom) * 0.12f);
        return Recoloured(corner =>
            Color.Lerp(
                corner.Color,
                new(0.03f, 0.03f, 0.08f),
                deepest * Maths.InverseLerp(top, bottom, corner.Position.Y)
            )
        );
    }

    Solid Map(Func<Corner, Corner> change) =>
        new(Faces.Select(face => face with { Corners = [.. face.Corners.Select(change)] }));
}
