using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>
/// Room for values in the C heap, given back when it is disposed: for scratch of megabytes that lives for moments, such
/// as a battle's loading makes. The C heap hands a block that large back to the system whole, where among the managed
/// large objects each would leave a hole that the process goes on holding.
/// </summary>
public sealed unsafe class NativeArray<T> : IDisposable
    where T : unmanaged
{
    T* values;

    /// <summary>Its values are not cleared: write each before it is read.</summary>
    public NativeArray(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        values = (T*)NativeMemory.Alloc((nuint)Math.Max(1, length), (nuint)sizeof(T));
        NativeArrays.Count(1, (long)length * sizeof(T));
    }

    public int Length { get; }

    public Span<T> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(values is null, this);
            return new(values, Length);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>One dropped undisposed, as a mesh's copy of its triangles may be with its model, gives its room back.</summary>
    ~NativeArray()
    {
        if (values is not null)
            NativeArrays.CountDropped((long)Length * sizeof(T));
        Free();
    }

    void Free()
    {
        if (values is null)
            return;
        NativeMemory.Free(values);
        values = null;
        NativeArrays.Count(-1, -(long)Length * sizeof(T));
    }
}

/// <summary>What the arrays in the C heap hold, for the memory breakdown.</summary>
static class NativeArrays
{
    static long alive,
        bytes,
        dropped,
        droppedBytes;

    /// <summary>Those alive, and those that were dropped undisposed and given back only as they were collected.</summary>
    internal static (long Alive, long Bytes, long Dropped, long DroppedBytes) Counts =>
        (
            Interlocked.Read(ref alive),
            Interlocked.Read(ref bytes),
            Interlocked.Read(ref dropped),
            Interlocked.Read(ref droppedBytes)
        );

    internal static void Count(int arrays, long size)
    {
        Interlocked.Add(ref alive, arrays);
        Interlocked.Add(ref bytes, size);
    }

    internal static void CountDropped(long size)
    {
        Interlocked.Increment(ref dropped);
        Interlocked.Add(ref droppedBytes, size);
    }
}
