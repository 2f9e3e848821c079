namespace Velmar.Engine.Tests;

public class CanvasProgramsAheadTests
{
    /// <summary>
    /// It draws over the frames that follow, not at once, and once done holds nothing on the GPU but the spare textures
    /// that its plain pictures leave, as every picture does; asked again before a reset, it does not draw it all a second
    /// time.
    /// </summary>
    [Fact]
    public void DrawsAheadOverFramesThenLetsGoOfWhatItMade()
    {
        using var game = new TestGame();
        Screen.Capture().Dispose();
        var live = Gpu.LiveObjects;

        CanvasProgramsAhead.Begin();
        game.Step();
        Assert.True(CanvasProgramsAhead.IsWarming);
        game.StepUntil(() => !CanvasProgramsAhead.IsWarming, limitSeconds: 60);
        CanvasProgramsAhead.Begin();
        Application.ReleaseUnusedMemory(withDrawingCaches: true);

        Assert.Equal((false, 0), (CanvasProgramsAhead.IsWarming, Gpu.LiveObjects - live));
    }
}
