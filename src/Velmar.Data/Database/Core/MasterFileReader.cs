/*
 * Parses the header once, in the constructor, and keeps the bytes after it as the body that
 * `ReadRows` cuts its segments from. Each call finds its segment by the record type's name, has
 * `Unwrap` undo any compression and hands the result to the resolver's formatter. Tables can be
 * read in any order but only one at a time, because decompressed rows go to one shared buffer. Bad
 * input surfaces as a `MessagePackSerializationException` with the cause inside.
 */
using System.Buffers;
using MessagePack;

namespace Velmar.Database;

/// <summary>Reads a master file: a map from table name to byte offset and length, followed by the tables.</summary>
sealed class MasterFileReader
{
    const sbyte SingleBlock = 99;
    const sbyte BlockArray = 98;

    readonly Dictionary<string, (int Offset, int Count)> header = [];
    /// <summary>
    /// Reused from table to table, so memory that `Unwrap` returns from it holds only until the
    /// next `Unwrap`.
    /// </summary>
    readonly ArrayBufferWriter<byte> scratch = new();
    readonly ReadOnlyMemory<byte> body;
    readonly MessagePackSerializerOptions options;

    public MasterFileReader(byte[] file, bool internString, IFormatterResolver? resolver)
    {
        var chain = resolver ?? RecordCodec.Resolver;
        options = RecordCodec.Options.WithResolver(internString ? new StringPoolResolver(chain) : chain);
        var reader = new MessagePackReader(file);
        try
        {
            for (var remaining = reader.ReadMapHeader(); remaining > 0; remaining--)
            {
                var name = reader.ReadString() ?? throw new InvalidDataException("A table has no name.");
                if (reader.ReadArrayHeader() != 2)
                    throw new InvalidDataException($"The entry of {name} is not an offset and a length.");
                // A name that occurs twice makes `Add` throw, which fails the whole file.
                header.Add(name, (reader.ReadInt32(), reader.ReadInt32()));
            }
        }
        catch (Exception error)
        {
            throw new MessagePackSerializationException("Failed to read the master file's header.", error);
        }
        // Offsets count from the end of the header, so offset 0 is the first byte after the map.
        body = file.AsMemory((int)reader.Consumed);
    }

    /// <summary>
    /// A table that the file lacks has no rows. The rows are read by the formatter that the resolver chain gives for
    /// their array, the same object on every load.
    /// </summary>
    public T[] ReadRows<T>()
        where T : class
    {
        if (!header.TryGetValue(typeof(T).Name, out var segment))
            return [];
        try
        {
            var reader = new MessagePackReader(Unwrap(body.Slice(segment.Offset, segment.Count)));
            var rows =
                options.Resolver.GetFormatterWithVerify<T[]>().Deserialize(ref reader, options)
                ?? throw new InvalidDataException("The table is nil.");
            return rows.Contains(null) ? throw new InvalidDataException("A row is nil.") : rows;
        }
        catch (Exception error)
        {
            throw new MessagePackSerializationException($"Failed to deserialize {typeof(T[]).FullName} value.", error);
        }
    }

    /// <summary>The plain row array of a segment, which may be that already, one LZ4 block or an array of them.</summary>
    ReadOnlyMemory<byte> Unwrap(ReadOnlyMemory<byte> segment)
    {
        scratch.ResetWrittenCount();
        var reader = new MessagePackReader(segment);
        if (reader.NextMessagePackType == MessagePackType.Extension)
        {
            var extension = reader.ReadExtensionFormat();
            if (extension.TypeCode != SingleBlock)
                return segment;
            var payload = new MessagePackReader(extension.Data);
            var length = payload.ReadInt32();
            Decompress(extension.Data.Slice(payload.Position), length);
            return scratch.WrittenMemory;
        }

        // The first element holds the lengths and each other one a block: an array of 4 has 3
        // blocks. An empty array gives -1 and is returned as it is.
        var blockCount = reader.ReadArrayHeader() - 1;
        if (
            blockCount < 0
            || reader.NextMessagePackType != MessagePackType.Extension
            || reader.ReadExtensionFormatHeader().TypeCode != BlockArray
        )
            return segment;
        // Only the extension's header has been consumed, so its content, one integer for each
        // block, is read next from the same reader.
        var lengths = new int[blockCount];
        foreach (ref var length in lengths.AsSpan())
            length = reader.ReadInt32();
        foreach (var length in lengths)
            Decompress(reader.ReadBytes() ?? default, length);
        return scratch.WrittenMemory;
    }

    void Decompress(ReadOnlySequence<byte> block, int length)
    {
        // Checked before the buffer grows, so a false length cannot demand huge memory: 10 bytes
        // may claim 2,550 at most.
        if (length < 1 || length > block.Length * Lz4Block.GreatestRatio)
            throw new InvalidDataException($"An LZ4 block of {block.Length} bytes cannot hold {length}.");
        // `GetSpan` may give more than was asked for, and `Decompress` must fill its output
        // exactly, hence the cut.
        Lz4Block.Decompress(block.FirstSpan, scratch.GetSpan(length)[..length]);
        scratch.Advance(length);
    }
}
