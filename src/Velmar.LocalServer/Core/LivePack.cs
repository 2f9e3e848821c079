using MessagePack;
using Velmar.Records;

namespace Velmar.LocalServer;

/// <summary>One build of the content: its resource version, the client's tables and the server's own.</summary>
sealed record Release(string Version, MemoryDatabase Master, ServerDatabase ServerTables);

/// <summary>Follows the pack on disk, so that rebuilt content is served without a restart.</summary>
sealed class LivePack
{
    readonly Lock loading = new();
    readonly PackLayout layout;
    DateTime builtAt;
    Release release;

    public LivePack(PackLayout layout)
    {
        this.layout = layout;
        try
        {
            release = Load();
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            throw new ServerStartException($"There is no usable content in {layout.Root}; build it first.", error);
        }
    }

    public Release Current
    {
        get
        {
            lock (loading)
            {
                try
                {
                    if (File.GetLastWriteTimeUtc(layout.VersionFile) != builtAt)
                        release = Load();
                }
                catch (Exception error) when (IsUnreadable(error))
                {
                    // A build is under way; the last release serves until it is done.
                }
                return release;
            }
        }
    }

    static bool IsUnreadable(Exception error) =>
        error is IOException or UnauthorizedAccessException or MessagePackSerializationException;

    Release Load()
    {
        var stamp = File.GetLastWriteTimeUtc(layout.VersionFile);
        var file = File.ReadAllBytes(layout.MasterFile);
        var loaded = new Release(
            layout.ReadVersion(),
            new(file, formatterResolver: RecordCodec.Resolver),
            new(file, RecordCodec.Resolver)
        );
        builtAt = stamp;
        return loaded;
    }
}
