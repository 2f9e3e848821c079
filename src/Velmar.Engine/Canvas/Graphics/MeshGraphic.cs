using SkiaSharp;

namespace Velmar.Engine;

/// <summary>A corner of a triangle: a position in its node's space, a colour, and a point of the texture from 0 to 1.</summary>
public readonly record struct CanvasVertex(Vector2 Position, Color Color, Vector2 Uv = default);

/// <summary>A component that reworks the triangles of the <see cref="MeshGraphic"/> on its node.</summary>
public interface IMeshModifier
{
    void Modify(List<CanvasVertex> triangles);
}

/// <summary>A graphic made of triangles of its own. With none, it still takes touches in its rectangle.</summary>
public abstract class MeshGraphic : Graphic
{
    readonly List<CanvasVertex> triangles = [];
    readonly Cached<(int, Rect), SKVertices> mesh = new();
    readonly Cached<int, SKShader> shader = new();

    public Texture? Texture
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Has the mesh built again before it is next drawn. A change of size does this by itself.</summary>
    public void InvalidateMesh() => InvalidateLook();

    /// <summary>Adds three vertices for each triangle.</summary>
    protected abstract void BuildMesh(List<CanvasVertex> triangles);

    internal override bool AddLook(ref LookStamp stamp)
    {
        stamp.Add(Texture?.IsDisposed ?? false);
        return Texture is not RenderTexture && base.AddLook(ref stamp);
    }

    private protected override void Draw(SKCanvas surface, Color tint)
    {
        if (Texture is { IsDisposed: true })
            return;
        var vertices = mesh.Get((Version, Node.Rect), this, static graphic => graphic.Build());
        var paint = TintingBrush(tint, shader.Get(Version, Texture, CreateShader));
        surface.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mesh.Dispose();
        shader.Dispose();
    }

    static SKShader CreateShader(Texture? texture) =>
        texture?.Stretched(new(Vector2.Zero, texture.Size), Vector2.One) ?? SKShader.CreateColor(SKColors.White);

    SKVertices Build()
    {
        triangles.Clear();
        BuildMesh(triangles);
        foreach (var component in Node.Components)
            if (component is IMeshModifier modifier && component.Enabled)
                modifier.Modify(triangles);
        // Skia has no empty mesh: one triangle with no area stands for it.
        if (triangles.Count == 0)
            triangles.AddRange(default, default, default);
        var rect = Node.Rect;
        return SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. triangles.Select(vertex => new SKPoint(vertex.Position.X - rect.Left, rect.Top - vertex.Position.Y))],
            [.. triangles.Select(vertex => new SKPoint(vertex.Uv.X, 1 - vertex.Uv.Y))],
            [.. triangles.Select(vertex => (SKColor)vertex.Color.ToSkia())]
        );
    }
}
