using System.Runtime.CompilerServices;

namespace Velmar.Engine.Tests;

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
        var before = Gpu.LiveObjects;
        DrawIntoADroppedTexture();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var found = Gpu.LiveObjects - before;

        game.Step();

        Assert.Equal((3, 0), (found, Gpu.LiveObjects - before));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void DrawIntoADroppedTexture() => new RenderTexture(8, 8).Canvas.Clear(SkiaSharp.SKColors.Red);
}
