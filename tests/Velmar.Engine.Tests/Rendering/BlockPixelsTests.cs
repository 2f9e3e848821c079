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
    /// A compressed picture reaches the canvas and the shaders upright with its own colours, whichever draws it first,
    /// also when it was put on the GPU ahead, and its pixels can be read back after; it goes from the driver, and is
    /// never kept as a spare for a picture of four bytes a pixel.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ACompressedPictureIsDrawnUprightByCanvasAndShaders(bool canvasFirst, bool isUploadedAhead)
    {
        using var game = new TestGame();
        Color At(int x, int y) => y < 10 ? (x < 10 ? Color.Red : Color.Green) : (x < 10 ? Color.Blue : Color.White);
        byte[] stored;
        using (var made = Made(20, 20, At))
            stored = made.ToOpaqueBlocks(withLevels: false)!;
        var picture = Picture.Decode("quarters", stored);
        if (isUploadedAhead)
            Assert.True(
                SpinWait.SpinUntil(
                    () => picture.UploadAhead().Ahead == UploadContext.State.Done,
                    TimeSpan.FromSeconds(10)
                )
            );
        using var target = new RenderTexture(20, 20);
        string[] Corners(Func<int, int, Color> at) =>
            [at(2, 2).ToHex(), at(17, 2).ToHex(), at(2, 17).ToHex(), at(17, 17).ToHex()];
        string[] OnScreen()
        {
            using var capture = Screen.Capture();
            return Corners((x, y) => capture[x * 5, y * 5]);
        }
        string[] InShader()
        {
            GraphicsDevice.Blit(picture, target);
            using var copy = target.Read();
            return Corners((x, y) => copy[x, y]);
        }
        game.Show(Of(new Image { Sprite = new(picture) }).Square(100).At(Anchor.BottomLeft));
        string[] expected = ["FF0000", "00FF00", "0000FF", "FFFFFF"];

        Assert.Equal(expected, canvasFirst ? OnScreen() : InShader());
        Assert.Equal(expected, canvasFirst ? InShader() : OnScreen());
        Assert.Equal(20 * 20 / 2, picture.DriverBytes);
        Assert.Equal(expected, Corners((x, y) => picture[x, y]));
        game.Show(Of(new Image { Sprite = new(Picture.White) }).Square(100).At(Anchor.BottomLeft));
        var (spares, live) = (SpareTextures.Bytes, Gpu.LiveObjects);
        picture.Dispose();
        Assert.Equal((spares, live - 1), (SpareTextures.Bytes, Gpu.LiveObjects));
    }
}
