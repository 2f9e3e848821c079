using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// The pixel memory of pictures of one size that come and go in turn, as a movie's frames do: a frame's pixels come
/// back here once they are on the GPU, and the next frame is decoded into them. Each frame otherwise took fresh pages
/// from the system and faulted them in, some 600 for a frame of 1024 x 576, thirty times a second. Any thread may take
/// and give back.
/// </summary>
public sealed class PixelPool(int most) : IDisposable
{
    static readonly SKBitmapReleaseDelegate giveBack = (memory, pool) => ((PixelPool)pool).GiveBack(memory);

    readonly Lock guard = new();
    readonly Stack<nint> free = [];

    /// <summary>The blocks handed out, by their address, with their length.</summary>
    readonly Dictionary<nint, nuint> lengths = [];
    nuint length;
    bool isDisposed;

    /// <summary>The blocks held here now, for none to be handed out.</summary>
    internal int Free
    {
        get
        {
            lock (guard)
                return free.Count;
        }
    }

    /// <summary>A bitmap of this size whose pixels come from here, and come back when it is disposed.</summary>
    public SKBitmap Take(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var memory = TakeMemory((nuint)info.BytesSize64);
        var bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(info, memory, info.RowBytes, giveBack, this))
        {
            // Skia has given the memory back already.
            bitmap.Dispose();
            throw new InvalidOperationException($"Skia would not take pixels of {width} x {height}.");
        }
        return bitmap;
    }

    unsafe nint TakeMemory(nuint size)
    {
        lock (guard)
        {
            if (size != length)
            {
                // Another size: what is kept for the last one would never be taken again.
                FreeAll();
                length = size;
            }
            var memory = free.Count > 0 ? free.Pop() : (nint)NativeMemory.Alloc(size);
            lengths[memory] = size;
            return memory;
        }
    }

    unsafe void GiveBack(nint memory)
    {
        lock (guard)
        {
            if (!lengths.Remove(memory, out var size))
                return;
            if (!isDisposed && size == length && free.Count < most)
            {
                free.Push(memory);
                return;
            }
        }
        NativeMemory.Free((void*)memory);
    }

    unsafe void FreeAll()
    {
        while (free.TryPop(out var memory))
            NativeMemory.Free((void*)memory);
    }

    /// <summary>Frees the blocks held here now; those still out come back to be kept as before.</summary>
    public void FreeKept()
    {
        lock (guard)
            FreeAll();
    }

    /// <summary>Frees what is kept; pixels still out are freed when they come back.</summary>
    public void Dispose()
    {
        lock (guard)
        {
            isDisposed = true;
            FreeAll();
        }
    }
}
