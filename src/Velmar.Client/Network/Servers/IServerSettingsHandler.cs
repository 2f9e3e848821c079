namespace Morvik;

/// <summary>Chooses one server from the <see cref="ServerSettings"/>.</summary>
public interface IServerSettingsHandler
{
    string ServerUrl { get; }

    string Uuid { get; }

    void SwitchDebugServerUrl(int index);

    void SetUuid(string uuid);

    List<ServerSettings.Item> GetDebugItems();

    void Save();
}
