namespace Velmar.ContentBuilder.Modelling;

/// <summary>
/// Makes the coarse level of a surface, which the game draws where a machine is small on the screen and into the shadow
/// map: edges collapse one at a time, the cheapest first, each corner onto a neighbour, for as long as no corner
/// leaves the planes that met at it by more than the tolerance. A corner follows its own bone, and never joins one of
/// another, so that the skin's weights stay as they were; and where the paint changes from one face to the next, with
/// the gloss and glow that the shaders read from a vertex's coordinates and alpha, the line between them is kept: a
/// corner on it moves only along it, and one where such lines meet stays. Colours within a paint may merge, so that a
/// worn bevel narrower than the tolerance goes with its colour. No surface folds onto itself, and no face turns over.
/// </summary>
sealed class Simplifier
{
    /// <summary>A face that turns further than this, as its corner moves, is too much changed to keep the collapse.</summary>
    const float LeastTurnedCosine = 0.3f;

    readonly List<Point> points = [];
    readonly List<Triangle> triangles = [];
    readonly PriorityQueue<(int From, int To, int FromVersion, int ToVersion), float> collapses = new();

    Simplifier(Surface surface)
    {
        var welded = new Dictionary<(Vector3, Bone?), int>();
        foreach (var (face, bone) in surface.Faces)
        {
            var normal = Vector3.Normalize(face.Area);
            int PointOf(Vector3 position)
            {
                if (!welded.TryGetValue((position, bone), out var index))
                {
                    welded[(position, bone)] = index = points.Count;
                    points.Add(new(position));
                }
                return index;
            }
            var corners = face.Corners;
            // Fanned as the writer fans a face, each triangle still running clockwise seen from outside.
            for (var corner = 1; corner + 1 < corners.Length; corner++)
                Add(
                    new Triangle(
                        [
                            PointOf(corners[0].Position),
                            PointOf(corners[corner].Position),
                            PointOf(corners[corner + 1].Position),
                        ],
                        [corners[0].Color, corners[corner].Color, corners[corner + 1].Color],
                        face.Paint,
                        bone,
                        normal
                    )
                );
        }
        for (var index = 0; index < points.Count; index++)
            points[index].Planes = Planes(index);
    }

    /// <summary>The surface with as few faces as the tolerance allows, each of them a triangle.</summary>
    public static Surface Coarsened(Surface surface, float tolerance)
    {
        var simplifier = new Simplifier(surface);
        simplifier.Collapse(tolerance * tolerance);
        return surface.WithFaces(simplifier.Faces());
    }

    void Add(Triangle triangle)
    {
        triangles.Add(triangle);
        foreach (var point in triangle.Points)
            points[point].Triangles.Add(triangles.Count - 1);
    }

    IEnumerable<(Face, Bone?)> Faces() =>
        from triangle in triangles
        where !triangle.IsGone
        select (
            new Face(
                triangle.Paint,
                [
                    .. triangle.Points.Select(
                        (point, corner) => new Corner(points[point].Position, triangle.Colors[corner])
                    ),
                ]
            ),
            triangle.Bone
        );

    void Collapse(float mostCost)
    {
        for (var from = 0; from < points.Count; from++)
            Offer(from);
        while (collapses.TryDequeue(out var collapse, out var cost) && cost <= mostCost)
        {
            var (from, to) = (points[collapse.From], points[collapse.To]);
            if (from.IsGone || to.IsGone || from.Version != collapse.FromVersion || to.Version != collapse.ToVersion)
                continue;
            if (!TryCollapse(collapse.From, collapse.To))
                continue;
            Offer(collapse.To);
            foreach (var neighbour in Neighbours(collapse.To))
                Offer(neighbour);
        }
    }

    /// <summary>Offers each collapse of the point onto a neighbour, and of each neighbour onto it, at its cost.</summary>
    void Offer(int index)
    {
        foreach (var neighbour in Neighbours(index))
        {
            collapses.Enqueue(
                (index, neighbour, points[index].Version, points[neighbour].Version),
                Cost(index, neighbour)
            );
            collapses.Enqueue(
                (neighbour, index, points[neighbour].Version, points[index].Version),
                Cost(neighbour, index)
            );
        }
    }

    /// <summary>
    /// The sum of the squared distances from where the point would go to the planes that met at either point: the
    /// planes of the faces, and upright to them along the lines between colours.
    /// </summary>
    float Cost(int from, int to)
    {
        var target = points[to].Position;
        var cost = 0f;
        foreach (var plane in points[from].Planes.Concat(points[to].Planes))
            cost += MathF.Pow(Vector3.Dot(plane.Normal, target) - plane.Offset, 2);
        return cost;
    }

    List<(Vector3 Normal, float Offset)> Planes(int index)
    {
        var point = points[index];
        List<(Vector3 Normal, float Offset)> planes = [];
        void Include(Vector3 normal, Vector3 through)
        {
            var offset = Vector3.Dot(normal, through);
            if (
                !planes.Exists(plane =>
                    Vector3.Dot(plane.Normal, normal) > 0.9999f && MathF.Abs(plane.Offset - offset) < 1e-4f
                )
            )
                planes.Add((normal, offset));
        }
        foreach (var triangle in point.Triangles.Select(each => triangles[each]))
            Include(triangle.Normal, point.Position);
        foreach (var neighbour in Neighbours(index).Where(neighbour => IsSeam(index, neighbour)))
        foreach (var triangle in Sharing(index, neighbour).Select(each => triangles[each]))
            if (
                Vector3.Cross(points[neighbour].Position - point.Position, triangle.Normal) is var across
                && across.LengthSquared() > 1e-12f
            )
                Include(Vector3.Normalize(across), point.Position);
        return planes;
    }

    bool TryCollapse(int from, int to)
    {
        var (source, target) = (points[from], points[to]);
        var seams = Neighbours(from).Where(neighbour => IsSeam(from, neighbour)).ToList();
        if (seams.Count != 0 && !(seams.Count == 2 && seams.Contains(to)))
            return false;
        var shared = Sharing(from, to).ToList();
        // Only where the two points have no neighbour in common beyond the corners of the faces they share, or the
        // surface would fold onto itself.
        var across = shared.Select(each => triangles[each].Points.Single(point => point != from && point != to));
        if (!Neighbours(from).Intersect(Neighbours(to)).ToHashSet().SetEquals(across))
            return false;

        var moved = source.Triangles.Except(shared).ToList();
        var colors = new Color[moved.Count];
        for (var each = 0; each < moved.Count; each++)
        {
            var triangle = triangles[moved[each]];
            var corners = triangle.Points.Select(point => points[point].Position).ToArray();
            var corner = Array.IndexOf(triangle.Points, from);
            var before = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            corners[corner] = target.Position;
            var after = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            if (
                after.LengthSquared() < 1e-12f
                || Vector3.Dot(Vector3.Normalize(after), Vector3.Normalize(before)) < LeastTurnedCosine
            )
                return false;
            if (ColourAt(from, to, moved[each]) is not { } color)
                return false;
            colors[each] = color;
            var afterPoints = triangle.Points.Select(point => point == from ? to : point).ToHashSet();
            if (target.Triangles.Except(shared).Any(other => afterPoints.SetEquals(triangles[other].Points)))
                return false;
        }

        foreach (var each in shared)
        {
            triangles[each].IsGone = true;
            foreach (var point in triangles[each].Points)
                points[point].Triangles.Remove(each);
        }
        for (var each = 0; each < moved.Count; each++)
        {
            var triangle = triangles[moved[each]];
            var corner = Array.IndexOf(triangle.Points, from);
            (triangle.Points[corner], triangle.Colors[corner]) = (to, colors[each]);
            target.Triangles.Add(moved[each]);
        }
        source.IsGone = true;
        source.Triangles.Clear();
        target.Planes.AddRange(source.Planes);
        target.Version++;
        foreach (var neighbour in Neighbours(to))
            points[neighbour].Version++;
        return true;
    }

    /// <summary>
    /// The colour that a face's corner takes as it moves from one point onto the other: of the colours there of the
    /// faces on its side of any line between paints, reached from it around the point without crossing such a line, the
    /// one nearest to the colour it had. A worn edge that collapses so leaves the plate's own colour, not its own.
    /// </summary>
    Color? ColourAt(int from, int to, int face)
    {
        var had = triangles[face].ColorAt(from).ToVector();
        var (reached, waiting, best) = (new HashSet<int> { face }, new Stack<int>([face]), (Color?)null);
        while (waiting.TryPop(out var current))
        {
            var triangle = triangles[current];
            if (Array.IndexOf(triangle.Points, to) >= 0 && triangle.ColorAt(to) is var there)
                if (
                    best is null
                    || Vector4.Distance(there.ToVector(), had) < Vector4.Distance(best.Value.ToVector(), had)
                )
                    best = there;
            foreach (var point in triangle.Points)
                if (point != from && !IsSeam(from, point))
                    foreach (var next in Sharing(from, point))
                        if (reached.Add(next))
                            waiting.Push(next);
        }
        return best;
    }

    IEnumerable<int> Neighbours(int index) =>
        points[index].Triangles.SelectMany(each => triangles[each].Points).Where(point => point != index).Distinct();

    IEnumerable<int> Sharing(int a, int b) =>
        points[a].Triangles.Where(each => Array.IndexOf(triangles[each].Points, b) >= 0);

    /// <summary>An edge with other than two faces, or between two faces of different paints.</summary>
    bool IsSeam(int a, int b)
    {
        var sharing = Sharing(a, b).Select(each => triangles[each]).ToList();
        return sharing is not [var one, var other] || one.Paint != other.Paint;
    }

    sealed class Point(Vector3 position)
    {
        public Vector3 Position => position;

        public List<int> Triangles { get; } = [];

        public List<(Vector3 Normal, float Offset)> Planes { get; set; } = [];

        public int Version { get; set; }

        public bool IsGone { get; set; }
    }

    sealed class Triangle(int[] points, Color[] colors, Paint paint, Bone? bone, Vector3 normal)
    {
        public int[] Points => points;

        public Color[] Colors => colors;

        public Paint Paint => paint;

        public Bone? Bone => bone;

        /// <summary>That of the face it was cut from, whose plane its point's costs measure from.</summary>
        public Vector3 Normal => normal;

        public bool IsGone { get; set; }

        public Color ColorAt(int point) => colors[Array.IndexOf(points, point)];
    }
}
