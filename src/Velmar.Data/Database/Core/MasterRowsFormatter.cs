/*
 * Both directions take the row formatter from the options' resolver, and a null array travels as
 * nil. Deserialize tries TryReadFlat first; that works on a peek and replaces the caller's reader
 * only on success, so after a refusal the row loop still starts at the array header.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Velmar.Database;

/// <summary>
/// Reads a master table's row array. Rows as the writers leave them, whole and with their keys in wire order, go the
/// short way (<see cref="FlatRowReader"/>); anything else is read row by row with each row's formatter from the chain.
/// </summary>
public sealed class MasterRowsFormatter<T> : IMessagePackFormatter<T[]?>
    where T : class
{
    public void Serialize(ref MessagePackWriter writer, T[]? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        var row = options.Resolver.GetFormatterWithVerify<T>();
        writer.WriteArrayHeader(value.Length);
        foreach (var item in value)
            row.Serialize(ref writer, item, options);
    }

    public T[]? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        var row = options.Resolver.GetFormatterWithVerify<T>();
        // An empty array read the short way is non-null and returned here; null alone means
        // refusal.
        if (row is RecordFormatter<T> record && TryReadFlat(ref reader, record, options) is { } flat)
            return flat;
        var rows = new T[reader.ReadArrayHeader()];
        // Counts one nesting level against the options' depth limit; the finally block takes it
        // back even when a row throws.
        options.Security.DepthStep(ref reader);
        try
        {
            for (var index = 0; index < rows.Length; index++)
                rows[index] = row.Deserialize(ref reader, options) ?? throw new InvalidDataException("A row is nil.");
        }
        finally
        {
            reader.Depth--;
        }
        return rows;
    }

    static T[]? TryReadFlat(
        ref MessagePackReader reader,
        RecordFormatter<T> record,
        MessagePackSerializerOptions options
    )
    {
        var rest = reader.Sequence.Slice(reader.Position);
        // The short way reads one contiguous span, so split input is refused.
        if (!rest.IsSingleSegment)
            return null;
        var peek = reader.CreatePeekReader();
        var rows = new T[peek.ReadArrayHeader()];
        var internString = options.Resolver is StringPoolResolver;
        if (!FlatRowReader.TryRead(rest.FirstSpan, record, rows, internString, out var length))
            return null;
        // The length counts from the array header, where rest begins. A new reader would lose the
        // token and depth, so both are carried over.
        reader = new MessagePackReader(rest.Slice(length))
        {
            CancellationToken = reader.CancellationToken,
            Depth = reader.Depth,
        };
        return rows;
    }
}
