using R3;

namespace Velmar.Engine.Tests;

public sealed class ApplicationTests
{
    [Fact]
    public void The_low_memory_notice_reaches_its_listeners_until_the_game_is_reset()
    {
        using var game = new TestGame();
        var heard = 0;
        using var listening = Application.LowMemory.Subscribe(_ => heard++);
        Application.ReportLowMemory();
        GameLoop.Reset();
        Application.ReportLowMemory();
        Assert.Equal(1, heard);
    }
}
