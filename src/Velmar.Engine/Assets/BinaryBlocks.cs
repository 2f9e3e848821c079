using System.Buffers;
using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>Runs of bytes that carry their length, for the binary formats of assets.</summary>
public static class BinaryBlocks
{
    /// <summary>Everything that the action writes.</summary>
    public static byte[] Collect(Action<BinaryWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer))
            write(writer);
        return buffer.ToArray();
    }

    /// <summary>A vector, a rectangle or any other plain struct, as it lies in memory.</summary>
    public static void WriteValue<T>(this BinaryWriter writer, T value)
        where T : unmanaged => writer.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public static T ReadValue<T>(this BinaryReader reader)
        where T : unmanaged
    {
        T value = default;
        reader.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
        return value;
    }

    /// <summary>
    /// A stream over bytes that stay where they are while it is read: an array's, as a memory stream, which a reader
    /// reads many times quicker than any other stream; else, such as a mapped file's, from their start.
    /// </summary>
    /// <param name="pinned">The bytes' start, from <see cref="ReadOnlyMemory{T}.Pin"/>, held while the stream is read.</param>
    internal static unsafe Stream OpenPinned(ReadOnlyMemory<byte> bytes, MemoryHandle pinned) =>
        MemoryMarshal.TryGetArray(bytes, out var array)
            ? new MemoryStream(array.Array!, array.Offset, array.Count, false)
        : bytes.IsEmpty ? Stream.Null
        : new UnmanagedMemoryStream((byte*)pinned.Pointer, bytes.Length);

    public static void WriteBlock(this BinaryWriter writer, ReadOnlySpan<byte> block)
    {
        writer.Write(block.Length);
        writer.Write(block);
    }

    public static byte[] ReadBlock(this BinaryReader reader) => reader.ReadBytes(reader.ReadCount());

    /// <summary>
    /// The next block where it lies in the bytes that the reader reads, with no copy, and the reader past it: a
    /// picture's megabytes need not be copied out of its asset only to be decoded.
    /// </summary>
    /// <param name="source">What the reader's stream reads, from the stream's start.</param>
    public static ArraySegment<byte> ReadBlockInPlace(this BinaryReader reader, ArraySegment<byte> source)
    {
        var count = reader.ReadCount();
        var block = source.Slice((int)reader.BaseStream.Position, count);
        reader.BaseStream.Seek(count, SeekOrigin.Current);
        return block;
    }

    public static void WriteList<T>(this BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> write)
    {
        writer.Write(items.Count);
        foreach (var item in items)
            write(item);
    }

    public static T[] ReadList<T>(this BinaryReader reader, Func<T> read)
    {
        var items = new T[reader.ReadCount()];
        for (var index = 0; index < items.Length; index++)
            items[index] = read();
        return items;
    }

    /// <summary>Refuses a count that the remaining bytes cannot hold, before anything is allocated for it.</summary>
    internal static int ReadCount(this BinaryReader reader)
    {
        var count = reader.ReadInt32();
        return count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new EndOfStreamException();
    }
}
