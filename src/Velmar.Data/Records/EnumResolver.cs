/*
 * Supplies MessagePack formatters for enum types, each reading and writing the enum as its
 * underlying integer. The cache of the base class calls MakeFormatter once for a type, which
 * closes EnumFormatter over the enum by reflection, and later requests get that same instance.
 * Serialize and Deserialize choose by one shared type code, so their cases must stay in step.
 */
using System.Runtime.CompilerServices;
using MessagePack;
using MessagePack.Formatters;

namespace Velmar.Records;

/// <summary>
/// Enums as their underlying numbers, written with the number's own overload: the bytes that a formatter built as
/// code at run time writes, with no code built.
/// </summary>
public sealed class EnumResolver : CachingResolver<EnumResolver>, IFormatterMaker
{
    public static readonly EnumResolver Instance = new();

    EnumResolver() { }

    /// <summary>
    /// A nullable enum is not itself an enum type, so it gets null here, like a class or a plain
    /// number.
    /// </summary>
    static object? IFormatterMaker.MakeFormatter(Type type) =>
        type.IsEnum ? Activator.CreateInstance(typeof(EnumFormatter<>).MakeGenericType(type)) : null;
}

sealed class EnumFormatter<T> : IMessagePackFormatter<T>
    where T : struct, Enum
{
    /// <summary>
    /// The type code of an enum is that of its underlying type: QuestType, declared with none,
    /// gives Int32.
    /// </summary>
    static readonly TypeCode number = Type.GetTypeCode(typeof(T));

    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        // Unsafe.As reinterprets the bits without boxing or checking size, so each case must name
        // exactly the type that the code stands for.
        switch (number)
        {
            case TypeCode.SByte:
                writer.Write(Unsafe.As<T, sbyte>(ref value));
                break;
            case TypeCode.Byte:
                writer.Write(Unsafe.As<T, byte>(ref value));
                break;
            case TypeCode.Int16:
                writer.Write(Unsafe.As<T, short>(ref value));
                break;
            case TypeCode.UInt16:
                writer.Write(Unsafe.As<T, ushort>(ref value));
                break;
            case TypeCode.Int32:
                writer.Write(Unsafe.As<T, int>(ref value));
                break;
            case TypeCode.UInt32:
                writer.Write(Unsafe.As<T, uint>(ref value));
                break;
            case TypeCode.Int64:
                writer.Write(Unsafe.As<T, long>(ref value));
                break;
            // Only ulong is left of the eight underlying types that C# allows.
            default:
                writer.Write(Unsafe.As<T, ulong>(ref value));
                break;
        }
    }

    /// <summary>
    /// A number too large for the underlying type makes the reader throw, as 300 does for a byte
    /// enum. One that fits but has no declared member passes: 9 becomes (QuestType)9, so callers
    /// must test for it, as QuestMode.Find does.
    /// </summary>
    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        switch (number)
        {
            case TypeCode.SByte:
                var int8 = reader.ReadSByte();
                return Unsafe.As<sbyte, T>(ref int8);
            case TypeCode.Byte:
                var uint8 = reader.ReadByte();
                return Unsafe.As<byte, T>(ref uint8);
            case TypeCode.Int16:
                var int16 = reader.ReadInt16();
                return Unsafe.As<short, T>(ref int16);
            case TypeCode.UInt16:
                var uint16 = reader.ReadUInt16();
                return Unsafe.As<ushort, T>(ref uint16);
            case TypeCode.Int32:
                var int32 = reader.ReadInt32();
                return Unsafe.As<int, T>(ref int32);
            case TypeCode.UInt32:
                var uint32 = reader.ReadUInt32();
                return Unsafe.As<uint, T>(ref uint32);
            case TypeCode.Int64:
                var int64 = reader.ReadInt64();
                return Unsafe.As<long, T>(ref int64);
            default:
                var uint64 = reader.ReadUInt64();
                return Unsafe.As<ulong, T>(ref uint64);
        }
    }
}
