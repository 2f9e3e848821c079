using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Shows a player's frame, which is decoded only if it is drawn.</summary>
public sealed class MovieImage(MoviePlayer player) : Graphic
{
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    ReadOnlyMemory<byte> shown;
    Picture? picture;

    public MoviePlayer Player => player;

    /// <summary>Fills the rectangle by cropping the frame, and not by stretching it.</summary>
    public bool KeepsAspect { get; set; }

    protected override void OnLateUpdate()
    {
        if (!(player.EncodedFrame?.Bytes ?? default).Equals(shown))
            InvalidateLook();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        picture?.Dispose();
    }

    private protected override void Draw(SKCanvas surface, Color tint)
    {
        if (Decode() is not { } frame)
            return;
        var part = KeepsAspect ? Size * MathF.Min(frame.Width / Size.X, frame.Height / Size.Y) : frame.Size;
        var source = SKRect.Create((frame.Width - part.X) / 2, (frame.Height - part.Y) / 2, part.X, part.Y);
        surface.DrawImage(frame.Image, source, Bounds, smooth, TintingBrush(tint));
    }

    private protected override SKShader? CreateSource() =>
        Decode() is { } frame ? frame.Stretched(new(Vector2.Zero, frame.Size), Size) : null;

    Picture? Decode()
    {
        var (name, bytes) = player.EncodedFrame ?? default;
        if (bytes.Equals(shown))
            return picture;
        picture?.Dispose();
        (picture, shown) = (null, bytes);
        try
        {
            return picture = bytes.IsEmpty ? null : Picture.Decode(name, bytes.Span);
        }
        catch (InvalidDataException error)
        {
            player.Fail(error);
            return null;
        }
    }
}
