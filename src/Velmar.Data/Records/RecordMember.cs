/*
 * Carries one member's value between MessagePack and a Slot, with the type code deciding which
 * field of the slot holds it. Common numbers and booleans are handled here directly, while other
 * types go through ReadReference and WriteReference to the resolver's formatter. Box and Unbox
 * convert between a slot and a plain object for RecordSchema's ValuesOf and CreateRecord. Read,
 * Write, Box and Unbox have to agree on the field a type uses, so a new case belongs in each of
 * them.
 */
using System.Buffers;
using System.Text;
using MessagePack;

namespace Velmar.Records;

/// <summary>A wire member of a record: its names, its type, and how its value is read and written.</summary>
public abstract class RecordMember
{
    /// <summary>
    /// Private, so that only a class nested in here, such as Typed, can derive from it.
    /// </summary>
    RecordMember(string name, string wireKey, Type type)
    {
        (Name, WireKey, Type) = (name, wireKey, type);
        Utf8Key = Encoding.UTF8.GetBytes(wireKey);
        EncodedKey = Encode(Utf8Key);
        Code = Type.GetTypeCode(type);
    }

    public string Name { get; }
    public string WireKey { get; }
    public Type Type { get; }

    /// <summary>What incoming keys are matched against.</summary>
    internal readonly byte[] Utf8Key;

    /// <summary>The key as a MessagePack string, header and all, copied as it stands into every record written.</summary>
    internal readonly byte[] EncodedKey;

    internal readonly TypeCode Code;

    /// <summary>
    /// For "id" this gives the bytes A2 69 64: a header that holds the length, then the text.
    /// </summary>
    static byte[] Encode(byte[] utf8Key)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteString(utf8Key);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    internal static RecordMember Of<T>(string name, string wireKey) => new Typed<T>(name, wireKey);

    internal void Read(ref MessagePackReader reader, ref Slot slot, MessagePackSerializerOptions options)
    {
        switch (Code)
        {
            // The reader throws on a number outside the member's range, so Box can later narrow
            // the long without loss.
            case TypeCode.Int32:
                slot.Integer = reader.ReadInt32();
                break;
            case TypeCode.Int64:
                slot.Integer = reader.ReadInt64();
                break;
            case TypeCode.UInt32:
                slot.Integer = reader.ReadUInt32();
                break;
            case TypeCode.Boolean:
                slot.Integer = reader.ReadBoolean() ? 1 : 0;
                break;
            // ReadDouble takes whole numbers too, which matters because RecordJson writes 5 as an
            // integer even for a float member.
            case TypeCode.Single or TypeCode.Double:
                slot.Real = reader.ReadDouble();
                break;
            default:
                slot.Reference = ReadReference(ref reader, options);
                break;
        }
    }

    internal void Write(ref MessagePackWriter writer, in Slot slot, MessagePackSerializerOptions options)
    {
        switch (Code)
        {
            // One call serves all three types, because the writer picks the shortest form by
            // value: 5 takes one byte whatever the member's type.
            case TypeCode.Int32 or TypeCode.Int64 or TypeCode.UInt32:
                writer.Write(slot.Integer);
                break;
            case TypeCode.Boolean:
                writer.Write(slot.Integer != 0);
                break;
            // The cast keeps a float at five bytes on the wire; without it the nine-byte double
            // form would be written.
            case TypeCode.Single:
                writer.Write((float)slot.Real);
                break;
            case TypeCode.Double:
                writer.Write(slot.Real);
                break;
            default:
                WriteReference(ref writer, slot.Reference, options);
                break;
        }
    }

    /// <summary>
    /// The casts give back the member's exact type, since a boxed long can't be unboxed as an int.
    /// </summary>
    internal object? Box(in Slot slot) =>
        Code switch
        {
            TypeCode.Int32 => (int)slot.Integer,
            TypeCode.Int64 => slot.Integer,
            TypeCode.UInt32 => (uint)slot.Integer,
            TypeCode.Boolean => slot.Integer != 0,
            TypeCode.Single => (float)slot.Real,
            TypeCode.Double => slot.Real,
            _ => slot.Reference,
        };

    /// <summary>
    /// Null gives an empty slot, hence 0, false or null. The type must match exactly for numbers: a
    /// boxed int for a long member throws and is not widened.
    /// </summary>
    internal Slot Unbox(object? value) =>
        value switch
        {
            null => default,
            _ when !Type.IsInstanceOfType(value) => throw new ArgumentException(
                $"{Name} is a {Type.Name}, not a {value.GetType().Name}."
            ),
            int or long or uint or bool => new() { Integer = Convert.ToInt64(value) },
            float or double => new() { Real = Convert.ToDouble(value) },
            _ => new() { Reference = value },
        };

    private protected abstract object? ReadReference(
        ref MessagePackReader reader,
        MessagePackSerializerOptions options
    );

    private protected abstract void WriteReference(
        ref MessagePackWriter writer,
        object? value,
        MessagePackSerializerOptions options
    );

    /// <summary>
    /// Keeps T at hand, so that the formatter can be asked for by type without reflection.
    /// </summary>
    sealed class Typed<T>(string name, string wireKey) : RecordMember(name, wireKey, typeof(T))
    {
        private protected override object? ReadReference(
            ref MessagePackReader reader,
            MessagePackSerializerOptions options
        ) => options.Resolver.GetFormatterWithVerify<T>().Deserialize(ref reader, options);

        private protected override void WriteReference(
            ref MessagePackWriter writer,
            object? value,
            MessagePackSerializerOptions options
        ) => options.Resolver.GetFormatterWithVerify<T>().Serialize(ref writer, (T)value!, options);
    }
}
