using System.Diagnostics;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// A texture whose pixels start in memory. It needs no GL until it is drawn, and can be decoded on any thread. Once it
/// is on the GPU its pixels are let go, so that a sheet is held once and not twice; they are read back only for code
/// that asks for them, never while a draw is being set up.
/// </summary>
public sealed partial class Picture : Texture, UploadContext.IMadeAhead
{
    const long MostPixels = 8192 * 8192;

    /// <summary>GL's COMPRESSED_RGBA_S3TC_DXT1_EXT, as Skia is told of a texture compressed with alpha.</summary>
    const uint CompressedWithAlphaToSkia = 0x83F1;

    /// <summary>
    /// The least that a picture's pixels take for it to keep its encoded bytes, when it is decoded to be let go while
    /// hidden: a tenth or so of that, held so that megabytes can go.
    /// </summary>
    const long LeastBytesLetGo = 1 << 20;

    readonly bool isMipmapped;

    /// <summary>The picture as it was stored, to decode it again after <see cref="LetGoWhileHidden"/>.</summary>
    byte[]? encoded;

    /// <summary>The blocks of a picture stored compressed, until they are on the GPU, which keeps them so.</summary>
    BlockPixels? blocks;

    /// <summary>What a pixel of its texture takes, in bits, where it holds compressed blocks; 0 for four bytes a pixel.</summary>
    readonly int compressedBits;

    /// <summary>Whether its compressed blocks carry alpha.</summary>
    readonly bool isCompressedWithAlpha;

    bool isCompressed => compressedBits != 0;

    SKBitmap? pixels;
    SKImage? raster;
    SKImage? drawn;
    uint handle;

    /// <summary>When it was last drawn, on the system's monotonic clock.</summary>
    long drawnAt;

    /// <summary>Whether it is the shared sheet of an atlas, decoded at once and let go only once drawn (<see cref="Sheet"/>).</summary>
    bool isSheet;

    /// <summary>How many screens keep it decoded (<see cref="KeepDecoded"/>) though they may not have drawn it yet.</summary>
    int keeps;

    /// <summary>The last decode on a worker that <see cref="DecodeAhead"/> began.</summary>
    Task? decodingAhead;

    /// <summary>When an image was last given a sprite of it, if it is a page, on the system's monotonic clock.</summary>
    long askedAheadAt;

    /// <summary>Whether the picture was let go while a decode ahead was under way, whose pixels are then dropped.</summary>
    bool isDecodeAheadDropped;

    /// <summary>Where its upload on the <see cref="UploadContext"/> stands, guarded there with what follows.</summary>
    internal volatile UploadContext.State Ahead;
    internal uint AheadTexture;
    internal nint AheadFence;
    internal long AheadTicks;

    UploadContext.State UploadContext.IMadeAhead.Ahead
    {
        get => Ahead;
        set => Ahead = value;
    }

    uint UploadContext.IMadeAhead.AheadTexture => AheadTexture;
    nint UploadContext.IMadeAhead.AheadFence => AheadFence;

    /// <summary>Takes over the bitmap.</summary>
    /// <param name="isMipmapped">
    /// Whether it carries smaller levels of detail, a third more memory, for drawing far below its size: 3D surfaces
    /// need them; sheets of interface sprites, which are drawn at about their own size, do not.
    /// </param>
    public Picture(string name, SKBitmap pixels, bool isMipmapped = true)
        : base(name, pixels.Width, pixels.Height)
    {
        pixels.SetImmutable();
        this.pixels = pixels;
        this.isMipmapped = isMipmapped;
        inMemory.AddOrUpdate(this, null);
    }

    /// <summary>Takes over the blocks, whose levels of detail it keeps if they carry any.</summary>
    Picture(string name, BlockPixels blocks)
        : base(name, blocks.Width, blocks.Height)
    {
        this.blocks = blocks;
        (compressedBits, isCompressedWithAlpha, isMipmapped) = (
            blocks.BitsPerPixel,
            blocks.HasAlpha,
            blocks.Levels.Count > 1
        );
        inMemory.AddOrUpdate(this, null);
    }

    /// <summary>A page of an atlas, not yet decoded: its size is read from the bytes' header.</summary>
    Picture(string name, SKSizeI size, byte[] encoded)
        : base(name, size.Width, size.Height) => this.encoded = encoded;

    /// <summary>The pictures whose pixels are in memory, held weakly, for a reckoning of where memory goes.</summary>
    static readonly ConditionalWeakTable<Picture, object?> inMemory = [];

    /// <summary>The pages of atlases, held weakly, which are let go while no screen draws them.</summary>
    static readonly ConditionalWeakTable<Picture, object?> pages = [];

    /// <summary>The pictures that keep their encoded bytes to be decoded again, held weakly, pages among them.</summary>
    static readonly ConditionalWeakTable<Picture, object?> keepingEncoded = [];

    public static Picture White { get; } = Generate("white", 1, 1, (_, _) => Color.White);

    public static Picture Clear { get; } = Generate("clear", 1, 1, (_, _) => Color.Clear);

    /// <summary>Its colours are multiplied by their alpha.</summary>
    internal override uint Handle
    {
        get
        {
            drawnAt = Stopwatch.GetTimestamp();
            return handle != 0 ? handle : Take();
        }
    }

    internal override bool HasMipmaps => isMipmapped;

    /// <summary>
    /// The pictures put on the GPU so far, for the breakdown of a change of screen: on the main thread, those given a
    /// texture of their own and those that filled a spare; those made ahead on the <see cref="UploadContext"/>; and the
    /// time each took, the main thread's with its waits for uploads under way.
    /// </summary>
    internal static (int Made, int Filled, int Ahead, TimeSpan Time, TimeSpan AheadTime) Uploads { get; private set; }

    internal static Picture[] InMemory => [.. inMemory.Select(entry => entry.Key)];

    /// <summary>What the pictures that keep their encoded bytes hold of them, for a reckoning of where memory goes.</summary>
    internal static (long Bytes, int Pictures) EncodedKept =>
        keepingEncoded
            .Select(entry => entry.Key.encoded?.Length ?? 0)
            .Aggregate((Bytes: 0L, Pictures: 0), (sum, length) => (sum.Bytes + length, sum.Pictures + 1));

    /// <summary>What its pixels take in memory, if they are there: those decoded and not yet drawn, or read back.</summary>
    internal long MemoryBytes => (pixels is null ? 0 : (long)Width * Height * 4) + (blocks?.Bytes ?? 0);

    /// <summary>Whether nothing has drawn it yet, nor asked for its pixels: what is in memory of it was decoded ahead.</summary>
    internal bool IsUndrawn => drawnAt == 0 && raster is null;

    /// <summary>Four bytes a pixel, or half a byte or one compressed, and a third more for the smaller levels.</summary>
    internal override long DriverBytes => handle == 0 ? 0 : Bytes;

    internal override long Bytes => isCompressed ? base.Bytes * compressedBits / 32 : base.Bytes;

    /// <summary>The pixels in memory, for canvases that draw without the GPU.</summary>
    internal override SKImage Image => raster ??= SKImage.FromBitmap(Pixels);

    /// <summary>
    /// The GL texture that 3D drawing reads, with its levels of detail, so that the canvas and the shaders share one
    /// copy. Skia is never given the pixels themselves: it would keep a texture of its own beside them.
    /// </summary>
    /// <remarks>
    /// Skia knows no compressed form with alpha blocks, so one is named to it as the four-bit form with alpha, which it
    /// too takes for a texture that it can only sample and never draws into, copies or reads back: its shaders then
    /// sample the texture as GL decodes it, alpha and all.
    /// </remarks>
    internal override SKImage Drawn
    {
        get
        {
            drawnAt = Stopwatch.GetTimestamp();
            if (drawn is not null)
                return drawn;
            using var texture = new GRBackendTexture(
                Width,
                Height,
                isMipmapped,
                new GRGlTextureInfo(
                    (uint)TextureTarget.Texture2D,
                    Handle,
                    isCompressedWithAlpha ? CompressedWithAlphaToSkia
                        : isCompressed ? BlockPixels.OpaqueGlFormat
                        : (uint)InternalFormat.Rgba8
                )
            );
            return drawn = OnlyDisposed(
                SKImage.FromTexture(
                    Gpu.Skia,
                    texture,
                    GRSurfaceOrigin.BottomLeft,
                    isCompressed && !isCompressedWithAlpha ? SKColorType.Rgb888x : SKColorType.Rgba8888
                )
            );
        }
    }

    /// <summary>Without levels of detail Skia is never asked for them: it would make a copy of its own that has them.</summary>
    internal override SKSamplingOptions Sampling =>
        new(SKFilterMode.Linear, isMipmapped ? SKMipmapMode.Linear : SKMipmapMode.None);

    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels.GetPixel(x, Height - 1 - y);
            return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    /// <summary>The bitmap, read back from the GPU if it was let go. Only <see cref="Handle"/> lets it go.</summary>
    SKBitmap Pixels
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            Settle();
            if (pixels is not null)
                return pixels;
            if (blocks is not null)
            {
                inMemory.AddOrUpdate(this, null);
                return pixels = blocks.ToBitmap();
            }
            if (isCompressed)
                return pixels = ReadBack();
            if (handle == 0 && encoded is not null)
            {
                inMemory.AddOrUpdate(this, null);
                return pixels = DecodePixels(Name, encoded);
            }
            var bitmap = Allocate(Width, Height);
            if (!Drawn.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
            {
                bitmap.Dispose();
                throw new InvalidOperationException($"The GPU would not give back the pixels of '{Name}'.");
            }
            bitmap.SetImmutable();
            inMemory.AddOrUpdate(this, null);
            return pixels = bitmap;
        }
    }

    /// <summary>
    /// GL's own copy of a compressed texture, widened to four bytes a pixel: Skia reads back no compressed texture.
    /// </summary>
    unsafe SKBitmap ReadBack()
    {
        var bitmap = Allocate(Width, Height);
        var gl = Gpu.Gl;
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        TurnOver(bitmap);
        bitmap.SetImmutable();
        inMemory.AddOrUpdate(this, null);
        return bitmap;
    }

    /// <param name="isMipmapped">Left to the stored blocks, for bytes that hold them: they carry their levels or not.</param>
    /// <param name="pool">Where its pixels are taken from, and go back to once they are on the GPU.</param>
    /// <exception cref="InvalidDataException">The bytes are not a whole PNG, JPEG or WebP picture, nor whole blocks.</exception>
    public static Picture Decode(
        string name,
        ReadOnlySpan<byte> bytes,
        bool isMipmapped = true,
        PixelPool? pool = null
    ) =>
        BlockPixels.IsIn(bytes)
            ? new(name, BlockPixels.Load(bytes))
            : new(name, DecodePixels(name, bytes, pool), isMipmapped);

    /// <summary>
    /// The stored form of compressed blocks, when every pixel is opaque: what the driver then keeps takes an eighth of
    /// what four bytes a pixel take.
    /// </summary>
    /// <param name="withLevels">Whether the smaller levels of detail are stored too, as pictures drawn in 3D need.</param>
    /// <returns>Null for a picture that is not wholly opaque.</returns>
    public byte[]? ToOpaqueBlocks(bool withLevels) =>
        BlockPixels.IsOpaque(Pixels) ? BlockPixels.Encode(Pixels, withLevels) : null;

    /// <summary>
    /// The stored form of compressed blocks with alpha, a byte a pixel, for a picture with transparency: what the driver
    /// keeps takes a quarter of what four bytes a pixel take.
    /// </summary>
    /// <inheritdoc cref="ToOpaqueBlocks"/>
    public byte[] ToBlocksWithAlpha(bool withLevels) => BlockPixels.Encode(Pixels, withLevels, withAlpha: true);

    /// <remarks>
    /// The codec reads the bytes where they lie, pinned until it is done: a copy of them beside the pixels being made
    /// added to what a worker held at once, as several pages of an atlas decode together for a screen.
    /// </remarks>
    static unsafe SKBitmap DecodePixels(string name, ReadOnlySpan<byte> bytes, PixelPool? pool = null)
    {
        fixed (byte* start = bytes)
            return DecodePixels(name, (nint)start, bytes.Length, pool);
    }

    static SKBitmap DecodePixels(string name, nint start, int length, PixelPool? pool)
    {
        using var data = SKData.Create(start, length);
        using var codec = SKCodec.Create(data);
        if (codec is not null && (long)codec.Info.Width * codec.Info.Height <= MostPixels)
        {
            var bitmap =
                pool?.Take(codec.Info.Width, codec.Info.Height) ?? Allocate(codec.Info.Width, codec.Info.Height);
            if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            {
                bitmap.SetImmutable();
                return bitmap;
            }
            bitmap.Dispose();
        }
        throw new InvalidDataException($"The picture '{name}' is damaged.");
    }

    public static Picture Generate(string name, int width, int height, Func<int, int, Color> colorAt)
    {
        var bitmap = Allocate(width, height);
        var channels = bitmap.GetPixelSpan();
        for (var index = 0; index < width * height; index++)
        {
            var color = colorAt(index % width, height - 1 - index / width);
            var pixel = channels.Slice(index * 4, 4);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = (color * color.A).WithAlpha(color.A).ToBytes();
        }
        return new(name, bitmap);
    }

    public byte[] ToPng()
    {
        using var pixmap = Pixels.PeekPixels();
        return ToPng(pixmap);
    }

    /// <summary>
    /// The picture at a fraction of its size, each side rounded and at least a pixel. At half, each pixel is the mean
    /// of the four that it stands for.
    /// </summary>
    /// <param name="scale">Above zero, and at most 1.</param>
    public byte[] ToPng(float scale)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(scale, 1);
        if (scale == 1)
            return ToPng();
        var size = new SKSizeI(
            Math.Max(1, (int)MathF.Round(Width * scale)),
            Math.Max(1, (int)MathF.Round(Height * scale))
        );
        using var source = Pixels.PeekPixels();
        using var smaller = Allocate(size.Width, size.Height);
        using var pixmap = smaller.PeekPixels();
        if (!source.ScalePixels(pixmap, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)))
            throw new InvalidOperationException($"The picture '{Name}' could not be scaled.");
        return ToPng(pixmap);
    }

    static byte[] ToPng(SKPixmap pixmap)
    {
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    internal static SKBitmap Allocate(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private protected override void Release()
    {
        Settle();
        if (drawn is not null)
        {
            // Skia may still hold draws that read the texture.
            Gpu.Skia.Flush();
            drawn.Dispose();
        }
        LetGoOfPixels();
        if (handle == 0)
            return;
        // A spare is filled with four bytes a pixel, which a compressed texture cannot take.
        if (isCompressed)
        {
            Gpu.Gl.DeleteTexture(handle);
            Gpu.CountObjects(-1);
        }
        else
            SpareTextures.Keep(handle, Width, Height, isMipmapped, DriverBytes);
        Gpu.LetGo(this);
    }

    void LetGoOfPixels()
    {
        raster?.Dispose();
        pixels?.Dispose();
        blocks?.Dispose();
        (raster, pixels, blocks) = (null, null, null);
        inMemory.Remove(this);
    }
}
