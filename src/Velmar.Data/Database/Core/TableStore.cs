using System.Buffers;
using MessagePack;

namespace Velmar.Database;

/// <summary>
/// A database of read-only tables built from a master file: a map from table name to byte offset and length, followed
/// by the tables. The constructor reads the map and hands it, with the bytes behind it, to <see cref="Init"/>, which
/// builds every table of the database.
/// </summary>
public abstract class TableStore
{
    /// <param name="internString">Whether equal texts share one string, across tables and databases.</param>
    /// <param name="formatterResolver">Finds the readers of the row arrays and rows; else the serializer's default.</param>
    /// <exception cref="MessagePackSerializationException">The file is damaged.</exception>
    protected TableStore(byte[] databaseBinary, bool internString, IFormatterResolver? formatterResolver)
    {
        var header = new Dictionary<string, (int Offset, int Count)>();
        var reader = new MessagePackReader(databaseBinary);
        try
        {
            for (var remaining = reader.ReadMapHeader(); remaining > 0; remaining--)
            {
                var name = reader.ReadString() ?? throw new InvalidDataException("A table has no name.");
                if (reader.ReadArrayHeader() != 2)
                    throw new InvalidDataException($"The entry of {name} is not an offset and a length.");
                header.Add(name, (reader.ReadInt32(), reader.ReadInt32()));
            }
        }
        catch (Exception error)
        {
            throw new MessagePackSerializationException("Failed to read the master file's header.", error);
        }
        var resolver = formatterResolver ?? MessagePackSerializer.DefaultOptions.Resolver;
        var body = databaseBinary.AsMemory((int)reader.Consumed);
        var options = RecordCodec
            .Options.WithResolver(internString ? new StringPoolResolver(resolver) : resolver)
            .WithCompression(MessagePackCompression.Lz4Block);
#pragma warning disable CA2214 // The last step of construction, as every database builds its tables.
        Init(header, body, options);
#pragma warning restore CA2214
    }

    /// <summary>Sets every table of the database from the segments of <paramref name="databaseBinary"/>.</summary>
    /// <param name="header">Each table's segment: where it starts in the body, and its length.</param>
    /// <param name="databaseBinary">The body, everything after the header.</param>
    /// <param name="options">What reads the rows: the row resolver, strings pooled if asked for.</param>
    protected abstract void Init(
        IReadOnlyDictionary<string, (int Offset, int Count)> header,
        ReadOnlyMemory<byte> databaseBinary,
        MessagePackSerializerOptions options
    );

    /// <summary>
    /// A table that the file lacks has no rows. The rows are read by the formatter that the resolver chain gives for
    /// their array, the same object on every load.
    /// </summary>
    protected static T[] ReadRows<T>(
        IReadOnlyDictionary<string, (int Offset, int Count)> header,
        ReadOnlyMemory<byte> databaseBinary,
        MessagePackSerializerOptions options
    )
        where T : class
    {
        if (!header.TryGetValue(typeof(T).Name, out var segment))
            return [];
        // The plain bytes of a compressed table live in a scratch buffer held only while that table is read.
        var scratch = new Scratch();
        try
        {
            var reader = new MessagePackReader(scratch.Unwrap(databaseBinary.Slice(segment.Offset, segment.Count)));
            var rows =
                options.Resolver.GetFormatterWithVerify<T[]>().Deserialize(ref reader, options)
                ?? throw new InvalidDataException("The table is nil.");
            return rows.Contains(null) ? throw new InvalidDataException("A row is nil.") : rows;
        }
        catch (Exception error)
        {
            throw new MessagePackSerializationException($"Failed to deserialize {typeof(T[]).FullName} value.", error);
        }
        finally
        {
            scratch.GiveBack();
        }
    }
}

/// <summary>Room for one table's plain bytes, taken from the shared pool and given back once the table is read.</summary>
struct Scratch
{
    const sbyte SingleBlock = 99;
    const sbyte BlockArray = 98;

    byte[]? buffer;
    int written;

    public void GiveBack()
    {
        if (buffer is not null)
            ArrayPool<byte>.Shared.Return(buffer);
        (buffer, written) = (null, 0);
    }

    /// <summary>The plain row array of a segment, which may be that already, one LZ4 block or an array of them.</summary>
    public ReadOnlyMemory<byte> Unwrap(ReadOnlyMemory<byte> segment)
    {
        var reader = new MessagePackReader(segment);
        if (reader.NextMessagePackType == MessagePackType.Extension)
        {
            var extension = reader.ReadExtensionFormat();
            if (extension.TypeCode != SingleBlock)
                return segment;
            var payload = new MessagePackReader(extension.Data);
            var length = payload.ReadInt32();
            var block = extension.Data.Slice(payload.Position);
            Check(block, length);
            Reserve(length);
            Decompress(block, length);
            return buffer.AsMemory(0, written);
        }

        var blockCount = reader.ReadArrayHeader() - 1;
        if (
            blockCount < 0
            || reader.NextMessagePackType != MessagePackType.Extension
            || reader.ReadExtensionFormatHeader().TypeCode != BlockArray
        )
            return segment;
        var lengths = new int[blockCount];
        foreach (ref var length in lengths.AsSpan())
            length = reader.ReadInt32();
        var blocks = new ReadOnlySequence<byte>[blockCount];
        var total = 0L;
        for (var index = 0; index < blockCount; index++)
        {
            blocks[index] = reader.ReadBytes() ?? default;
            Check(blocks[index], lengths[index]);
            total += lengths[index];
        }
        Reserve(total);
        for (var index = 0; index < blockCount; index++)
            Decompress(blocks[index], lengths[index]);
        return buffer.AsMemory(0, written);
    }

    void Reserve(long length)
    {
        if (length > Array.MaxLength)
            throw new InvalidDataException($"A table of {length} plain bytes is too large.");
        buffer = ArrayPool<byte>.Shared.Rent((int)Math.Max(length, 1));
    }

    static void Check(ReadOnlySequence<byte> block, int length)
    {
        if (length < 1 || length > block.Length * Lz4Block.GreatestRatio)
            throw new InvalidDataException($"An LZ4 block of {block.Length} bytes cannot hold {length}.");
    }

    void Decompress(ReadOnlySequence<byte> block, int length)
    {
        Lz4Block.Decompress(block.FirstSpan, buffer.AsSpan(written, length));
        written += length;
    }
}
