using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// A picture stored as one of GL's compressed texture forms, which the driver keeps so and samples as it is. An opaque
/// one takes four bits a pixel (S3TC's DXT1), an eighth of four bytes: each block of four by four pixels is two 16-bit
/// colours and a two-bit choice for each pixel among them and two colours between. One with transparency takes eight
/// (DXT5), a quarter: the same colour block, after an alpha block of two 8-bit alphas and a three-bit choice for each
/// pixel among them and six between, or four between and fully clear and fully opaque.
/// It suits scenes, backdrops, portraits and busts; hard edges and small text smear within a block.
/// </summary>
/// <remarks>
/// The stored form: the tag, "VBK1" opaque and "VBK5" with alpha, then width, height and the number of levels of detail
/// as 32-bit little-endian numbers, then each level's blocks, the largest first, deflated together: a figure's clear
/// blocks are all zeros, and a portrait of 900 x 1350 pixels goes from 1.6 MB to 0.12 MB, under half its PNG, which
/// inflates in 2 ms. Rows run from the bottom, as GL reads them. Colours are multiplied by their alpha, as in every
/// texture.
/// </remarks>
public sealed class BlockPixels : IDisposable
{
    /// <summary>GL's name of the opaque form: COMPRESSED_RGB_S3TC_DXT1_EXT.</summary>
    internal const uint OpaqueGlFormat = 0x83F0;

    /// <summary>GL's name of the form with alpha: COMPRESSED_RGBA_S3TC_DXT5_EXT.</summary>
    internal const uint WithAlphaGlFormat = 0x83F3;

    const int HeaderBytes = 16;
    const long MostPixels = 8192 * 8192;
    const int ColorBlockBytes = BlockCodec.ColorBlockBytes;
    static ReadOnlySpan<byte> OpaqueTag => "VBK1"u8;
    static ReadOnlySpan<byte> WithAlphaTag => "VBK5"u8;

    BlockPixels(int width, int height, bool hasAlpha, ReadOnlyMemory<byte>[] levels) =>
        (Width, Height, HasAlpha, Levels) = (width, height, hasAlpha, levels);

    /// <summary>The memory of its own that holds the blocks, outside the managed heap, if it was loaded into one.</summary>
    NativeBytes? owned;

    /// <summary>Whether each block carries its alpha, eight bits a pixel in all, and not four for opaque colour.</summary>
    public bool HasAlpha { get; }

    internal uint GlFormat => HasAlpha ? WithAlphaGlFormat : OpaqueGlFormat;

    /// <summary>What a pixel takes, of the four bytes it would take uncompressed.</summary>
    internal int BitsPerPixel => HasAlpha ? 8 : 4;

    int BlockBytes => HasAlpha ? 2 * ColorBlockBytes : ColorBlockBytes;

    public int Width { get; }

    public int Height { get; }

    /// <summary>The blocks of each level of detail, the whole picture first.</summary>
    public IReadOnlyList<ReadOnlyMemory<byte>> Levels { get; }

    /// <summary>What the blocks take, in memory or in the driver.</summary>
    public long Bytes => Levels.Sum(level => (long)level.Length);

    /// <summary>Whether the bytes are in this form, and not an encoded picture.</summary>
    public static bool IsIn(ReadOnlySpan<byte> bytes) => bytes.StartsWith(OpaqueTag) || bytes.StartsWith(WithAlphaTag);

    /// <summary>Whether every pixel of the bitmap is opaque, so that it can take this form.</summary>
    public static unsafe bool IsOpaque(SKBitmap bitmap)
    {
        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), bitmap.RowBytes / 4 * bitmap.Height);
        foreach (var pixel in pixels)
            if (pixel >> 24 != 0xFF)
                return false;
        return true;
    }

    /// <summary>Reads the stored form into the managed heap.</summary>
    /// <exception cref="InvalidDataException">The bytes are not whole.</exception>
    public static BlockPixels Read(ReadOnlySpan<byte> bytes)
    {
        var header = HeaderOf(bytes);
        var whole = new byte[header.Bytes];
        Inflate(bytes, whole);
        return Slice(header, whole);
    }

    /// <summary>
    /// Reads the stored form into memory of its own outside the managed heap, which <see cref="Dispose"/> must give
    /// back, as a picture does once the blocks are on the GPU, and as its decoded pixels go: the blocks of a screen's
    /// figures no longer wait in the managed heap for its next full collection.
    /// </summary>
    /// <inheritdoc cref="Read"/>
    public static BlockPixels Load(ReadOnlySpan<byte> bytes)
    {
        var header = HeaderOf(bytes);
        var memory = new NativeBytes(header.Bytes);
        try
        {
            Inflate(bytes, memory.GetSpan());
            var blocks = Slice(header, memory.Memory);
            blocks.owned = memory;
            return blocks;
        }
        catch
        {
            ((IDisposable)memory).Dispose();
            throw;
        }
    }

    /// <summary>What the stored form's header says, and what the whole takes once inflated, checked.</summary>
    readonly record struct Header(int Width, int Height, int Count, bool HasAlpha)
    {
        public int Bytes
        {
            get
            {
                var total = HeaderBytes;
                for (var level = 0; level < Count; level++)
                    total += BytesOf(Math.Max(1, Width >> level), Math.Max(1, Height >> level), HasAlpha);
                return total;
            }
        }
    }

    static Header HeaderOf(ReadOnlySpan<byte> bytes)
    {
        if (!IsIn(bytes) || bytes.Length < HeaderBytes)
            throw Damaged();
        var header = new Header(
            BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]),
            BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]),
            BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]),
            bytes.StartsWith(WithAlphaTag)
        );
        if (
            header.Width <= 0
            || header.Height <= 0
            || (long)header.Width * header.Height > MostPixels
            || header.Count <= 0
            || header.Count > MipLevel.Count(header.Width, header.Height)
        )
            throw Damaged();
        return header;
    }

    /// <summary>The header as it is, then the blocks inflated, which must fill the rest exactly.</summary>
    static unsafe void Inflate(ReadOnlySpan<byte> stored, Span<byte> into)
    {
        stored[..HeaderBytes].CopyTo(into);
        fixed (byte* source = stored)
        {
            using var deflated = new UnmanagedMemoryStream(source + HeaderBytes, stored.Length - HeaderBytes);
            using var inflating = new DeflateStream(deflated, CompressionMode.Decompress);
            try
            {
                inflating.ReadExactly(into[HeaderBytes..]);
            }
            catch (EndOfStreamException)
            {
                throw Damaged();
            }
            if (inflating.ReadByte() >= 0)
                throw Damaged();
        }
    }

    static BlockPixels Slice(Header header, ReadOnlyMemory<byte> whole)
    {
        var levels = new ReadOnlyMemory<byte>[header.Count];
        var at = HeaderBytes;
        for (var level = 0; level < header.Count; level++)
        {
            var length = BytesOf(
                Math.Max(1, header.Width >> level),
                Math.Max(1, header.Height >> level),
                header.HasAlpha
            );
            levels[level] = whole.Slice(at, length);
            at += length;
        }
        return new(header.Width, header.Height, header.HasAlpha, levels);
    }

    static InvalidDataException Damaged() => new("The picture's blocks are damaged.");

    /// <summary>Gives back the memory of its own, if it has one: its levels must not be read after.</summary>
    public void Dispose()
    {
        ((IDisposable?)owned)?.Dispose();
        owned = null;
    }

    /// <summary>
    /// The stored form of a bitmap, rows from the top as Skia holds them, with its levels of detail if asked: each made
    /// from the one above as <see cref="MipLevel"/> makes them for a picture of four bytes a pixel.
    /// </summary>
    /// <param name="withAlpha">Whether its alpha is kept; without it the bitmap must be opaque.</param>
    public static byte[] Encode(SKBitmap bitmap, bool isMipmapped, bool withAlpha = false)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var count = isMipmapped ? MipLevel.Count(width, height) : 1;
        var total = HeaderBytes;
        for (var level = 0; level < count; level++)
            total += BytesOf(Math.Max(1, width >> level), Math.Max(1, height >> level), withAlpha);
        var bytes = new byte[total];
        (withAlpha ? WithAlphaTag : OpaqueTag).CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), height);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), count);
        var at = HeaderBytes;
        foreach (var level in MipLevel.Down(bitmap, count))
        {
            var length = BytesOf(level.Width, level.Height, withAlpha);
            BlockCodec.EncodeLevel(level, bytes.AsMemory(at, length), withAlpha);
            at += length;
        }
        var stored = new MemoryStream();
        stored.Write(bytes, 0, HeaderBytes);
        using (var deflating = new DeflateStream(stored, CompressionLevel.Optimal, leaveOpen: true))
            deflating.Write(bytes, HeaderBytes, bytes.Length - HeaderBytes);
        return stored.ToArray();
    }

    /// <summary>The whole picture's pixels, rows from the top, for code that reads pixels and not the GPU.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = Picture.Allocate(Width, Height);
        var pixels = bitmap.GetPixelSpan();
        var blocks = Levels[0].Span;
        var across = (Width + 3) / 4;
        Span<uint> palette = stackalloc uint[4];
        Span<byte> alphas = stackalloc byte[16];
        alphas.Fill(0xFF);
        for (var index = 0; index < blocks.Length / BlockBytes; index++)
        {
            var block = blocks.Slice(index * BlockBytes, BlockBytes);
            if (HasAlpha)
            {
                BlockCodec.AlphasOf(block, alphas);
                block = block[ColorBlockBytes..];
            }
            BlockCodec.PaletteOf(block, palette, isOpaque: !HasAlpha);
            var choices = BinaryPrimitives.ReadUInt32LittleEndian(block[4..]);
            var (left, bottom) = (index % across * 4, index / across * 4);
            for (var pixel = 0; pixel < 16; pixel++)
            {
                var (x, y) = (left + pixel % 4, bottom + pixel / 4);
                if (x >= Width || y >= Height)
                    continue;
                var color = palette[(int)(choices >> (2 * pixel)) & 3] & 0xFFFFFF | (uint)alphas[pixel] << 24;
                BinaryPrimitives.WriteUInt32LittleEndian(pixels[(((Height - 1 - y) * Width + x) * 4)..], color);
            }
        }
        bitmap.SetImmutable();
        return bitmap;
    }

    static int BytesOf(int width, int height, bool hasAlpha) =>
        (width + 3) / 4 * ((height + 3) / 4) * ColorBlockBytes * (hasAlpha ? 2 : 1);

    /// <summary>
    /// Bytes in memory taken from the system, given back when disposed: a picture dropped undisposed is disposed on the
    /// main thread once the collector finds it, and these with it.
    /// </summary>
    sealed unsafe class NativeBytes : MemoryManager<byte>
    {
        byte* bytes;
        readonly int length;

        public NativeBytes(int length)
        {
            this.length = length;
            bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
        }

        public override Span<byte> GetSpan()
        {
            ObjectDisposedException.ThrowIf(bytes is null, this);
            return new(bytes, length);
        }

        public override MemoryHandle Pin(int elementIndex = 0) => new(bytes + elementIndex);

        public override void Unpin() { }

        protected override void Dispose(bool disposing)
        {
            if (bytes is null)
                return;
            NativeMemory.Free(bytes);
            bytes = null;
        }
    }
}
