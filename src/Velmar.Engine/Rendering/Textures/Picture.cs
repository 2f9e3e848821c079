using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>A texture whose pixels are in memory. It needs no GL until it is drawn, and can be decoded on any thread.</summary>
public sealed class Picture : Texture
{
    const long MostPixels = 8192 * 8192;

    readonly SKBitmap pixels;
    uint handle;

    /// <summary>Takes over the bitmap.</summary>
    public Picture(string name, SKBitmap pixels)
        : base(name, pixels.Width, pixels.Height)
    {
        pixels.SetImmutable();
        this.pixels = pixels;
        Image = SKImage.FromBitmap(pixels);
    }

    public static Picture White { get; } = Generate("white", 1, 1, (_, _) => Color.White);

    public static Picture Clear { get; } = Generate("clear", 1, 1, (_, _) => Color.Clear);

    /// <summary>Its colours are multiplied by their alpha.</summary>
    internal override uint Handle => handle == 0 ? handle = Upload() : handle;

    internal override bool HasMipmaps => true;

    internal override SKImage Image { get; }

    internal override SKSamplingOptions Sampling => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public Color this[int x, int y]
    {
        get
        {
            var pixel = pixels.GetPixel(x, Height - 1 - y);
            return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole PNG, JPEG or WebP picture.</exception>
    public static Picture Decode(string name, ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not null && (long)codec.Info.Width * codec.Info.Height <= MostPixels)
        {
            var bitmap = Allocate(codec.Info.Width, codec.Info.Height);
            if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
                return new(name, bitmap);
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
        using var pixmap = pixels.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    internal static SKBitmap Allocate(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private protected override void Release()
    {
        Image.Dispose();
        pixels.Dispose();
        if (handle == 0)
            return;
        Gpu.Gl.DeleteTexture(handle);
        Gpu.LiveObjects--;
    }

    /// <summary>
    /// GL reads rows from the bottom, so the bitmap's rows are handed over one by one from the last. A turned-over
    /// copy would cost a sheet's size in memory each time, enough for the collector to sweep everything when a battle
    /// first shows its numbers.
    /// </summary>
    unsafe uint Upload()
    {
        var (gl, texture) = (Gpu.Gl, Gpu.Gl.GenTexture());
        Gpu.LiveObjects++;
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)Width,
            (uint)Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        var top = (byte*)pixels.GetPixels();
        for (var row = 0; row < Height; row++)
            gl.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                0,
                Height - 1 - row,
                (uint)Width,
                1,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                top + row * pixels.RowBytes
            );
        gl.GenerateMipmap(TextureTarget.Texture2D);
        return texture;
    }
}
