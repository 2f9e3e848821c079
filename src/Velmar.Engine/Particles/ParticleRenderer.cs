using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>Draws one emitter's particles in the world, as quads that are turned to each camera.</summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>
    /// One serves all, since each emitter's quads are drawn before the next are made. A mesh of each emitter's own
    /// would leave its grown storage, often large, to the collector whenever an effect ends.
    /// </summary>
    static readonly Mesh mesh = new();
    static readonly List<Vertex> vertices = [];
    static readonly List<int> indices = [];
    static readonly Vector2[] corners = [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight];

    readonly ParticleStream stream;

    internal ParticleRenderer(ParticleStream stream)
    {
        this.stream = stream;
        SharedMaterial = new(Shader.Find(stream.Emitter.IsAdditive ? "Unlit/Additive" : "Unlit/Blended"));
    }

    protected override bool IsInWorldSpace => true;

    protected override Mesh? MeshFor(Camera camera)
    {
        if (stream.Count == 0)
            return null;
        var emitter = stream.Emitter;
        var sprite = emitter.Picture?.Value ?? ParticleShapes.SpriteOf(emitter.Shape);
        Overrides.Set("_MainTex", sprite.Texture);
        var toWorld = emitter.LeavesBehind ? Matrix4x4.Identity : Node.WorldMatrix;
        var facing = emitter.FacesCamera ? camera.Node.Rotation : Node.Rotation * Quaternion.Euler(emitter.Tilt);
        var (right, up, scale) = (facing.Rotate(Vector3.UnitX), facing.Rotate(Vector3.UnitY), Node.WorldScale.X);

        vertices.Clear();
        indices.Clear();
        for (var index = 0; index < stream.Count; index++)
        {
            var particle = stream[index];
            var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
            var quad = emitter.QuadOf(
                particle with
                {
                    Size = particle.Size * scale,
                },
                new(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up))
            );
            var (centre, first) = (Vector3.Transform(particle.Position, toWorld), vertices.Count);
            foreach (var corner in corners)
            {
                var offset = Vector2.Transform(corner - Anchor.Center, quad);
                var uv = (sprite.Rect.Min + sprite.Rect.Size * corner) / sprite.Texture.Size;
                vertices.Add(
                    new(centre + right * offset.X + up * offset.Y, Vector3.Cross(up, right), particle.Color, uv)
                );
            }
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }
        mesh.Replace(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        return mesh;
    }
}
