using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmar.Engine;

// Putting a picture on the GPU: on the main thread, or ahead on the upload context, whose texture the main thread
// adopts at the picture's first use.
public sealed partial class Picture
{
    /// <summary>
    /// Asks for it to be put on the GPU off the main thread, as soon as may be, when there is an upload context: for a
    /// picture just decoded, before anyone else has it.
    /// </summary>
    internal Picture UploadAhead()
    {
        // A page not yet decoded waits for its first draw.
        if (pixels is not null || blocks is not null)
            UploadContext.Ask(this);
        return this;
    }

    /// <summary>The texture, adopted from an upload ahead if there was one, otherwise uploaded here.</summary>
    uint Take()
    {
        Settle();
        return handle != 0 ? handle : handle = Upload();
    }

    /// <summary>
    /// Brings an upload ahead to its end before the main thread touches the pixels or the texture: one not yet begun is
    /// taken back, one under way waited for, and the texture of one done becomes this thread's.
    /// </summary>
    void Settle()
    {
        if (Ahead == UploadContext.State.None)
            return;
        var start = Stopwatch.GetTimestamp();
        var texture = UploadContext.Settle(this);
        if (texture != 0)
        {
            handle = texture;
            Gpu.Hold(this);
        }
        Uploads = (
            Uploads.Made,
            Uploads.Filled,
            Uploads.Ahead + (texture == 0 ? 0 : 1),
            Uploads.Time + Stopwatch.GetElapsedTime(start),
            Uploads.AheadTime + (texture == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(0, AheadTicks))
        );
    }

    /// <summary>
    /// GL reads rows from the bottom, so the bitmap is turned over in place before it is handed over, as it is let go
    /// of afterwards. A spare texture of the same size, if there is one, is filled in place of a new one.
    /// </summary>
    uint Upload()
    {
        var start = Stopwatch.GetTimestamp();
        if (blocks is not null)
            return UploadBlocks(GlAfterSkia(), start);
        var source = Pixels;
        var gl = GlAfterSkia();
        var spare = SpareTextures.Take(Width, Height, isMipmapped);
        var texture = spare == 0 ? gl.GenTexture() : spare;
        if (spare == 0)
            Gpu.CountObjects(1);
        Gpu.Hold(this);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        raster?.Dispose();
        raster = null;
        TurnOver(source);
        PutLevels(gl, source, isFresh: spare == 0);
        LetGoOfPixels();
        Uploads = (
            Uploads.Made + (spare == 0 ? 1 : 0),
            Uploads.Filled + (spare == 0 ? 0 : 1),
            Uploads.Ahead,
            Uploads.Time + Stopwatch.GetElapsedTime(start),
            Uploads.AheadTime
        );
        return texture;
    }

    /// <summary>
    /// Of the time of <see cref="Uploads"/>, what went on Skia's drawing of the frame so far, which the first GL call of
    /// an upload in the middle of a frame has it finish: work of the frame's other pictures, not of the upload.
    /// </summary>
    internal static TimeSpan UploadsWaitingForSkia { get; private set; }

    static GL GlAfterSkia()
    {
        var start = Stopwatch.GetTimestamp();
        var gl = Gpu.Gl;
        UploadsWaitingForSkia += Stopwatch.GetElapsedTime(start);
        return gl;
    }

    /// <summary>
    /// On the upload context's thread, which has the pixels to itself until it is done: a fresh texture, bound there,
    /// with the pixels turned over into it and let go of.
    /// </summary>
    internal uint UploadOn(GL gl)
    {
        if (blocks is not null)
        {
            var made = UploadBlocks(gl, start: null);
            gl.BindTexture(TextureTarget.Texture2D, 0);
            return made;
        }
        var source = pixels ?? throw new InvalidOperationException($"'{Name}' was asked to upload with no pixels.");
        var texture = gl.GenTexture();
        Gpu.CountObjects(1);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        TurnOver(source);
        PutLevels(gl, source, isFresh: true);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        LetGoOfPixels();
        return texture;
    }

    /// <summary>A fresh texture, bound, with the blocks put in level by level as they are, and let go of.</summary>
    /// <param name="start">When the main thread began, to count its time; null on the upload context.</param>
    unsafe uint UploadBlocks(GL gl, long? start)
    {
        var stored = blocks!;
        var levels = stored.Levels;
        var texture = gl.GenTexture();
        Gpu.CountObjects(1);
        if (start is not null)
            Gpu.Hold(this);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        var isStored = Gpu.HasTextureStorage;
        if (isStored)
            gl.TexStorage2D(
                TextureTarget.Texture2D,
                (uint)levels.Count,
                (SizedInternalFormat)stored.GlFormat,
                (uint)Width,
                (uint)Height
            );
        for (var index = 0; index < levels.Count; index++)
        {
            var (width, height) = ((uint)Math.Max(1, Width >> index), (uint)Math.Max(1, Height >> index));
            using var level = levels[index].Pin();
            if (isStored)
                gl.CompressedTexSubImage2D(
                    TextureTarget.Texture2D,
                    index,
                    0,
                    0,
                    width,
                    height,
                    (InternalFormat)stored.GlFormat,
                    (uint)levels[index].Length,
                    level.Pointer
                );
            else
                gl.CompressedTexImage2D(
                    TextureTarget.Texture2D,
                    index,
                    (InternalFormat)stored.GlFormat,
                    width,
                    height,
                    0,
                    (uint)levels[index].Length,
                    level.Pointer
                );
        }
        if (!isStored)
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, levels.Count - 1);
        LetGoOfPixels();
        if (start is { } began)
            Uploads = (
                Uploads.Made + 1,
                Uploads.Filled,
                Uploads.Ahead,
                Uploads.Time + Stopwatch.GetElapsedTime(began),
                Uploads.AheadTime
            );
        return texture;
    }

    /// <summary>
    /// Each level of detail goes over whole in one call into the bound texture, made here from the one above it: the
    /// software driver took a call for each row and its own making of the levels some third longer.
    /// </summary>
    /// <param name="isFresh">Whether the texture is new, and not a spare whose levels are already there.</param>
    unsafe void PutLevels(GL gl, SKBitmap source, bool isFresh)
    {
        var isStored = isFresh && Gpu.HasTextureStorage;
        if (isStored)
            gl.TexStorage2D(
                TextureTarget.Texture2D,
                isMipmapped ? (uint)MipLevel.Count(Width, Height) : 1,
                SizedInternalFormat.Rgba8,
                (uint)Width,
                (uint)Height
            );
        var index = 0;
        foreach (var level in MipLevel.Down(source, isMipmapped ? MipLevel.Count(Width, Height) : 1))
        {
            var (width, height) = ((uint)level.Width, (uint)level.Height);
            if (isFresh && !isStored)
                gl.TexImage2D(
                    TextureTarget.Texture2D,
                    index,
                    InternalFormat.Rgba8,
                    width,
                    height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    (void*)level.GetPixels()
                );
            else
                gl.TexSubImage2D(
                    TextureTarget.Texture2D,
                    index,
                    0,
                    0,
                    width,
                    height,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    (void*)level.GetPixels()
                );
            index++;
        }
        if (!isMipmapped && isFresh && !isStored)
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
    }

    /// <summary>Swaps the bitmap's rows end for end.</summary>
    static unsafe void TurnOver(SKBitmap bitmap)
    {
        var (rows, length) = (bitmap.Height, bitmap.RowBytes);
        var top = (byte*)bitmap.GetPixels();
        Span<byte> spare = length <= 16384 ? stackalloc byte[length] : new byte[length];
        for (var row = 0; row < rows / 2; row++)
        {
            var near = new Span<byte>(top + row * length, length);
            var far = new Span<byte>(top + (rows - 1 - row) * length, length);
            near.CopyTo(spare);
            far.CopyTo(near);
            spare.CopyTo(far);
        }
    }
}
