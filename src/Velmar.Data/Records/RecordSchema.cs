using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using MessagePack;
using MessagePack.Internal;

namespace Velmar.Records;

/// <summary>The members of a record type and their wire form: a map from wire key to value.</summary>
public abstract class RecordSchema(RecordMember[] members, bool isAlwaysMap)
{
    static readonly ConcurrentDictionary<Type, RecordSchema?> Known = new();

    public IReadOnlyList<RecordMember> Members => members;

    /// <summary>False for a record without members, which travels as an empty array.</summary>
    internal bool IsMap => isAlwaysMap || members.Length > 0;

    static readonly MethodInfo CachedFormatter = typeof(GeneratedResolver).GetMethod(
        nameof(GeneratedResolver.GetFormatter)
    )!;

    /// <summary>
    /// The schema of a record type, or null for any other type: the resolver's own formatter, so that each record type
    /// has one formatter and builds its key tables once.
    /// </summary>
    public static RecordSchema? Of(Type type) =>
        Known.GetOrAdd(
            type,
            key =>
                key.IsClass && !key.IsArray && !key.ContainsGenericParameters
                    ? CachedFormatter.MakeGenericMethod(key).Invoke(GeneratedResolver.Instance, null) as RecordSchema
                    : null
        );

    /// <summary>Builds a record from one value a member, in wire order; null stands for 0 and false too.</summary>
    public object CreateRecord(IReadOnlyList<object?> values) =>
        values.Count == members.Length
            ? CreateUntyped([.. members.Select((member, index) => member.Unbox(values[index]))])
            : throw new ArgumentException($"Expected {members.Length} values, not {values.Count}.", nameof(values));

    public object?[] ValuesOf(object record)
    {
        var slots = new Slot[members.Length];
        StoreUntyped(record, slots);
        return [.. members.Select((member, index) => member.Box(slots[index]))];
    }

    internal abstract object CreateUntyped(Slot[] slots);

    private protected abstract void StoreUntyped(object record, Slot[] slots);

    internal void Write(ref MessagePackWriter writer, object record, MessagePackSerializerOptions options)
    {
        if (!IsMap)
        {
            writer.WriteArrayHeader(0);
            return;
        }
        var slots = ArrayPool<Slot>.Shared.Rent(members.Length);
        StoreUntyped(record, slots);
        writer.WriteMapHeader(members.Length);
        for (var index = 0; index < members.Length; index++)
        {
            writer.WriteRaw(members[index].EncodedKey);
            members[index].Write(ref writer, slots[index], options);
        }
        Release(slots);
    }

    private protected object Read(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        options.Security.DepthStep(ref reader);
        var slots = ArrayPool<Slot>.Shared.Rent(members.Length);
        var count = IsMap ? reader.ReadMapHeader() : reader.ReadArrayHeader();
        for (var entry = 0; entry < count; entry++)
        {
            var index = IsMap ? IndexOf(CodeGenHelpers.ReadStringSpan(ref reader), entry) : -1;
            if (index < 0)
                Skip(ref reader);
            else
                members[index].Read(ref reader, ref slots[index], options);
        }
        var record = CreateUntyped(slots);
        Release(slots);
        reader.Depth--;
        return record;
    }

    /// <summary>Skips a value with all that is nested in it, in a loop, so that no depth overflows the stack.</summary>
    static void Skip(ref MessagePackReader reader)
    {
        for (var pending = 1L; pending > 0; pending--)
        {
            if (reader.NextMessagePackType == MessagePackType.Array)
                pending += reader.ReadArrayHeader();
            else if (reader.NextMessagePackType == MessagePackType.Map)
                pending += 2L * reader.ReadMapHeader();
            else
                reader.Skip();
        }
    }

    /// <summary>Keys nearly always come in wire order, so the expected member is tried first.</summary>
    int IndexOf(ReadOnlySpan<byte> key, int expected)
    {
        if (expected < members.Length && key.SequenceEqual(members[expected].Utf8Key))
            return expected;
        for (var index = 0; index < members.Length; index++)
        {
            if (key.SequenceEqual(members[index].Utf8Key))
                return index;
        }
        return -1;
    }

    /// <summary>Slots go back to the pool empty, which is what makes an absent member 0, false or null.</summary>
    void Release(Slot[] slots)
    {
        Array.Clear(slots, 0, members.Length);
        ArrayPool<Slot>.Shared.Return(slots);
    }
}
