using MessagePack;

namespace Velmar.Database;

/// <summary>
/// The game server's own master tables (those marked <see cref="Records.MasterAttribute.ServerOnly"/>), read from the
/// server's copy of the master file, which holds the client's tables beside them. It never changes.
/// </summary>
public sealed partial class ServerDatabase : TableStore
{
    /// <exception cref="MessagePackSerializationException">The file is damaged.</exception>
#pragma warning disable CS8618 // Init sets every table.
    public ServerDatabase(byte[] databaseBinary, IFormatterResolver? formatterResolver = null)
#pragma warning restore CS8618
        : base(databaseBinary, internString: true, formatterResolver) { }

    /// <summary>The tables in catalogue order.</summary>
    public partial IReadOnlyList<ITable> Tables { get; }

    /// <summary>Checks these tables as <see cref="MemoryDatabase.Validate"/> does, their rows naming rows of both.</summary>
    public MasterValidationResult Validate(MemoryDatabase master) =>
        MemoryDatabase.ValidateRows(Tables, [.. master.Tables, .. Tables]);

    /// <summary>The sample world's own checks of these tables, as <see cref="MemoryDatabase.Advise"/>.</summary>
    public MasterValidationResult Advise(MemoryDatabase master) =>
        MemoryDatabase.AdviseRows(Tables, [.. master.Tables, .. Tables]);

    protected override partial void Init(
        IReadOnlyDictionary<string, (int Offset, int Count)> header,
        ReadOnlyMemory<byte> databaseBinary,
        MessagePackSerializerOptions options
    );
}
