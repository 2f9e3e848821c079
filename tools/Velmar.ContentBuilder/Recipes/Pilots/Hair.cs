using System.Globalization;
using static Velmar.ContentBuilder.Pilots.Ink;

namespace Velmar.ContentBuilder.Pilots;

/// <summary>
/// A head of hair. Its edges are lists of points, "x y, x y", that run from the tip of one lock to the notch beside it
/// and on; each stretch is bowed away from the parting.
/// </summary>
/// <param name="Fringe">The lower edge of the hair in front, from right to left.</param>
sealed record Hair(string Color, string Fringe)
{
    const string Dome = "M-117 215C-128 112-72 66 0 66C72 66 128 112 117 215";

    public float Parting { get; init; }

    /// <summary>The upper edge from left to right, for hair that does not lie smooth.</summary>
    public string? Crown { get; init; }

    /// <summary>The whole edge of each mass of hair behind the head.</summary>
    public string[] Back { get; init; } = [];

    /// <summary>Empty for a bald head.</summary>
    public string FrontPath =>
        Fringe == "" ? ""
        : Crown is null ? $"{Dome}{Locks([new(117, 215), .. Points(Fringe), new(-117, 215)])}Z"
        : Closed($"{Crown}, {Fringe}");

    public string DrawFront()
    {
        if (Fringe == "")
            return "";
        var gloss = string.Concat(
            from streak in Enumerable.Range(-5, 10)
            let x = streak * 17 + 4
            let y = 122 + x * x / 260f
            let length = 9 + 13 * Noise.Value(streak, 1)
            select $"M{x} {y - length}q{9 + x / 9f} {length} {x / 5f} {2 * length}q{x / 14f - 9} {-length} {-x / 5f} {-2 * length}"
        );
        return Graded(FrontPath, (90, Lighter(Color, 0.08f)), (380, Darker(Color, 0.24f)))
            + Within(
                FrontPath,
                Patch("M40 0Q135 130 92 700H220V0Z", Darker(Color, 0.6f), 0.28f)
                    + Stroke(Strands(Fringe), Darker(Color, 0.55f), 2.2f, 0.7f)
                    + Patch(gloss, Lighter(Color, 0.6f), 0.55f)
            );
    }

    public string DrawBack() =>
        string.Concat(
            Back.Select(edge =>
                Graded(Closed(edge), (240, Darker(Color, 0.5f)), (620, Darker(Color, 0.2f)))
                + Within(Closed(edge), Stroke(Strands(edge), Darker(Color, 0.7f), 2.2f, 0.6f))
            )
        );

    static Vector2[] Points(string list) =>
        [
            .. from pair in list.Split(',', StringSplitOptions.TrimEntries)
            let numbers = Array.ConvertAll(pair.Split(' '), number => float.Parse(number, CultureInfo.InvariantCulture))
            select new Vector2(numbers),
        ];

    string Closed(string edge)
    {
        var points = Points(edge);
        return $"M{points[0].X} {points[0].Y}{Locks([.. points, points[0]])}Z";
    }

    string Locks(Vector2[] points) =>
        string.Concat(
            points.Zip(
                points.Skip(1),
                (from, to) =>
                {
                    var (middle, span) = ((from + to) / 2, Vector2.Abs(to - from));
                    var bow = Math.Clamp((middle.X - Parting) / 30, -1, 1) * MathF.Min(span.Y * 0.17f, 17);
                    return $"Q{middle.X + bow} {middle.Y - MathF.Min(span.X * 0.14f, 9)} {to.X} {to.Y}";
                }
            )
        );

    /// <summary>A line from each notch up towards the parting.</summary>
    string Strands(string edge)
    {
        var points = Points(edge);
        return string.Concat(
            from index in Enumerable.Range(1, points.Length - 2)
            let notch = points[index]
            where notch.Y < points[index - 1].Y && notch.Y < points[index + 1].Y
            let end = Vector2.Lerp(notch, new(Parting, 70), 0.55f)
            select $"M{notch.X} {notch.Y}Q{Maths.Lerp(notch.X, end.X, 0.2f)} {(notch.Y + end.Y) / 2} {end.X} {end.Y}"
        );
    }
}
