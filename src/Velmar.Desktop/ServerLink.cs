using System.CommandLine;
using Morvik;
using Velmar.LocalServer;

namespace Velmar.Desktop;

/// <summary>Gives the game a server: the one that was named, or else one inside this process.</summary>
static class ServerLink
{
    public static Option<string> Option { get; } =
        new("--server") { Description = "The server's address, in place of the embedded one", HelpName = "URL" };

    /// <returns>The embedded server, which shares the game's calendar; null when another was named.</returns>
    /// <param name="keepsCalendar">
    /// Whether the game and its own server live on the sample world's calendar, kept in the data folder; otherwise on
    /// the device's clock, as a run that sets its own does.
    /// </param>
    public static GameServer? Open(
        ParseResult arguments,
        DataFolder data,
        PackLayout pack,
        int? seed = null,
        bool keepsCalendar = false
    )
    {
        // Accounts are filed by address, so a closing slash must not make it another one.
        var url = (arguments.GetValue(Option) ?? Settings.Current.ServerUrl).TrimEnd('/');
        if (
            url is not ""
            && !(Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        )
            throw new PlatformException($"'{url}' is not a server's address, which starts with http:// or https://.");
        Settings.Current = Settings.Current with { ServerUrl = url };
        if (url is not "")
            return null;

        GameServer server;
        try
        {
            if (keepsCalendar)
                Time.Device = WorldCalendar.KeptIn(DataFolder.ServerPart(data.Root));
            server = Start(data, pack, seed);
        }
        catch (IOException error) when (LogFile.IsFull(error))
        {
            throw new ServerStartException(DataFolder.DiskFull(data.Root), error);
        }
        RequestServerInfo.Instance.SetServerUrl(server.Url);
        return server;
    }

    static GameServer Start(DataFolder data, PackLayout pack, int? seed) =>
        GameServer.Start(
            new(DataFolder.ServerPart(data.Root), pack)
            {
                Clock = Time.Device,
                Seed = seed,
                Log = line => Log.Info($"Server: {line}"),
                ReportFault = error => Log.Error(error, "Server"),
            }
        );
}
