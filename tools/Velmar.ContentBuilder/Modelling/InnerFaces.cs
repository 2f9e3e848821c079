namespace Velmar.ContentBuilder.Modelling;

/// <summary>
/// Leaves out of a surface the faces that lie wholly within another of its solids on the same bone: where plates
/// overlap, the end of one often sits inside the next, and moves with it in every pose. No camera sees such a face, and
/// the depth test turns all of its pixels away, but software GL sets each triangle up all the same; and the shadow map
/// takes only the nearest face, which is the outer solid's.
/// </summary>
static class InnerFaces
{
    /// <summary>How far within a solid a point must be, as its winding number tells, to count as inside.</summary>
    const float Within = 0.9f;

    /// <summary>How far towards a face's middle its corners are tried, so that a face that meets another is not inside it.</summary>
    const float Inset = 0.02f;

    public static Surface Removed(Surface surface)
    {
        var solids = Solids(surface);
        return surface.WithFaces(
            from pair in solids.Index()
            from face in pair.Item.Faces
            where
                !solids
                    .Where((other, at) => at != pair.Index && other.Bone == pair.Item.Bone && other.IsClosed)
                    .Any(other => other.Holds(face))
            select (face, pair.Item.Bone)
        );
    }

    /// <summary>The faces that share corners on one bone, each such group a solid.</summary>
    static List<Piece> Solids(Surface surface)
    {
        var faces = surface.Faces;
        var parent = Enumerable.Range(0, faces.Count).ToArray();
        int Root(int index)
        {
            while (parent[index] != index)
                index = parent[index] = parent[parent[index]];
            return index;
        }
        var first = new Dictionary<(Vector3, Bone?), int>();
        for (var index = 0; index < faces.Count; index++)
            foreach (var corner in faces[index].Face.Corners)
                if (first.TryGetValue((corner.Position, faces[index].Bone), out var other))
                    parent[Root(index)] = Root(other);
                else
                    first[(corner.Position, faces[index].Bone)] = index;
        return
        [
            .. Enumerable
                .Range(0, faces.Count)
                .GroupBy(Root)
                .Select(group => new Piece(faces[group.Key].Bone, [.. group.Select(index => faces[index].Face)])),
        ];
    }

    sealed class Piece(Bone? bone, Face[] faces)
    {
        readonly Bounds bounds = faces
            .SelectMany(face => face.Corners)
            .Aggregate(Bounds.Empty, (all, corner) => all.Including(corner.Position));

        public Bone? Bone => bone;

        public Face[] Faces => faces;

        /// <summary>Whether each of its edges lies between two of its faces, without which nothing is inside it.</summary>
        public bool IsClosed { get; } =
            faces
                .SelectMany(face =>
                    face.Corners.Select(
                        (corner, index) =>
                            Undirected(corner.Position, face.Corners[(index + 1) % face.Corners.Length].Position)
                    )
                )
                .GroupBy(edge => edge)
                .All(edge => edge.Count() == 2);

        /// <summary>Whether the face lies within: its middle, and its corners and the middles of its edges drawn in a little.</summary>
        public bool Holds(Face face)
        {
            var corners = face.Corners.Select(corner => corner.Position).ToArray();
            var middle = corners.Aggregate(Vector3.Add) / corners.Length;
            var tried = corners
                .Concat(corners.Select((corner, index) => (corner + corners[(index + 1) % corners.Length]) / 2))
                .Select(point => Vector3.Lerp(point, middle, Inset))
                .Append(middle);
            return tried.All(point => IsInBox(point) && MathF.Abs(Winding(point)) > Within);
        }

        static (Vector3, Vector3) Undirected(Vector3 a, Vector3 b) =>
            (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z)) <= 0 ? (a, b) : (b, a);

        bool IsInBox(Vector3 point) => Vector3.Clamp(point, bounds.Min, bounds.Max) == point;

        /// <summary>How many times the closed solid wraps around the point: one inside, none outside.</summary>
        float Winding(Vector3 point)
        {
            var turns = 0.0;
            foreach (var face in faces)
                for (var corner = 1; corner + 1 < face.Corners.Length; corner++)
                {
                    var (a, b, c) = (
                        face.Corners[0].Position - point,
                        face.Corners[corner].Position - point,
                        face.Corners[corner + 1].Position - point
                    );
                    var (lengthA, lengthB, lengthC) = (a.Length(), b.Length(), c.Length());
                    // The solid angle of the triangle seen from the point.
                    turns +=
                        2
                        * Math.Atan2(
                            Vector3.Dot(a, Vector3.Cross(b, c)),
                            lengthA * lengthB * lengthC
                                + Vector3.Dot(a, b) * lengthC
                                + Vector3.Dot(b, c) * lengthA
                                + Vector3.Dot(c, a) * lengthB
                        );
                }
            return (float)(turns / (4 * Math.PI));
        }
    }
}
