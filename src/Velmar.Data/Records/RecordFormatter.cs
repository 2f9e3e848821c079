/*
 * Bridges MessagePack's typed formatter interface to the slot loops of RecordSchema. Nil is
 * settled here; any other value goes through Write or Read, which call back into Store or Create
 * with an array of slots.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Velmar.Records;

/// <summary>The base of every generated formatter, which only moves values between its record and the slots.</summary>
public abstract class RecordFormatter<T>(RecordMember[] members, bool isAlwaysMap = false)
    : RecordSchema(members, isAlwaysMap),
        IMessagePackFormatter<T?>
    where T : class
{
    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null)
            writer.WriteNil();
        else
            Write(ref writer, value, options);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        reader.TryReadNil() ? null : (T)Read(ref reader, options);

    /// <summary>
    /// The array may be rented, so longer than the member list, and is cleared after use: take
    /// values out, keep no hold on it.
    /// </summary>
    protected abstract T Create(Slot[] slots);

    protected abstract void Store(T record, Slot[] slots);

    internal sealed override object CreateUntyped(Slot[] slots) => Create(slots);

    private protected sealed override void StoreUntyped(object record, Slot[] slots) => Store((T)record, slots);
}
