using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Shows a whole texture, such as a camera's, or a window of it that repeats beyond its edges.</summary>
public class RawImage : Graphic
{
    static readonly Rect whole = new(0, 0, 1, 1);

    readonly Cached<(int, Vector2), SKShader> shader = new();

    public Texture? Texture
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The part of the texture that shows, where the whole of it is 0 to 1.</summary>
    public Rect Window
    {
        get;
        set => SetLook(ref field, value);
    } = whole;

    internal override bool AddLook(ref LookStamp stamp)
    {
        stamp.Add(Texture?.IsDisposed ?? false);
        return Texture is not RenderTexture && base.AddLook(ref stamp);
    }

    private protected override void Draw(SKCanvas surface, Color tint)
    {
        if (Texture is { IsDisposed: false } texture)
            surface.DrawRect(
                Bounds,
                RectBrush(
                    surface,
                    tint,
                    shader.Get((Version, Size), this, static image => image.CreateSource()!),
                    IsOpaque(texture.Drawn)
                )
            );
    }

    private protected override SKShader? CreateSource() =>
        Texture is { IsDisposed: false } texture
            ? texture.Stretched(
                new(Window.Min * texture.Size, Window.Size * texture.Size),
                Size,
                Window == whole ? SKShaderTileMode.Clamp : SKShaderTileMode.Repeat
            )
            : null;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        shader.Dispose();
    }
}
