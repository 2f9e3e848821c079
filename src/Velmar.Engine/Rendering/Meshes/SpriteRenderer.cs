/*
 * Draws a sprite as a flat quad of two triangles centred on the node's origin. Each MeshFor call
 * rewrites the one mesh this renderer owns, so changes to Sprite, Color or UnitsPerMetre show on
 * the next call, and with no sprite it returns null.
 */
namespace Velmar.Engine;

/// <summary>A sprite standing in the world, in its node's XY plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    readonly Mesh mesh = new();

    public SpriteRenderer() => SharedMaterial = new(Shader.Find("Unlit/Blended"));

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Canvas units of the sprite to one unit of the world.</summary>
    public float UnitsPerMetre { get; set; } = 100;

    protected override Mesh? MeshFor(Camera camera)
    {
        if (Sprite is not { } sprite)
            return null;
        Overrides.Set("_MainTex", sprite.Texture);
        mesh.Replace(
            [Corner(Anchor.BottomLeft), Corner(Anchor.TopLeft), Corner(Anchor.TopRight), Corner(Anchor.BottomRight)],
            [0, 1, 2, 0, 2, 3]
        );
        return mesh;

        // A share runs from 0 to 1 across the sprite: a 200 by 100 sprite at 100 units has its top
        // right corner at (1, 0.5).
        Vertex Corner(Vector2 share) =>
            new(
                new((share - Anchor.Center) * sprite.Size / UnitsPerMetre, 0),
                -Vector3.UnitZ,
                Color,
                (sprite.Rect.Min + sprite.Rect.Size * share) / sprite.Texture.Size
            );
    }

    protected override void OnDestroy() => mesh.Dispose();
}
