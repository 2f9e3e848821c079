namespace Velmar.Debugging;

/// <summary>
/// Opens and closes the debug panel with <see cref="Key.Tools"/>, over any screen. It lives beside the game's scenes
/// for the whole run; with the developer tools off the key does nothing.
/// </summary>
public sealed class DebugPanelKey : Component
{
    static DebugPanelKey? installed;

    /// <summary>Puts the key in place once a run; the start-up and a test scene's boot both ask.</summary>
    public static void Install()
    {
        if (installed is { IsDestroyed: false })
            return;
        installed = new DebugPanelKey();
        Scenes.Persistent.Add(new Node(nameof(DebugPanelKey)).Add(installed).Node);
    }

    protected override void OnUpdate()
    {
        if (TestScenes.IsOn && Input.WasPressed(Key.Tools))
            DebugPanel.Toggle();
    }
}
