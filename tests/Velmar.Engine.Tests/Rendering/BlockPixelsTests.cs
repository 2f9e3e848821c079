using System.Numerics;
using SkiaSharp;

namespace Velmar.Engine.Tests;

[Collection(nameof(DriverCounts))]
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
    /// widened 16-bit colours' blend. A gradient so soft that each block barely changes, as a sky's, keeps to a level
    /// or two rather than falling into the 16-bit colours' steps, which show as rings.
    /// </summary>
    [Theory]
    [InlineData("a gradient", 64, 64, 10, 2.5)]
    [InlineData("a soft gradient", 64, 64, 2, 0.5)]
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
                "a soft gradient" => Color.FromBytes(
                    (byte)(60 + x / 4),
                    (byte)(40 + y / 6),
                    (byte)(70 + (x + y) / 8),
                    255
                ),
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
        Assert.Equal((width + 3) / 4 * ((height + 3) / 4) * 8, BlockPixels.Read(stored).Bytes);
    }

    /// <summary>
    /// A disc whose smoothed edge, two pixels wide as drawn art's are, lies across the blocks keeps its look over any
    /// background: its clear pixels stay
    /// clear and black, so that nothing of them is added to what lies behind, and the rest come back close, the
    /// smoothed edge within a step of the four colours that a block's pair gives. The driver samples the blocks as they
    /// are decoded here, alpha and all, within its rounding.
    /// </summary>
    [Fact]
    public void TransparencyKeepsItsEdgesCleanAndTheDriverReadsItAsStored()
    {
        using var game = new TestGame();
        Color At(int x, int y) =>
            Color.FromBytes(
                (byte)(150 + 2 * x),
                80,
                (byte)(40 + 3 * y),
                (byte)Math.Clamp((12 - Vector2.Distance(new(x + 0.5f, y + 0.5f), new(19, 14))) * 128, 0, 255)
            );
        using var source = Made(37, 29, At);
        using var picture = Picture.Decode("blocks", source.ToBlocksWithAlpha(withLevels: true));
        var decoded = new (byte R, byte G, byte B, byte A)[37, 29];
        var (most, total) = (0, 0L);
        for (var y = 0; y < 29; y++)
        for (var x = 0; x < 37; x++)
        {
            var (expected, actual) = (source[x, y].ToBytes(), picture[x, y].ToBytes());
            decoded[x, y] = actual;
            if (expected.A == 0)
                Assert.Equal((0, 0, 0, 0), actual);
            // The pixels read back with their alpha divided out, so each is laid over black and over white.
            foreach (var behind in new[] { 0, 255 })
            foreach (var (e, a) in new[] { (expected.R, actual.R), (expected.G, actual.G), (expected.B, actual.B) })
            {
                var difference = Math.Abs(
                    (e * expected.A + behind * (255 - expected.A)) / 255
                        - (a * actual.A + behind * (255 - actual.A)) / 255
                );
                (most, total) = (Math.Max(most, difference), total + difference);
            }
        }
        Assert.True(most <= 64 && total / (6.0 * 37 * 29) <= 2, $"at most {most}, mean {total / (6.0 * 37 * 29):0.00}");

        using var target = new RenderTexture(37, 29);
        GraphicsDevice.Blit(picture, target);
        using var copy = target.Read();
        for (var y = 0; y < 29; y++)
        for (var x = 0; x < 37; x++)
        {
            // Read back with their alpha divided out, the colours of faint pixels differ more than they are apart.
            var (expected, actual) = (decoded[x, y], copy[x, y].ToBytes());
            Assert.True(
                Math.Abs(expected.R * expected.A - actual.R * actual.A) <= 2 * 255
                    && Math.Abs(expected.A - actual.A) <= 1,
                $"at {x}, {y}: {expected} decoded, {actual} drawn"
            );
        }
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

    /// <summary>Cut short, or claiming a size past any picture's, which would take memory for nothing.</summary>
    [Theory]
    [InlineData("the tag alone")]
    [InlineData("the header alone")]
    [InlineData("the blocks cut in half")]
    [InlineData("too large")]
    public void DamagedBlocksAreRefused(string damage)
    {
        using var source = Made(32, 32, (x, y) => Color.FromBytes((byte)(8 * x), (byte)(8 * y), (byte)(x * y)));
        var stored = source.ToOpaqueBlocks(withLevels: false)!;
        var damaged = damage switch
        {
            "the tag alone" => stored[..8],
            "the header alone" => stored[..16],
            "the blocks cut in half" => stored[..(16 + (stored.Length - 16) / 2)],
            _ => [.. stored[..4], .. BitConverter.GetBytes(1 << 16), .. stored[8..]],
        };

        Assert.Throws<InvalidDataException>(() => Picture.Decode("damaged", damaged));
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
