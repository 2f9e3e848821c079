namespace Velmar.Engine.Tests;

public sealed class DriverCompilerTests
{
    /// <summary>
    /// The compiler's code goes back once a second, in frames that are otherwise idle, so its errand to the worker must
    /// make no garbage on the thread that draws.
    /// </summary>
    [Fact]
    public void Giving_the_compilers_code_back_allocates_nothing_on_the_frames_thread()
    {
        using var game = new TestGame();
        Screen.Capture().Dispose();
        Assert.SkipUnless(DriverCompiler.IsFound, "This driver has no compiler of its own to give back.");

        var allocated = new long[3];
        for (var round = 0; round < allocated.Length; round++)
        {
            DriverCompiler.WaitForLettingGo();
            DriverCompiler.LetGoAtNextFrame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            DriverCompiler.LetGoNowAndThen();
            allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        DriverCompiler.WaitForLettingGo();

        // The first round may start the worker's thread.
        Assert.Equal([0, 0], allocated[1..]);
    }
}
