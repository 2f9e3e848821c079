using SkiaSharp;

namespace Velmar.Engine;

/// <summary>How an image uses a rectangle of another shape than its sprite.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>Shows all of the sprite, centred.</summary>
    Contain,

    /// <summary>Fills the rectangle, and crops the sprite.</summary>
    Cover,

    /// <summary>Stretches only what lies inside the sprite's border.</summary>
    Sliced,
}

/// <summary>Shows a sprite; with none, it shows nothing.</summary>
public class Image : FillableGraphic, ILayoutContent
{
    public Sprite? Sprite
    {
        get;
        set
        {
            InvalidateLook();
            SetLayout(ref field, value);
        }
    }

    public ImageFit Fit
    {
        get;
        set => SetLook(ref field, value);
    }

    public float Measure(Axis axis) => Sprite?.Size[(int)axis] ?? 0;

    public void SetNativeSize() => Node.SizeDelta = Sprite?.Size ?? Node.SizeDelta;

    protected override void OnEnable() => Node.InvalidateLayout();

    private protected override void DrawWhole(SKCanvas surface, Color tint)
    {
        if (Sprite is not { Texture: { IsDisposed: false } texture } sprite)
            return;
        var (source, target) = (sprite.Rect.ToSkia(texture.Height), Bounds);
        var paint = TintingBrush(tint);
        if (Fit == ImageFit.Sliced)
        {
            DrawSliced(surface, sprite, source, paint);
            return;
        }
        if (Fit == ImageFit.Contain)
            target = target.AspectFit(source.Size);
        else if (Fit == ImageFit.Cover)
            source = source.AspectFit(target.Size);
        surface.DrawImage(texture.Image, source, target, texture.Sampling, paint);
    }

    private protected override SKShader? CreateSource() =>
        Sprite is not { Texture.IsDisposed: false } ? null
        : Fit == ImageFit.Stretch && FillAmount >= 1 ? Sprite.Texture.Stretched(Sprite.Rect, Size)
        : base.CreateSource();

    void DrawSliced(SKCanvas surface, Sprite sprite, SKRect source, SKPaint paint)
    {
        var (border, bounds) = (sprite.Border, Bounds);
        // Borders shrink together when the rectangle is too small to hold them.
        var scale = Vector2.Min(new(1 / sprite.Density), Size / Vector2.Max(border.Total, Vector2.One));
        ReadOnlySpan<float> fromX = [source.Left, source.Left + border.Left, source.Right - border.Right, source.Right];
        ReadOnlySpan<float> fromY = [source.Top, source.Top + border.Top, source.Bottom - border.Bottom, source.Bottom];
        ReadOnlySpan<float> toX = [0, border.Left * scale.X, bounds.Right - border.Right * scale.X, bounds.Right];
        ReadOnlySpan<float> toY = [0, border.Top * scale.Y, bounds.Bottom - border.Bottom * scale.Y, bounds.Bottom];
        // Soft edges would show as seams between the slices.
        paint.IsAntialias = false;
        for (var slice = 0; slice < 9; slice++)
        {
            var (y, x) = Math.DivRem(slice, 3);
            surface.DrawImage(
                sprite.Texture.Image,
                new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]),
                new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]),
                new SKSamplingOptions(SKFilterMode.Linear),
                paint
            );
        }
    }
}
