using System.Buffers;

namespace Velmar.Engine;

/// <summary>
/// Bytes written on arrays borrowed from the shared pool, and handed back when it is disposed: for texts that are made
/// only to be passed on, such as a save on its way to its file, so that each one leaves no garbage and no hole among
/// the large objects.
/// </summary>
public sealed class PooledBuffer : IBufferWriter<byte>, IDisposable
{
    const int FirstBytes = 4096;

    byte[] array = [];
    int written;

    public ReadOnlySpan<byte> WrittenSpan => array.AsSpan(0, written);

    public int WrittenCount => written;

    /// <summary>Starts again from nothing, on the array it holds.</summary>
    public void Reset() => written = 0;

    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, array.Length - written);
        written += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return array.AsMemory(written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return array.AsSpan(written);
    }

    public void Dispose()
    {
        if (array.Length > 0)
            ArrayPool<byte>.Shared.Return(array);
        (array, written) = ([], 0);
    }

    void Reserve(int sizeHint)
    {
        var needed = written + Math.Max(sizeHint, 1);
        if (needed <= array.Length)
            return;
        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(needed, Math.Max(FirstBytes, array.Length * 2)));
        WrittenSpan.CopyTo(larger);
        if (array.Length > 0)
            ArrayPool<byte>.Shared.Return(array);
        array = larger;
    }
}
