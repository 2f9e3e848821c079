using Velmar;

namespace Morvik;

/// <summary>The servers that the game knows: the one it is released against, and the developers' own.</summary>
public sealed record ServerSettings(ServerSettings.Item Release, List<ServerSettings.Item> DebugItems)
{
    /// <summary>
    /// What accounts on the server inside the game's process are filed under. Its real address changes with its port, and
    /// is given to <see cref="RequestServerInfo.SetServerUrl"/>.
    /// </summary>
    public const string EmbeddedUrl = "embedded";

    public static ServerSettings From(Settings settings) =>
        new(
            new("Release", settings.ServerUrl is "" ? EmbeddedUrl : settings.ServerUrl),
            [.. settings.DebugServers.Select(server => new Item(server.Key, server.Value))]
        );

    /// <summary>A server, and what the developer tools call it.</summary>
    public sealed record Item(string Label, string ServerUrl);
}
