using System.Runtime.CompilerServices;
using System.Text;
using Code = MessagePack.MessagePackCode;

namespace Velmar.Database;

/// <summary>
/// The short way through a table as writers leave it: whole rows of plain values, keys in wire order. At anything else
/// it gives up, and the formatters read the table or say what is wrong with it. It is compiled fully optimised at
/// once, since the master file is read at start-up, before the run-time could find any loop hot.
/// </summary>
ref struct FlatRowReader(ReadOnlySpan<byte> bytes)
{
    /// <summary>Stands for a number that is not there. It fits no member and equals no count.</summary>
    const long Missing = long.MinValue;

    ReadOnlySpan<byte> rest = bytes;

    /// <param name="length">How many bytes the rows took, when they were read.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool TryRead(
        ReadOnlySpan<byte> table,
        RecordSchema schema,
        object[] rows,
        bool internString,
        out int length
    )
    {
        length = 0;
        RecordMember[] members = [.. schema.Members];
        var slots = new Slot[members.Length];
        var reader = new FlatRowReader(table);
        if (reader.ReadCount(Code.MinFixArray, Code.Array16) != rows.Length)
            return false;
        using var scope = StringPool.Gate.EnterScope();
        for (var row = 0; row < rows.Length; row++)
        {
            if (reader.ReadCount(Code.MinFixMap, Code.Map16) != members.Length)
                return false;
            for (var index = 0; index < members.Length; index++)
            {
                var member = members[index];
                var hasKey = reader.TryReadText(out var key) && key.SequenceEqual(member.Utf8Key);
                if (!hasKey || !reader.TryReadValue(member.Code, ref slots[index], internString))
                    return false;
            }
            rows[row] = schema.CreateUntyped(slots);
        }
        length = table.Length - reader.rest.Length;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool TryReadValue(TypeCode type, ref Slot slot, bool internString)
    {
        if (type == TypeCode.String)
        {
            var isNil = rest.StartsWith(Code.Nil);
            if (!TryReadText(out var text) && !isNil)
                return false;
            slot.Reference =
                isNil ? null
                : internString ? StringPool.Get(text)
                : Encoding.UTF8.GetString(text);
            return true;
        }
        var code = Take(1);
        var number = slot.Integer = code switch
        {
            >= 0 and <= Code.MaxFixInt => code,
            >= Code.MinNegativeFixInt => (sbyte)code,
            >= Code.UInt8 and <= Code.UInt32 => Take(1 << (int)(code - Code.UInt8)),
            Code.False or Code.True => code - Code.False,
            _ => TakeSigned(code),
        };
        if (code is Code.Float32 && type == TypeCode.Single)
        {
            var bits = Take(sizeof(float));
            slot.Real = BitConverter.UInt32BitsToSingle((uint)bits);
            return bits != Missing;
        }
        return code is Code.False or Code.True
            ? type == TypeCode.Boolean
            : (type == TypeCode.Int32 && number == (int)number) || (type == TypeCode.UInt32 && number == (uint)number);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    long TakeSigned(long code)
    {
        if (code is < Code.Int8 or > Code.Int32)
            return Missing;
        var size = 1 << (int)(code - Code.Int8);
        var (bits, spare) = (Take(size), 64 - 8 * size);
        return bits == Missing ? Missing : bits << spare >> spare;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool TryReadText(out ReadOnlySpan<byte> text)
    {
        var code = Take(1);
        var length = code switch
        {
            >= Code.MinFixStr and <= Code.MaxFixStr => code - Code.MinFixStr,
            >= Code.Str8 and <= Code.Str32 => Take(1 << (int)(code - Code.Str8)),
            _ => Missing,
        };
        var isWhole = length >= 0 && length <= rest.Length;
        text = isWhole ? rest[..(int)length] : default;
        rest = rest[text.Length..];
        return isWhole;
    }

    /// <summary>The header of an array or a map, given the first of its short codes and of its long ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    long ReadCount(byte shortCode, byte longCode)
    {
        var code = Take(1);
        return (code & ~15) == shortCode ? code & 15
            : code == longCode ? Take(2)
            : code == longCode + 1 ? Take(4)
            : Missing;
    }

    /// <summary>An unsigned big-endian number of up to four bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    long Take(int size)
    {
        if (rest.Length < size)
            return Missing;
        long number = rest[0];
        for (var index = 1; index < size; index++)
            number = number << 8 | rest[index];
        rest = rest[size..];
        return number;
    }
}
