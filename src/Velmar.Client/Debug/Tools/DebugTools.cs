using Morvik;

namespace Velmar.Debugging;

/// <summary>Puts the developer tools in place at the start of a run, if they are switched on.</summary>
public static class DebugTools
{
    public static void Install()
    {
        if (!TestScenes.IsOn)
            return;
        DebugPanelKey.Install();
        DebugServers.Install();
    }
}

/// <summary>
/// With the tools on, the game chooses among the servers of the settings, the released one first, and remembers the
/// choice; the server switch dialog changes it.
/// </summary>
public static class DebugServers
{
    /// <summary>The real address of the server inside this process, which its fixed name stands for.</summary>
    static string? embedded;

    public static void Install()
    {
        if (RequestServerInfo.Instance.SettingsHandler is DebugServerSettingsHandler)
            return;
        var settings = ServerSettings.From(Settings.Current);
        embedded =
            settings.Release.ServerUrl == ServerSettings.EmbeddedUrl ? RequestServerInfo.Instance.ServerUrl : null;
        RequestServerInfo.Instance.SettingsHandler = new DebugServerSettingsHandler(
            settings with
            {
                DebugItems =
                [
                    settings.Release,
                    .. settings.DebugItems.Where(item => item.ServerUrl != settings.Release.ServerUrl),
                ],
            }
        );
        Follow();
    }

    /// <summary>
    /// The address a server is reached at, for showing: the server inside this process is filed under a fixed name, and
    /// its address is the one it listens on now, while it is known.
    /// </summary>
    public static string AddressOf(string url) =>
        url != ServerSettings.EmbeddedUrl ? url
        : embedded is { } address ? address
        : RequestServerInfo.Instance.SettingsHandler.ServerUrl == url ? RequestServerInfo.Instance.ServerUrl
        : url;

    /// <summary>Points the game at the handler's choice.</summary>
    public static void Follow()
    {
        var chosen = RequestServerInfo.Instance.SettingsHandler.ServerUrl;
        RequestServerInfo.Instance.SetServerUrl(chosen == ServerSettings.EmbeddedUrl ? embedded : chosen);
    }
}
