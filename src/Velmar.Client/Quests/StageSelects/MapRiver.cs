namespace Velmar.Quests.StageSelects;

/// <summary>
/// The dry river that the road of an episode follows from stage to stage. It is drawn with the stages rather than
/// painted into the map, since the map scrolls slower than they do and is scaled to the screen's height: painted, it
/// would drift away from the stages as the map moves.
/// </summary>
public sealed class MapRiver : MeshGraphic
{
    /// <summary>Its colour on every map, and on the prints of the maps that the episodes' cards show.</summary>
    public static readonly Color Tint = Color.Lerp(Theme.Cyan, Theme.Dim, 0.4f);

    /// <summary>Points of the curve between two stages.</summary>
    const int StepsPerReach = 12;

    /// <summary>How far apart the bends lie where the river runs on past the first and the last stage.</summary>
    const float BendSpacing = 300;

    /// <summary>How far it runs on past the first and the last stage, well beyond the widest screen.</summary>
    const float Overrun = 2400;

    /// <summary>Each band fades out from its middle to its banks: a wide, faint bed, then a bright channel.</summary>
    static readonly (float Width, float Alpha)[] bands = [(96, 0.1f), (40, 0.16f), (12, 0.3f)];

    Vector2[] course = [];

    public MapRiver() => Color = Tint;

    /// <summary>The points of its middle line, from left to right.</summary>
    internal IReadOnlyList<Vector2> Course => course;

    /// <summary>Runs the river through these stages from left to right, and on out of the map at both ends.</summary>
    public void Follow(IEnumerable<Vector2> stages)
    {
        course = Smooth(Extend([.. stages.OrderBy(stage => stage.X)]));
        InvalidateMesh();
    }

    protected override void BuildMesh(List<CanvasVertex> triangles)
    {
        if (course.Length < 2)
            return;
        foreach (var (width, alpha) in bands)
        {
            var (bank, middle) = (Color.White.WithAlpha(0), Color.White.WithAlpha(alpha));
            for (var index = 0; index + 1 < course.Length; index++)
            {
                var (from, to) = (course[index], course[index + 1]);
                var (across, acrossNext) = (Across(index) * (width / 2), Across(index + 1) * (width / 2));
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    CanvasVertex fromBank = new(from + across * side, bank);
                    CanvasVertex toBank = new(to + acrossNext * side, bank);
                    CanvasVertex fromMiddle = new(from, middle);
                    CanvasVertex toMiddle = new(to, middle);
                    triangles.AddRange(fromBank, fromMiddle, toMiddle, fromBank, toMiddle, toBank);
                }
            }
        }
    }

    /// <summary>The unit normal of the curve at one of its points.</summary>
    Vector2 Across(int index)
    {
        var along = course[Math.Min(index + 1, course.Length - 1)] - course[Math.Max(index - 1, 0)];
        return along == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new(-along.Y, along.X));
    }

    /// <summary>Adds bends beyond each end that swing less and less, as the road between the stages does.</summary>
    static Vector2[] Extend(Vector2[] stages)
    {
        if (stages.Length == 0)
            return [];
        List<Vector2> before = [];
        List<Vector2> after = [];
        var (first, last) = (stages[0], stages[^1]);
        var (swingBefore, swingAfter) = (Swing(stages, 0, 1), Swing(stages, stages.Length - 1, stages.Length - 2));
        for (var reach = BendSpacing; reach < Overrun + BendSpacing; reach += BendSpacing)
        {
            (swingBefore, swingAfter) = (-swingBefore * 0.7f, -swingAfter * 0.7f);
            before.Add(new(first.X - reach, first.Y + swingBefore));
            after.Add(new(last.X + reach, last.Y + swingAfter));
        }
        before.Reverse();
        return [.. before, .. stages, .. after];
    }

    /// <summary>How far the road rises or falls from one end stage to its neighbour; a lone stage swings a little.</summary>
    static float Swing(Vector2[] stages, int end, int neighbour) =>
        neighbour is >= 0 && neighbour < stages.Length ? stages[neighbour].Y - stages[end].Y : 60;

    /// <summary>A curve through every point that bends smoothly at each.</summary>
    static Vector2[] Smooth(Vector2[] points)
    {
        if (points.Length < 2)
            return points;
        List<Vector2> curve = [];
        for (var index = 0; index + 1 < points.Length; index++)
        {
            var (before, from) = (points[Math.Max(index - 1, 0)], points[index]);
            var (to, after) = (points[index + 1], points[Math.Min(index + 2, points.Length - 1)]);
            for (var step = 0; step < StepsPerReach; step++)
                curve.Add(CatmullRom(before, from, to, after, step / (float)StepsPerReach));
        }
        curve.Add(points[^1]);
        return [.. curve];
    }

    /// <summary>The point at <paramref name="t"/> of the way from one point to the next, bent by their neighbours.</summary>
    static Vector2 CatmullRom(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t) =>
        0.5f
        * (
            2 * from
            + (to - before) * t
            + (2 * before - 5 * from + 4 * to - after) * (t * t)
            + (3 * from - before - 3 * to + after) * (t * t * t)
        );
}
