namespace Velmar.Engine.Tests.Rendering;

public sealed class PixelPoolTests
{
    /// <summary>
    /// Pixels that come back are handed out again to a picture of their size, up to the pool's bound; a picture of
    /// another size gets memory of its own, and what was kept for the old size goes.
    /// </summary>
    [Fact]
    public void PixelsThatComeBackAreHandedOutAgainForTheirSize()
    {
        using var pool = new PixelPool(most: 1);
        var (first, second) = (pool.Take(8, 4), pool.Take(8, 4));
        var memory = first.GetPixels();
        first.Dispose();
        second.Dispose();
        var kept = pool.Free;

        using var again = pool.Take(8, 4);
        var reused = again.GetPixels();
        using var other = pool.Take(4, 4);

        Assert.Equal((1, memory, 0), (kept, reused, pool.Free));
    }

    /// <summary>A picture decoded into the pool gives its pixels back once it is on the GPU, for the next to take.</summary>
    [Fact]
    public void APictureGivesItsPixelsBackOnceItIsOnTheGpu()
    {
        using var game = new TestGame();
        using var pool = new PixelPool(most: 2);
        var png = Picture.Generate("frame", 4, 4, (_, _) => Color.Red).ToPng();
        using var target = new RenderTexture(4, 4);
        using var frame = Picture.Decode("frame", png, isMipmapped: false, pool);
        var held = pool.Free;

        GraphicsDevice.Blit(frame, target);

        Assert.Equal((0, 1), (held, pool.Free));
        Assert.Equal(Color.Red, target.Read()[2, 2]);
    }
}
