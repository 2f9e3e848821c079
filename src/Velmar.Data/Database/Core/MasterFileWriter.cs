using System.Buffers;
using MessagePack;

namespace Velmar.Database;

/// <summary>Writes the master file that <see cref="MemoryDatabase"/> reads.</summary>
public static class MasterFileWriter
{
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

    static byte[] Encode(TableSchema table, object[] rows, MessagePackSerializerOptions options)
    {
        var typedRows = Array.CreateInstance(table.RecordType, rows.Length);
        rows.CopyTo(typedRows, 0);
        return MessagePackSerializer.Serialize(typedRows.GetType(), typedRows, options);
    }
}
