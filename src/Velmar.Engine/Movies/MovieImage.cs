using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// Shows a player's frame, which is decoded only if it is drawn. While one frame shows, the next is decoded on another
/// thread, so that a movie costs the main thread little more than a picture does.
/// </summary>
public sealed class MovieImage(MoviePlayer player) : Graphic
{
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    ReadOnlyMemory<byte> shown;
    Picture? picture;
    (ReadOnlyMemory<byte> Bytes, Task<Picture> Decoding)? ahead;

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
        DropAhead();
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
            picture = bytes.IsEmpty ? null : TakeAhead(bytes) ?? Picture.Decode(name, bytes.Span);
        }
        catch (InvalidDataException error)
        {
            DropAhead();
            player.Fail(error);
            return null;
        }
        if (player.NextEncodedFrame is { Bytes.IsEmpty: false } next)
            ahead = (next.Bytes, Task.Run(() => Picture.Decode(next.Name, next.Bytes.Span)));
        return picture;
    }

    /// <summary>The frame decoded ahead, if it is this one; a damaged one is decoded again here, to report it.</summary>
    Picture? TakeAhead(ReadOnlyMemory<byte> bytes)
    {
        if (ahead is not { } decoded || !decoded.Bytes.Equals(bytes))
        {
            DropAhead();
            return null;
        }
        ahead = null;
        try
        {
            return decoded.Decoding.GetAwaiter().GetResult();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>A frame that was skipped, or is no longer wanted: waited for, so that its pixels are let go.</summary>
    void DropAhead()
    {
        if (ahead is not { } decoded)
            return;
        ahead = null;
        try
        {
            decoded.Decoding.GetAwaiter().GetResult().Dispose();
        }
        catch (InvalidDataException) { }
    }
}
