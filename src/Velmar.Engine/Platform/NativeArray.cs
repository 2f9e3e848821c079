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
    ~NativeArray() => Free();

    void Free()
    {
        if (values is null)
            return;
        NativeMemory.Free(values);
        values = null;
    }
}
