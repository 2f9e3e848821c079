namespace Morvik;

/// <summary>Always the release server: there is nothing to switch to, and nothing to remember.</summary>
public sealed class ReleaseServerSettingsHandler(ServerSettings settings) : IServerSettingsHandler
{
    public string ServerUrl { get; } = settings.Release.ServerUrl;

    public string Uuid => "";

    public void SwitchDebugServerUrl(int index) { }

    public void SetUuid(string uuid) { }

    public List<ServerSettings.Item> GetDebugItems() => [];

    public void Save() { }
}
