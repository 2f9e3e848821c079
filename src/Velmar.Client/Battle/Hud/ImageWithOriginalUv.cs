namespace Velmar.Battles;

/// <summary>
/// An image whose material also learns where the sprite itself lies: a shader that reads <c>_OriginalUvRect</c> can
/// work out the position inside the picture, from 0 to 1 across and up, whatever part of an atlas the sprite comes
/// from and however the image fits it into its rectangle.
/// </summary>
public sealed class ImageWithOriginalUv : Image
{
    public const string OriginalUvRect = "_OriginalUvRect";

    protected override void OnLateUpdate()
    {
        if (Material is { } material && material.Has(OriginalUvRect))
            material.Set(OriginalUvRect, DrawnRect());
    }

    /// <summary>The part of the node's rectangle that the sprite covers, from its top-left corner: x, y, width, height.</summary>
    public Vector4 DrawnRect()
    {
        var size = Node.Rect.Size;
        if (Fit != ImageFit.Contain || Sprite is not { } sprite || sprite.Rect.Size.X <= 0 || sprite.Rect.Size.Y <= 0)
            return new(0, 0, Math.Max(size.X, 1), Math.Max(size.Y, 1));
        var scale = MathF.Min(size.X / sprite.Rect.Size.X, size.Y / sprite.Rect.Size.Y);
        var drawn = sprite.Rect.Size * scale;
        return new((size.X - drawn.X) / 2, (size.Y - drawn.Y) / 2, drawn.X, drawn.Y);
    }
}
