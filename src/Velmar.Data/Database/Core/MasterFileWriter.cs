using System.Buffers;
using System.Reflection;
using MessagePack;

namespace Velmar.Database;

/// <summary>Writes the master file that <see cref="MemoryDatabase"/> reads.</summary>
public static class MasterFileWriter
{
    static readonly MethodInfo EncodeRowsOf = typeof(MasterFileWriter).GetMethod(
        nameof(EncodeRows),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    /// <summary>Takes rows of any tables in any order. The same rows give the same bytes.</summary>
    public static byte[] Write(
        IEnumerable<object> rows,
        MessagePackCompression compression = MessagePackCompression.Lz4Block
    )
    {
        var options = RecordCodec.Options.WithCompression(compression);
        var segments = rows.GroupBy(row => MasterCatalog.Find(row.GetType()))
            .OrderBy(table => table.Key.Name, StringComparer.Ordinal)
            .Select(table => (table.Key.Name, Bytes: Encode(table.Key, [.. table.Key.Sort(table)], options)))
            .ToArray();

        var file = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(file);
        var offset = 0;
        writer.WriteMapHeader(segments.Length);
        foreach (var (name, bytes) in segments)
        {
            writer.Write(name);
            writer.WriteArrayHeader(2);
            writer.Write(offset);
            writer.Write(bytes.Length);
            offset += bytes.Length;
        }
        foreach (var segment in segments)
            writer.WriteRaw(segment.Bytes);
        writer.Flush();
        return file.WrittenSpan.ToArray();
    }

    // Through a generic method, of which every table's record type shares one compilation: the serializer's untyped
    // entry compiles expressions of its own for each type that it is given, some 2.5 s of a first build's start for
    // the tables alone.
    static byte[] Encode(TableSchema table, object[] rows, MessagePackSerializerOptions options) =>
        (byte[])
            EncodeRowsOf
                .MakeGenericMethod(table.RecordType)
                .Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [rows, options], culture: null)!;

    static byte[] EncodeRows<T>(object[] rows, MessagePackSerializerOptions options)
    {
        var typedRows = new T[rows.Length];
        for (var index = 0; index < rows.Length; index++)
            typedRows[index] = (T)rows[index];
        return MessagePackSerializer.Serialize(typedRows, options);
    }
}
