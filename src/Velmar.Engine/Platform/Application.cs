using R3;

namespace Velmar.Engine;

/// <summary>The running program, with or without a window.</summary>
public static class Application
{
    static Subject<bool> paused = new();
    static Subject<Unit> quitting = new();

    static Application() => GameLoop.Resetting += () => (paused, quitting, IsQuitting) = (new(), new(), false);

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static bool IsQuitting { get; private set; }

    /// <summary>True when the window is minimised, false when it comes back.</summary>
    public static Observable<bool> Paused => paused;

    public static Observable<Unit> Quitting => quitting;

    /// <summary>The system's clipboard; without a window, one of the program's own.</summary>
    public static string Clipboard
    {
        get => GameWindow.Current?.ClipboardText ?? field;
        set
        {
            field = value;
            GameWindow.Current?.ClipboardText = value;
        }
    } = "";

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        quitting.OnNext(Unit.Default);
    }

    internal static void ReportPause(bool isPaused) => paused.OnNext(isPaused);
}
