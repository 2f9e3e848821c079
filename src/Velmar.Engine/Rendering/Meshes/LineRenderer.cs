using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>A ribbon through points of the world that always faces the camera. Its texture runs from 0 to 1 along it.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>One serves all, since each ribbon is drawn before the next is made.</summary>
    static readonly Mesh mesh = new();
    static readonly List<Vertex> vertices = [];
    static readonly List<int> indices = [];

    public List<Vector3> Points { get; } = [];

    public float Width { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    protected override bool IsInWorldSpace => true;

    protected override Mesh MeshFor(Camera camera)
    {
        vertices.Clear();
        indices.Clear();
        for (int index = 0, last = Points.Count - 1; index <= last && last > 0; index++)
        {
            var (point, along) = (Points[index], Points[Math.Min(index + 1, last)] - Points[Math.Max(index - 1, 0)]);
            var toEye = (camera.Node.Position - point).Normalized;
            var side = Vector3.Cross(along, toEye).Normalized * (Width / 2);
            vertices.Add(new(point - side, toEye, Color, new((float)index / last, 0)));
            vertices.Add(new(point + side, toEye, Color, new((float)index / last, 1)));
            if (index * 2 is > 0 and var at)
                indices.AddRange(at - 2, at - 1, at, at - 1, at + 1, at);
        }
        mesh.Replace(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        return mesh;
    }
}
