using System.Runtime.CompilerServices;

namespace Velmar.Engine.Tests;

[Collection(nameof(DriverCounts))]
public class TextureTests
{
    /// <summary>
    /// A texture that is dropped undisposed keeps its GL objects until the main thread lets them go at the end of the
    /// next frame, rather than hold them for as long as the game runs.
    /// </summary>
    [Fact]
    public void ATextureDroppedUndisposedIsLetGoOnTheMainThreadAtTheEndOfTheNextFrame()
    {
        using var game = new TestGame();
        // What earlier tests dropped goes first; after the release before a battle no spares are kept.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        game.Step();
        Application.ReleaseUnusedMemory(withDrawingCaches: true);
        var before = Gpu.LiveObjects;
        DrawIntoADroppedTexture();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var found = Gpu.LiveObjects - before;

        game.Step();

        Assert.Equal((3, 0), (found, Gpu.LiveObjects - before));
    }

    /// <summary>
    /// A render target let go is kept for the next of the same size, format, depth and samples, which takes its GL
    /// objects and starts clear, with none of the pixels drawn before; a target of another kind makes its own.
    /// </summary>
    [Theory]
    [InlineData(8, 8, true, 0)]
    [InlineData(8, 4, true, 3)]
    [InlineData(8, 8, false, 2)]
    public void ARenderTargetAfterOneOfItsKindStartsClearInItsObjects(int width, int height, bool hasDepth, int made)
    {
        using var game = new TestGame();
        using (var before = new RenderTexture(8, 8))
        {
            before.Canvas.Clear(SkiaSharp.SKColors.Red);
            using var drawn = before.Read();
            Assert.Equal("FF0000", drawn[4, 2].ToHex());
        }
        var live = Gpu.LiveObjects;

        using var after = new RenderTexture(width, height) { HasDepth = hasDepth };
        using var pixels = after.Read();

        Assert.Equal((made, Color.Clear), (Gpu.LiveObjects - live, pixels[4, 2]));
    }

    /// <summary>
    /// A render target let go within a screen is taken again by the next of its kind that the screen makes, and goes
    /// at the next release of memory at a change of screen.
    /// </summary>
    [Fact]
    public void ASpareRenderTargetIsTakenAgainWithinAScreenAndGoesAtTheNextRelease()
    {
        using var game = new TestGame();
        using (var target = new RenderTexture(8, 8))
            target.Canvas.Clear(SkiaSharp.SKColors.Red);
        var kept = Gpu.LiveObjects;
        using (var again = new RenderTexture(8, 8))
            again.Canvas.Clear(SkiaSharp.SKColors.Red);
        var takenAgain = Gpu.LiveObjects;

        Application.ReleaseUnusedMemory(withDrawingCaches: false);

        // Its framebuffer, colour and depth.
        Assert.Equal((kept, kept - 3), (takenAgain, Gpu.LiveObjects));
    }

    /// <summary>
    /// A pooled target given back waits some frames for a taker, and then leaves the driver with its objects: kept as a
    /// spare, it would stay until the screen changed.
    /// </summary>
    [Fact]
    public void APooledTargetThatNobodyTakesLeavesTheDriver()
    {
        using var game = new TestGame();
        var target = RenderTexturePool.Take(8, 8, hasDepth: true);
        target.Canvas.Clear(SkiaSharp.SKColors.Red);
        var (live, spares) = (Gpu.LiveObjects, SpareTextures.Bytes);
        RenderTexturePool.Return(target);

        game.Step(60);
        RenderTexturePool.DropUnused();
        var waiting = (target.IsDisposed, Gpu.LiveObjects - live);
        game.Step(61);
        RenderTexturePool.DropUnused();

        // Its framebuffer, colour and depth.
        Assert.Equal((false, 0), waiting);
        Assert.Equal((true, -3, spares), (target.IsDisposed, Gpu.LiveObjects - live, SpareTextures.Bytes));
    }

    /// <summary>
    /// What a target reckons it holds in the driver is what its attachments take: a shadow map's depth, of two bytes a
    /// pixel, was reckoned at four, which put a 2048 px map down as 16.8 MB where it holds 8.4.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.Depth, false, 2)]
    [InlineData(TextureFormat.Rgba8, true, 8)]
    [InlineData(TextureFormat.Rgba8, false, 4)]
    [InlineData(TextureFormat.RgbaHalf, false, 8)]
    public void ARenderTargetReckonsTheBytesOfItsAttachments(TextureFormat format, bool hasDepth, int perPixel)
    {
        using var game = new TestGame();
        using var target = new RenderTexture(8, 4) { Format = format, HasDepth = hasDepth };
        // Asking for its texture makes its objects.
        _ = target.Handle;

        Assert.Equal(8 * 4 * perPixel, target.DriverBytes);
    }

    /// <summary>
    /// The targets that a scene made in its first frames are made ahead as it is loaded again, and its next target of
    /// each kind is drawn with one of them; one that it then leaves is deleted as its first frames end, and not made
    /// for it again. Nothing is made ahead while spares are not kept, as on the way into a battle.
    /// </summary>
    [Fact]
    public void AScenesTargetsAreMadeAheadOnItsNextLoadAndThoseItLeavesAreDeleted()
    {
        using var game = new TestGame();
        var live = Gpu.LiveObjects;
        int Visit(bool makesTarget)
        {
            var (scene, taken) = (Scenes.Load("Visited"), TargetsAhead.Taken);
            // A target wanted before the upload context has begun its texture is made here instead.
            Assert.True(
                SpinWait.SpinUntil(
                    () => TargetsAhead.Asked.All(blank => blank.Ahead == UploadContext.State.Done),
                    TimeSpan.FromSeconds(10)
                )
            );
            if (makesTarget)
            {
                var target = new RenderTexture(16, 8);
                target.Canvas.Clear(SkiaSharp.SKColors.Red);
                using (var copy = target.Read())
                    Assert.Equal("FF0000", copy[3, 3].ToHex());
                target.DisposeForGood();
            }
            TargetsAhead.EndFirstFrames();
            Scenes.Unload(scene);
            return TargetsAhead.Taken - taken;
        }

        // The first visit makes its own colour and depth; the next two find them made.
        int[] visits = [Visit(true), Visit(true), Visit(false), Visit(true), Visit(true)];
        SpareTextures.IsKeeping = false;
        var whileNotKept = Visit(true);
        SpareTextures.IsKeeping = true;

        Assert.Equal([0, 2, 0, 0, 2], visits);
        Assert.Equal(0, whileNotKept);
        Assert.Equal(live, Gpu.LiveObjects);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void DrawIntoADroppedTexture() => new RenderTexture(8, 8).Canvas.Clear(SkiaSharp.SKColors.Red);
}
