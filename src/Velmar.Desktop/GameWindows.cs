namespace Velmar.Desktop;

/// <summary>The game's window, as <c>play</c> and a drive in a window open it.</summary>
static class GameWindows
{
    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(bool fillsScreen = false)
    {
        var window = new GameWindow(Game.Title, fillsScreen);
        // Said once, in place of whatever the sound system reported, which is in the log.
        if (!window.HasSound)
            Console.Error.WriteLine("Sound is off: this computer has no sound output that the game can use.");
        return window;
    }
}
