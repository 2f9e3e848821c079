/*
 * Lets developers pick a server from the configured list and keeps an account id for each. The
 * constructor rebuilds the list from the settings and takes only the ids and the chosen index from
 * the saved file. ServerUrl and Uuid then follow the chosen entry. Switching or setting an id
 * changes memory alone, until Save writes the file.
 */
using System.Text.Json;
using Velmar;

namespace Morvik;

/// <summary>Switches among the developers' servers, remembering the choice and an account for each.</summary>
public sealed class DebugServerSettingsHandler : IServerSettingsHandler
{
    readonly ServerSettings settings;
    readonly Data data;

    public DebugServerSettingsHandler(ServerSettings settings)
    {
        this.settings = settings;
        var saved = Saved();
        // Ids are matched by address, so they survive a reordering of the settings; the index is a
        // position, and then points at whichever server now stands there.
        data = new(
            0,
            [.. settings.DebugItems.Select(item => new ServerData(item.ServerUrl) { Uuid = SavedUuid(item) })]
        );
        SwitchDebugServerUrl(saved?.Index ?? 0);

        string SavedUuid(ServerSettings.Item item) =>
            saved?.ServerData?.FirstOrDefault(server => server.ServerUrl == item.ServerUrl)?.Uuid ?? "";
    }

    /// <summary>A damaged file starts the choice afresh, so that the developer tools still start.</summary>
    static Data? Saved()
    {
        try
        {
            return File.Exists(SavePath) ? FieldJson.Read<Data>(File.ReadAllText(SavePath)) : null;
        }
        catch (JsonException error)
        {
            Log.Warning($"The saved choice of servers was damaged, and starts afresh. {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// The class's full name is the file name, so renaming the class or its namespace starts a new
    /// file.
    /// </summary>
    public static string SavePath =>
        Path.Combine(VelmarPath.AbsolutePersistentData, "_Morvik", typeof(DebugServerSettingsHandler).FullName!);

    public int Index => data.Index;

    /// <summary>
    /// With no debug servers configured nothing is chosen, and the release address is used.
    /// </summary>
    public string ServerUrl => Chosen?.ServerUrl ?? settings.Release.ServerUrl;

    public string Uuid => Chosen?.Uuid ?? "";

    ServerData? Chosen => data.ServerData.ElementAtOrDefault(Index);

    /// <summary>
    /// Clamps to the list: of three servers, 7 gives 2 and -4 gives 0. For an empty list the upper
    /// bound is -1, and the outer Max still yields 0.
    /// </summary>
    public void SwitchDebugServerUrl(int index) =>
        data.Index = Math.Max(0, Math.Min(index, data.ServerData.Length - 1));

    public void SetUuid(string uuid) => Chosen?.Uuid = uuid;

    public List<ServerSettings.Item> GetDebugItems() => [.. settings.DebugItems];

    public void Save() => AtomicFile.Write(SavePath, ByteUtility.GetBytes(FieldJson.Write(data)));

    /// <summary>What the handler saves.</summary>
    public sealed class Data(int index, ServerData[] serverData)
    {
        [field: Stored("index")]
        public int Index { get; set; } = index;

        [field: Stored("serverData")]
        public ServerData[] ServerData { get; } = serverData;
    }

    /// <summary>The account last used on one server.</summary>
    public sealed class ServerData(string serverUrl)
    {
        [field: Stored("serverUrl")]
        public string ServerUrl { get; } = serverUrl;

        [field: Stored("uuid")]
        public string Uuid { get; set; } = "";
    }
}
