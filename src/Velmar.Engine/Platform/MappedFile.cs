using System.Buffers;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>
/// A file's bytes read where they lie, through a read-only view of it: a movie of megabytes read whole into an array
/// for every visit of a screen left that array among the managed large objects, which only a full collection frees, and
/// a hole behind it that the process went on holding. The view's pages are the system's cache of the file, and go with
/// the view.
/// </summary>
/// <remarks>
/// The view is shared: each holder takes its share with <see cref="Share"/> and gives it back with
/// <see cref="IDisposable.Dispose"/>, the opener too, and the view is closed when the last share is given back. So a
/// frame decoded on a worker outlives the screen that let go of its movie. Bytes asked for once it is closed are
/// refused; a span taken before must not be read after its holder has given its share back.
/// </remarks>
public sealed unsafe class MappedFile : MemoryManager<byte>
{
    readonly MemoryMappedFile file;
    readonly MemoryMappedViewAccessor view;
    readonly byte* start;
    int shares = 1;

    MappedFile(MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        (this.file, this.view, Length) = (file, view, length);
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        start = pointer + view.PointerOffset;
    }

    public int Length { get; }

    /// <summary>Whether every share has been given back, and the bytes with them.</summary>
    public bool IsClosed => Volatile.Read(ref shares) == 0;

    /// <summary>The opener holds the first share.</summary>
    /// <param name="length">What the file must measure: one of another size is refused before it is mapped.</param>
    /// <exception cref="InvalidDataException">The file is not of that length.</exception>
    /// <exception cref="IOException">It cannot be opened.</exception>
    public static MappedFile Open(string path, long length)
    {
        using var stream = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length != length || length is <= 0 or > int.MaxValue)
            throw new InvalidDataException($"'{path}' has {stream.Length} bytes, where {length} were expected.");
        var file = MemoryMappedFile.CreateFromFile(
            stream,
            null,
            0,
            MemoryMappedFileAccess.Read,
            HandleInheritability.None,
            leaveOpen: false
        );
        try
        {
            return new(file, file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read), (int)length);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>A share of the view that the given bytes lie in, if they lie in one; else nothing need be held.</summary>
    /// <exception cref="ObjectDisposedException">The view has been closed.</exception>
    public static IDisposable? ShareOf(ReadOnlyMemory<byte> bytes) =>
        MemoryMarshal.TryGetMemoryManager(bytes, out MappedFile? mapped) ? mapped.Share() : null;

    /// <summary>Gives back the holder's share of the view that the given bytes lie in, if they lie in one.</summary>
    public static void GiveBack(ReadOnlyMemory<byte> bytes)
    {
        if (MemoryMarshal.TryGetMemoryManager(bytes, out MappedFile? mapped))
            ((IDisposable)mapped).Dispose();
    }

    /// <summary>Another share, which the taker gives back with <see cref="IDisposable.Dispose"/>.</summary>
    /// <exception cref="ObjectDisposedException">The view has been closed.</exception>
    public MappedFile Share()
    {
        for (var held = Volatile.Read(ref shares); ; held = Volatile.Read(ref shares))
        {
            ObjectDisposedException.ThrowIf(held == 0, this);
            if (Interlocked.CompareExchange(ref shares, held + 1, held) == held)
                return this;
        }
    }

    /// <exception cref="ObjectDisposedException">The view has been closed.</exception>
    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(IsClosed, this);
        return new(start, Length);
    }

    /// <summary>The view's pages stay where they are while it is open: nothing to pin.</summary>
    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ObjectDisposedException.ThrowIf(IsClosed, this);
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)elementIndex, (uint)Length, nameof(elementIndex));
        return new(start + elementIndex);
    }

    public override void Unpin() { }

    /// <summary>Gives back one share; the last closes the view.</summary>
    protected override void Dispose(bool disposing)
    {
        var left = Interlocked.Decrement(ref shares);
        if (left > 0)
            return;
        if (left < 0)
        {
            Interlocked.Increment(ref shares);
            return;
        }
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }
}
