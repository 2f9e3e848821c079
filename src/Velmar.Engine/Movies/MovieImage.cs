using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// Shows a player's frame, which is decoded only if it is drawn. While one frame shows, the next is decoded on another
/// thread, so that a movie costs the main thread little more than a picture does.
/// </summary>
public sealed class MovieImage(MoviePlayer player) : Graphic
{
    /// <summary>The pixels of the frame decoded ahead and of the one going onto the GPU, taken in turn.</summary>
    readonly PixelPool frames = new(most: 2);
    ReadOnlyMemory<byte> shown;
    Picture? picture;
    (ReadOnlyMemory<byte> Bytes, Task<Picture> Decoding)? ahead;

    public MoviePlayer Player => player;

    /// <summary>
    /// How the frame meets a rectangle of another shape: shown whole by default, since a movie that is stretched looks
    /// wrong at once. A material sees the frame placed the same way. A movie has no border, so
    /// <see cref="ImageFit.Sliced"/> stretches it.
    /// </summary>
    public ImageFit Fit
    {
        get;
        set => SetLook(ref field, value);
    } = ImageFit.Contain;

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
        frames.Dispose();
    }

    /// <summary>
    /// Hidden, as a screen is under the one opened from it, it draws nothing: the frame shown, its texture, the frame
    /// decoded ahead and the pixels kept for the next ones all go, some 7 MB for a frame of 1024 x 576. Shown again, it
    /// decodes whatever frame the player has reached then, as it would have in any case.
    /// </summary>
    protected override void OnDisable() => ReleaseRenderingResources();

    /// <summary>
    /// Lets go of the frame shown, its texture, the frame decoded ahead and the pixels kept for the next ones, as a
    /// stopped movie needs none of them; a frame drawn later is decoded again.
    /// </summary>
    public void ReleaseRenderingResources()
    {
        picture?.Dispose();
        (picture, shown) = (null, default);
        DropAhead();
        frames.FreeKept();
        InvalidateLook();
    }

    /// <summary>
    /// A frame fills the rectangle unless it is shown whole inside it. Until the first frame has been decoded, and once
    /// the player has none to show, what lies under it shows; so it does through a frame that may have alpha.
    /// </summary>
    internal override bool Hides(Rect screenRect)
    {
        if (
            !IsActiveAndEnabled
            || Fit == ImageFit.Contain
            || Material is not null
            || IsAdditive
            || Blur > 0
            || Color.A < 1
            || picture is null
            || player.EncodedFrame is not { Bytes: var frame }
            || !IsJpeg(frame.Span)
            || CanvasGroup.AlphaAt(Node) < 1
        )
            return false;
        var own = Node.ScreenRect;
        return own.X <= screenRect.X
            && own.Y <= screenRect.Y
            && own.Right >= screenRect.Right
            && own.Top >= screenRect.Top;
    }

    /// <summary>A JPEG has no alpha; a WebP frame may, and counts as see-through.</summary>
    static bool IsJpeg(ReadOnlySpan<byte> bytes) => bytes is [0xFF, 0xD8, 0xFF, ..];

    /// <summary>It moves from frame to frame.</summary>
    internal override bool AddLook(ref LookStamp stamp) => false;

    private protected override void Draw(SKCanvas surface, Color tint)
    {
        if (Decode() is not { } frame)
            return;
        var (source, target) = (SKRect.Create(frame.Width, frame.Height), Bounds);
        if (Fit == ImageFit.Contain)
            target = target.AspectFit(source.Size);
        else if (Fit == ImageFit.Cover)
            source = source.AspectFit(target.Size);
        // The frame's own texture, which takes over the one the frame before let go: drawn from its pixels, each frame
        // was uploaded again into a texture of Skia's, held in its cache beside the pixels, which stayed in memory.
        surface.DrawImage(
            frame.Drawn,
            source,
            target,
            frame.Sampling,
            RectBrush(surface, tint, ofOpaque: IsOpaque(frame.Drawn))
        );
    }

    /// <summary>A stretched frame is one shader; a placed one is what <see cref="Draw"/> records.</summary>
    private protected override SKShader? CreateSource() =>
        Decode() is not { } frame ? null
        : Fit is ImageFit.Contain or ImageFit.Cover ? base.CreateSource()
        : frame.Stretched(new(Vector2.Zero, frame.Size), Size);

    Picture? Decode()
    {
        var (name, bytes) = player.EncodedFrame ?? default;
        if (bytes.Equals(shown))
            return picture;
        picture?.Dispose();
        (picture, shown) = (null, bytes);
        try
        {
            picture = bytes.IsEmpty
                ? null
                : TakeAhead(bytes) ?? Picture.Decode(name, bytes.Span, isMipmapped: false, frames);
        }
        catch (InvalidDataException error)
        {
            DropAhead();
            player.Fail(error);
            return null;
        }
        if (player.NextEncodedFrame is { Bytes.IsEmpty: false } next)
            ahead = (next.Bytes, DecodeAhead(next.Name, next.Bytes));
        return picture;
    }

    /// <summary>The worker holds its own share of a mapped movie, which the player may let go of meanwhile.</summary>
    Task<Picture> DecodeAhead(string name, ReadOnlyMemory<byte> bytes)
    {
        var share = MappedFile.ShareOf(bytes);
        return Task.Run(() =>
        {
            using (share)
                return Picture.Decode(name, bytes.Span, isMipmapped: false, frames);
        });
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
