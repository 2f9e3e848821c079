using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>How the C library's allocator, which GL and Skia draw on, hands out memory.</summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int LargeBlock = 128 << 10;
    const int ArenaMax = -8;
    const int Arenas = 2;
    const int TrimThreshold = -1;
    const int FramesWorth = 16 << 20;

    /// <summary>
    /// Keeps large blocks, such as software GL's textures and targets, in pages of their own that go back to the system
    /// when they are freed. By default glibc raises that bound each time such a block is freed, after which blocks of
    /// many megabytes are carved from its heaps, stay there when freed, and can hold hundreds of megabytes that nothing
    /// uses.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        OnGlibc(() =>
        {
            mallopt(MmapThreshold, LargeBlock);
            mallopt(ArenaMax, Arenas);
        });
    }

    /// <summary>The longest that free pages stay with the heap between changes of screen.</summary>
    static readonly TimeSpan returnedEvery = TimeSpan.FromSeconds(1);

    /// <summary>When the free pages were last handed back, on the system's monotonic clock.</summary>
    static long returnedAt;

    /// <summary>Hands the pages that freed native blocks leave behind back to the system.</summary>
    public static void ReturnFreePages()
    {
        returnedAt = Stopwatch.GetTimestamp();
        OnGlibc(() => malloc_trim(0));
    }

    /// <summary>
    /// At the end of a frame, at most once a second: hands the free pages back as a screen change does. Between
    /// changes, through a battle above all, software GL's memory for each frame's draws comes and goes in blocks below
    /// the large-block bound, and what it frees stays resident, up to a frame's worth at the heap's top (see
    /// <see cref="KeepAFramesWorthOfPages"/>) and in holes within it that later frames do not fill: 6 to 9 MB of a
    /// battle's peak. Handing them back takes a third of a millisecond as a rule and 5 at the most, and the frame after
    /// it takes its own pages back once, which the battle's slowest frames do not show; each frame doing so would.
    /// </summary>
    internal static void ReturnFreePagesNowAndThen()
    {
        if (Stopwatch.GetElapsedTime(returnedAt) >= returnedEvery)
            ReturnFreePages();
    }

    /// <summary>
    /// Lets the heap keep a frame's worth of freed memory at its top. Software GL allocates every draw's vertices anew,
    /// megabytes a frame in blocks below the large-block bound, and glibc would give those pages back as each frame
    /// frees them and fault them in again, zeroed, in the next: a fifth of the main thread's time in a battle.
    /// <see cref="ReturnFreePages"/> still hands them back at a screen change, and once a second between changes.
    /// </summary>
    public static void KeepAFramesWorthOfPages()
    {
        OnGlibc(() => mallopt(TrimThreshold, FramesWorth));
    }

    static void OnGlibc(Action tune)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            tune();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library manages its memory its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
