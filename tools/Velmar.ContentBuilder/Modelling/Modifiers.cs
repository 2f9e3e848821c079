namespace Velmar.ContentBuilder.Modelling;

/// <summary>The words that may follow a shape in a model script. Each works on what those before it have made.</summary>
static class Modifiers
{
    static readonly Dictionary<string, Func<Statement, Matrix4x4>> moves = new()
    {
        ["at"] = line => Matrix4x4.CreateTranslation(line.Vector()),
        ["turn"] = line => Turn(line.Vector()),
        ["scale"] = line => Matrix4x4.CreateScale(line.Vector()),
        ["size"] = line => Matrix4x4.CreateScale(line.Number()),
        ["forward"] = _ => Turn(new(90, 0, 0)),
        ["sideways"] = _ => Turn(new(0, 0, -90)),
    };

    static readonly Dictionary<string, Func<Solid, Statement, Solid>> others = new()
    {
        ["mirror"] = (solid, _) => Solid.Join([solid, solid.Transformed(Solid.Mirror)]),
        ["row"] = (solid, line) => Repeat(solid, line, step => Matrix4x4.CreateTranslation(step)),
        ["fan"] = (solid, line) => Repeat(solid, line, Turn),
        ["scatter"] = Scatter,
        ["rough"] = Roughen,
        ["fade"] = Fade,
        ["halo"] = Halo,
    };

    /// <param name="shades">Whether to shade the solid, once it is in place and before it is copied.</param>
    public static Solid Apply(Solid solid, Statement line, bool shades)
    {
        while (line.HasMore)
        {
            var word = line.Word();
            if (moves.TryGetValue(word, out var move))
                solid = solid.Transformed(move(line));
            else if (others.TryGetValue(word, out var modify))
                (solid, shades) = (modify(shades ? solid.Shaded() : solid, line), false);
            else
                throw line.Fault($"'{word}' means nothing here.");
        }
        return shades ? solid.Shaded() : solid;
    }

    static Matrix4x4 Turn(Vector3 degrees) => Matrix4x4.CreateFromQuaternion(Quaternion.Euler(degrees));

    static Solid Repeat(Solid solid, Statement line, Func<Vector3, Matrix4x4> place)
    {
        var (count, step) = (line.Count(), line.Vector());
        return solid.Copies(count, index => place(step * index));
    }

    /// <summary>Copies all round, between two distances, at any heading and at from half to full size.</summary>
    static Solid Scatter(Solid solid, Statement line)
    {
        var (chance, count, nearest, farthest, lift) = (
            line.Chance,
            line.Count(),
            line.Number(),
            line.Number(),
            line.Option("lift", 0)
        );
        return solid.Copies(
            count,
            index =>
                Matrix4x4.CreateScale(Maths.Lerp(0.45f, 1, chance.NextSingle()))
                * Turn(new(0, 360 * chance.NextSingle(), 0))
                * Matrix4x4.CreateTranslation(0, 0, Maths.Lerp(nearest, farthest, chance.NextSingle()))
                * Turn(new(-lift * chance.NextSingle(), 360 * (index + chance.NextSingle()) / count, 0))
        );
    }

    static Solid Roughen(Solid solid, Statement line)
    {
        var (chance, amount) = (line.Chance, line.Number());
        // Faces that share a point must move it alike, or they would part.
        Dictionary<Vector3, Vector3> moved = [];
        return solid.Reshaped(point =>
            moved.TryGetValue(point, out var known)
                ? known
                : moved[point] =
                    point
                    + amount * new Vector3(Terrain.Spread(chance), Terrain.Spread(chance) / 2, Terrain.Spread(chance))
        );
    }

    /// <summary>Takes on a colour, as far as its alpha says, from one height to another.</summary>
    static Solid Fade(Solid solid, Statement line)
    {
        var (from, to, color) = (line.Number(), line.Number(), line.Color());
        return solid.Recoloured(corner => Tint(corner, color, Maths.InverseLerp(from, to, corner.Position.Y)));
    }

    /// <summary>Takes on a colour around a direction (elevation and heading), out to some degrees.</summary>
    static Solid Halo(Solid solid, Statement line)
    {
        var centre = Quaternion.Euler(-line.Number(), line.Number(), 0).Rotate(Vector3.UnitZ);
        var (reach, color) = (float.DegreesToRadians(line.Number()), line.Color());
        return solid.Recoloured(corner =>
        {
            var nearness = Maths.InverseLerp(reach, 0, Vector3.Distance(corner.Position.Normalized, centre));
            return Tint(corner, color, nearness * nearness);
        });
    }

    static Color Tint(Corner corner, Color color, float share) =>
        Color.Lerp(corner.Color, color.WithAlpha(1), color.A * share);
}
