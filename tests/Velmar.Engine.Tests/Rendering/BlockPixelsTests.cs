using SkiaSharp;

namespace Velmar.Engine.Tests;

public class BlockPixelsTests
{
    static Picture Made(int width, int height, Func<int, int, Color> at) => Picture.Generate("made", width, height, at);

    /// <summary>The largest difference in any channel between two pictures' pixels, and the mean of all.</summary>
    static (int Most, double Mean) Difference(Picture expected, Picture actual)
    {
        var (most, total) = (0, 0L);
        for (var y = 0; y < expected.Height; y++)
        for (var x = 0; x < expected.Width; x++)
        {
            var (a, b) = (expected[x, y].ToBytes(), actual[x, y].ToBytes());
            foreach (var difference in new[] { a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A }.Select(Math.Abs))
                (most, total) = (Math.Max(most, difference), total + difference);
        }
        return (most, total / (4.0 * expected.Width * expected.Height));
    }

    /// <summary>
    /// Smooth shading, flat colours and a hard edge come back close, whatever the size, also one that is no multiple of
    /// the blocks: the edge's block holds its two colours exactly, and one colour comes back within a step of the
    /// widened 16-bit colours' blend.
    /// </summary>
    [Theory]
    [InlineData("a gradient", 64, 64, 10, 2.5)]
    [InlineData("a steeper gradient off the blocks", 37, 22, 16, 2.5)]
    [InlineData("one colour", 9, 7, 2, 2)]
    [InlineData("a hard edge", 16, 16, 0, 0)]
    public void ThePixelsComeBackClose(string fixture, int width, int height, int most, double mean)
    {
        Color At(int x, int y) =>
            fixture switch
            {
                "one colour" => Color.FromBytes(93, 141, 67, 255),
                "a hard edge" => x < 6 ? Color.Red : Color.White,
                _ => Color.FromBytes((byte)(x * 255 / width), (byte)(y * 255 / height), (byte)(128 + x - y), 255),
            };
        using var source = Made(width, height, At);
        var stored = source.ToOpaqueBlocks(withLevels: false)!;
        using var picture = Picture.Decode("blocks", stored);

        var (actualMost, actualMean) = Difference(source, picture);
        Assert.True(
            actualMost <= most && actualMean <= mean,
            $"{fixture}: at most {actualMost}, mean {actualMean:0.00}"
        );
        Assert.Equal((width + 3) / 4 * ((height + 3) / 4) * 8 + 16, stored.Length);
    }

    /// <summary>
    /// The stored levels of detail are those of a picture of four bytes a pixel, each down to one pixel; a picture
    /// with any transparency is left as it was.
    /// </summary>
    [Fact]
    public void LevelsAreStoredDownToOnePixelAndTransparencyIsRefused()
    {
        using var source = Made(10, 6, (x, _) => x < 5 ? Color.Blue : Color.Green);
        var levels = BlockPixels.Read(source.ToOpaqueBlocks(withLevels: true)).Levels;
        using var seeThrough = Made(8, 8, (x, _) => x == 7 ? Color.Clear : Color.Red);

        Assert.Equal([48, 16, 8, 8], levels.Select(level => level.Length));
        Assert.Null(seeThrough.ToOpaqueBlocks(withLevels: false));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(40)]
    public void DamagedBlocksAreRefused(int length)
    {
        using var source = Made(8, 8, (_, _) => Color.Red);
        var stored = source.ToOpaqueBlocks(withLevels: false)!;

        Assert.Throws<InvalidDataException>(() => Picture.Decode("damaged", stored.AsSpan(0, length)));
    }

    /// <summary>
    /// A compressed picture's texture goes from the driver with it, and is never kept as a spare for a picture of four
    /// bytes a pixel, which could not be copied into it.
    /// </summary>
    [Fact]
    public void ACompressedPictureIsNeverKeptAsASpare()
    {
        using var game = new TestGame();
        byte[] stored;
        using (var made = Made(20, 20, (_, _) => Color.Red))
            stored = made.ToOpaqueBlocks(withLevels: false)!;
        var picture = Picture.Decode("red", stored);
        using var target = new RenderTexture(20, 20);
        GraphicsDevice.Blit(picture, target);
        var (spares, live) = (SpareTextures.Bytes, Gpu.LiveObjects);

        picture.Dispose();

        Assert.Equal((spares, live - 1), (SpareTextures.Bytes, Gpu.LiveObjects));
    }
}
