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
            // A hidden view asks for its page when it is switched on, or when it is about to be (DecodeAheadFor):
            // what a screen asks for as it is readied is then what its first frames draw.
            if (!IsAttached || Node.IsSwitchedOnBelow(null))
                (value?.Texture as Picture)?.DecodeAheadIfPage();
        }
    }

    /// <summary>
    /// Decodes ahead, on a worker, the pages of the sprites that a hidden view shows once it is switched on, such as a
    /// menu that a tap opens: called when that tap is at hand, it spares the menu's first frame decoding them on the
    /// thread that draws. A page that no frame draws after all goes again at the next change of screen.
    /// </summary>
    public static void DecodeAheadFor(Node view)
    {
        foreach (var image in view.FindAllInChildren<Image>(includeInactive: true))
            if (image.Node.IsSwitchedOnBelow(view))
                (image.Sprite?.Texture as Picture)?.DecodeAheadIfPage();
    }

    internal override void OnShownBelowRoot() => (Sprite?.Texture as Picture)?.DecodeAheadIfPage();

    public ImageFit Fit
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>
    /// Where a contained sprite sits in the rectangle, and which part of a covering one stays, from (0, 0) at the
    /// top left to (1, 1) at the bottom right.
    /// </summary>
    public Vector2 Alignment
    {
        get;
        set => SetLook(ref field, value);
    } = new(0.5f);

    public float Measure(Axis axis) => Sprite?.Size.Along(axis) ?? 0;

    public void SetNativeSize() => Node.SizeDelta = Sprite?.Size ?? Node.SizeDelta;

    /// <summary>How opaque the sprite is under a point of the screen; null when it has no pixels to read.</summary>
    /// <param name="outside">What a point beside the sprite counts as, as in the margin around a contained one.</param>
    public float? AlphaAt(Vector2 screenPoint, float outside = 0)
    {
        if (Sprite is not { Texture: Picture { IsDisposed: false } picture } sprite)
            return null;
        var point = Node.ScreenToLocal(screenPoint) - Node.Rect.Min;
        var stretch = Size / sprite.Rect.Size;
        var scale = Fit switch
        {
            ImageFit.Contain => new(MathF.Min(stretch.X, stretch.Y)),
            ImageFit.Cover => new(MathF.Max(stretch.X, stretch.Y)),
            _ => stretch,
        };
        var texel =
            sprite.Rect.Min
            + (
                Fit == ImageFit.Sliced ? new(Unslice(Axis.Horizontal), Unslice(Axis.Vertical))
                : Fit == ImageFit.Cover ? (point - Size * Alignment) / scale + sprite.Rect.Size * Alignment
                : Fit == ImageFit.Contain ? (point - (Size - sprite.Rect.Size * scale) * Alignment) / scale
                : (point - Size / 2) / scale + sprite.Rect.Size / 2
            );
        return sprite.Rect.Contains(texel) ? picture[(int)texel.X, (int)texel.Y].A : outside;

        float Unslice(Axis axis)
        {
            var (near, length) = (sprite.Border.Min.Along(axis), sprite.Rect.Size.Along(axis));
            var far = sprite.Border.Total.Along(axis) - near;
            var (at, whole) = (point.Along(axis) * sprite.Density, Size.Along(axis) * sprite.Density);
            return at < near ? at
                : at > whole - far ? length - (whole - at)
                : Maths.Lerp(near, length - far, Maths.InverseLerp(near, whole - far, at));
        }
    }

    protected override void OnEnable() => Node.InvalidateLayout();

    internal override bool AddLook(ref LookStamp stamp)
    {
        stamp.Add(Sprite?.Texture.IsDisposed ?? false);
        return Sprite?.Texture is not RenderTexture && base.AddLook(ref stamp);
    }

    private protected override void DrawWhole(SKCanvas surface, Color tint)
    {
        if (Sprite is not { Texture: { IsDisposed: false } texture } sprite)
            return;
        var (source, target) = (sprite.Rect.ToSkia(texture.Height), Bounds);
        var paint = RectBrush(surface, tint, ofOpaque: IsOpaque(texture.Drawn));
        if (Fit == ImageFit.Sliced)
        {
            DrawSliced(surface, sprite, source, paint);
            return;
        }
        if (Fit == ImageFit.Contain)
            target = Aligned(target.AspectFit(source.Size), target);
        else if (Fit == ImageFit.Cover)
            source = Aligned(source.AspectFit(target.Size), source);
        surface.DrawImage(texture.Drawn, source, target, texture.Sampling, paint);
    }

    /// <summary>Moves a centred rectangle within its frame to the alignment.</summary>
    SKRect Aligned(SKRect centred, SKRect frame)
    {
        var offset =
            (Alignment - new Vector2(0.5f)) * new Vector2(frame.Width - centred.Width, frame.Height - centred.Height);
        centred.Offset(offset.X, offset.Y);
        return centred;
    }

    private protected override SKShader? CreateSource() =>
        Sprite is not { Texture.IsDisposed: false } ? null
        : Fit == ImageFit.Stretch && FillAmount >= 1 ? Sprite.Texture.Stretched(Sprite.Rect, Size)
        : base.CreateSource();

    private protected override SKImage? SourcePicture =>
        Sprite is { Texture: Picture { IsDisposed: false } picture } ? picture.Drawn : null;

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
                sprite.Texture.Drawn,
                new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]),
                new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]),
                new SKSamplingOptions(SKFilterMode.Linear),
                paint
            );
        }
    }
}
