using Velmar;

namespace Morvik;

/// <summary>Tells the game which server to talk to, before that server has told it anything.</summary>
public sealed class RequestServerInfo
{
    static RequestServerInfo? instance;

    string? serverUrl;

    static RequestServerInfo() => GameLoop.Resetting += () => instance = null;

    RequestServerInfo() { }

    public static RequestServerInfo Instance => instance ??= new();

    /// <summary>Accounts are filed under this handler's address, whatever <see cref="ServerUrl"/> says.</summary>
    public IServerSettingsHandler SettingsHandler { get; set; } =
        new ReleaseServerSettingsHandler(ServerSettings.From(Settings.Current));

    public string ServerUrl => serverUrl ?? SettingsHandler.ServerUrl;

    /// <summary>Overrides the handler's address; null lifts the override.</summary>
    public void SetServerUrl(string? url) => serverUrl = url;
}
