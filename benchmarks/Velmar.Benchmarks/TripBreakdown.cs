using System.Globalization;

namespace Velmar.Benchmarks;

/// <summary>
/// What the process holds at the end of each trip, part by part, written on the error stream: resident memory by kind
/// of mapping, the C library's heap, the managed heap, the threads and the driver's textures and targets of ours, and
/// which sizes of the C heap's blocks of their own came or went since the trip before.
/// </summary>
/// <remarks>
/// On Linux with glibc. Blocks above the large-block bound each have pages of their own, found by walking the chunk
/// headers from the start of each anonymous mapping: a block that stays once its owner let go of it shows as a size
/// that keeps coming and going between trips, which is how the software driver's screen-sized targets were found.
/// </remarks>
static class TripBreakdown
{
    const ulong IsMapped = 2;
    const ulong SizeBits = ~7UL;
    const int WorthNaming = 256 << 10;

    static SortedDictionary<ulong, int> lastBlocks = [];

    public static void Write(int trip)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var (heap, code, files, anonymous) = Resident();
        var info = PeakBreakdown.mallinfo2();
        var blocks = MappedBlocks();
        var changed = blocks
            .Keys.Union(lastBlocks.Keys)
            .Order()
            .Select(size => (size, change: blocks.GetValueOrDefault(size) - lastBlocks.GetValueOrDefault(size)))
            .Where(entry => entry.change != 0 && entry.size >= WorthNaming)
            .Select(entry =>
                string.Create(CultureInfo.InvariantCulture, $"{entry.size / 1e6:0.000}{entry.change:+0;-0}")
            );
        lastBlocks = blocks;
        Console.Error.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"trip {trip}: {Environment.WorkingSet / 1e6:0.0} MB resident: anonymous {anonymous / 1e6:0.0}, "
                    + $"C heap's main arena {heap / 1e6:0.0}, compiled code {code / 1e6:0.0}, files {files / 1e6:0.0}; "
                    + $"C heap {info.uordblks / 1e6:0.0} in use and {info.fordblks / 1e6:0.0} free in its arenas, "
                    + $"{info.hblkhd / 1e6:0.0} in {info.hblks} blocks of their own; managed heap "
                    + $"{GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6:0.0} committed; "
                    + $"{System.Diagnostics.Process.GetCurrentProcess().Threads.Count} threads; our textures and targets "
                    + $"{Gpu.HeldTextures.Sum(texture => texture.DriverBytes) / 1e6:0.0}; blocks of their own, MB, "
                    + $"come and gone: {string.Join(' ', changed)}"
            )
        );
    }

    /// <summary>Resident bytes of the C heap's main arena, of anonymous code, of files and of the other anonymous pages.</summary>
    static (long Heap, long Code, long Files, long Anonymous) Resident()
    {
        var (heap, code, files, anonymous) = (0L, 0L, 0L, 0L);
        var (path, isCode) = ("", false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var first = line.AsSpan(0, Math.Max(0, line.IndexOf(' ')));
            if (first.Contains('-') && !first.Contains(':'))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                (path, isCode) = (fields.Length > 5 ? fields[5].Trim() : "", fields[1].Contains('x'));
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var bytes = long.Parse(line["Rss:".Length..^"kB".Length], CultureInfo.InvariantCulture) * 1024;
                if (path == "[heap]")
                    heap += bytes;
                else if (path == "" && isCode)
                    code += bytes;
                else if (path == "" || path.StartsWith('['))
                    anonymous += bytes;
                else
                    files += bytes;
            }
        }
        return (heap, code, files, anonymous);
    }

    /// <summary>
    /// The C heap's blocks of their own, counted by size. Such a block begins a mapping, or follows another one that the
    /// system merged with it, with a header that gives its size and marks it as mapped.
    /// </summary>
    static unsafe SortedDictionary<ulong, int> MappedBlocks()
    {
        var bySize = new SortedDictionary<ulong, int>();
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 5 || fields[1] != "rw-p")
                continue;
            var range = fields[0].Split('-');
            var (start, end) = (
                ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            );
            for (var at = start; at + 16 <= end; )
            {
                var header = (ulong*)at;
                var (offset, size) = (header[0], header[1] & SizeBits);
                if ((header[1] & IsMapped) == 0 || offset > 4096 || offset % 16 != 0 || size < 4096 || at + size > end)
                    break;
                bySize[size] = bySize.GetValueOrDefault(size) + 1;
                at += size;
            }
        }
        return bySize;
    }
}
