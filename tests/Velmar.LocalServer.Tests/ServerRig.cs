using System.Collections.Concurrent;
using Velmar.ContentBuilder;
using Velmar.Database;

namespace Velmar.LocalServer.Tests;

/// <summary>A real server on a free port, with a folder and a clock of its own. A fault in it fails the test.</summary>
sealed class ServerRig : IDisposable
{
    static readonly Lazy<PackLayout> content = new(() => ContentBuild.OfWorkingCopy().Run().Pack);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmar-server-");
    readonly ConcurrentQueue<Exception> faults = [];
    readonly StoppedClock clock = new();

    /// <summary>On the sample world.</summary>
    public ServerRig()
        : this(rows: null) { }

    /// <summary>On nothing but these table rows.</summary>
    /// <remarks>On the sample world, a new account starts past the opening tutorial, as in the plays about the rest.</remarks>
    /// <param name="settings">In place of the configured ones, such as with the developer tools on.</param>
    /// <param name="adjust">Changes the server's options, such as its limits.</param>
    public ServerRig(
        IEnumerable<object>? rows,
        Settings? settings = null,
        Func<ServerOptions, ServerOptions>? adjust = null
    )
    {
        isPastTutorial = rows is null;
        var pack = rows is null ? content.Value : new(folder.CreateSubdirectory("pack").FullName);
        Options = new(Path.Combine(folder.FullName, "server"), pack)
        {
            Clock = clock,
            Seed = 1,
            ReportFault = faults.Enqueue,
            Settings = settings ?? Settings.Current,
        };
        Options = adjust?.Invoke(Options) ?? Options;
        if (rows is not null)
            Publish(rows, "first");
        Server = Start();
    }

    readonly bool isPastTutorial;

    public ServerOptions Options { get; }

    public GameServer Server { get; private set; }

    public DateTime Now
    {
        get => clock.Now;
        set => clock.Now = value;
    }

    /// <summary>The faults so far, which then no longer fail the test.</summary>
    public List<Exception> TakeFaults()
    {
        List<Exception> taken = [];
        while (faults.TryDequeue(out var fault))
            taken.Add(fault);
        return taken;
    }

    /// <summary>A device with no account yet.</summary>
    public TestClient NewDevice() => new(this);

    /// <summary>A device that has made an account and has its token.</summary>
    public TestClient NewPlayer()
    {
        var client = NewDevice();
        client.Register();
        client.Authenticate();
        return client;
    }

    /// <summary>Replaces the tables of a rig that was made from rows.</summary>
    public void Publish(IEnumerable<object> rows, string version)
    {
        File.WriteAllBytes(Options.Pack.MasterFile, MasterFileWriter.Write(rows));
        File.WriteAllText(Options.Pack.VersionFile, version);
    }

    /// <summary>A new server on the same data, and on another port.</summary>
    public void Restart()
    {
        using var old = Server;
        Server = Start();
    }

    GameServer Start()
    {
        var server = GameServer.Start(Options);
        server.Conditions.StartsPastTutorial = isPastTutorial;
        return server;
    }

    public void Dispose()
    {
        Server.Dispose();
        folder.Delete(recursive: true);
        Assert.Empty(faults);
    }

    sealed class StoppedClock : TimeProvider
    {
        public DateTime Now { get; set; } = new(2030, 4, 1, 12, 0, 0);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);
    }
}
