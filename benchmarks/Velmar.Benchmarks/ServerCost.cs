/*
 * Listens to the runtime's JIT events while the server apart runs, and prints what the process
 * holds when the run ends. ServerApart.Run creates it before the server, so that compilation
 * during the start is counted too, and calls Report once its input has ended. The event callbacks
 * fill two dictionaries that Report reads. The report goes to standard error there, since standard
 * output carries the answers to orders.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Velmar.Benchmarks;

/// <summary>
/// What the server apart cost its own process once the walk is over, with VELMAR_BENCH_MEMORY=1: its managed heap, the
/// methods that the runtime compiled for it by namespace and the size of their code by tier, SQLite's own memory, what
/// a copy of the master database holds, its threads, and its resident memory by mapping.
/// </summary>
sealed class ServerCost : EventListener
{
    const EventKeywords Jit = (EventKeywords)0x10;
    /// <summary>
    /// Concurrent, as events arrive on whichever threads raise them. The initializers matter: they
    /// run before the base constructor, which can already call OnEventSourceCreated and so let
    /// events in.
    /// </summary>
    readonly ConcurrentDictionary<string, int> compiled = [];
    readonly ConcurrentDictionary<string, long> codeBytes = [];

    /// <summary>
    /// Null when not asked for, which makes the caller's using and its Report call do nothing.
    /// </summary>
    public static ServerCost? StartIfAsked() =>
        Environment.GetEnvironmentVariable("VELMAR_BENCH_MEMORY") == "1" ? new() : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Jit);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventName is "MethodLoadVerbose_V1" or "MethodLoadVerbose_V2")
        {
            var size = Convert.ToInt64(data.Payload![data.PayloadNames!.IndexOf("MethodSize")]);
            var ns = data.Payload![data.PayloadNames!.IndexOf("MethodNamespace")] as string ?? "";
            var flags = Convert.ToInt64(data.Payload![data.PayloadNames!.IndexOf("MethodFlags")]);
            // Keeps the first part of the name: "System.Collections.Generic.List`1[System.Int32]"
            // counts under "System".
            var root = ns.StartsWith("dynamicClass", StringComparison.Ordinal) ? "dynamic" : ns.Split('.', '`', '[')[0];
            // The tier is the three bits from bit 7 up: flags of 0x180 give 3.
            var tier = (flags >> 7) & 7;
            // Sizes only add up: a method compiled again at another tier counts under both.
            codeBytes.AddOrUpdate($"{root} tier {tier}", size, (_, total) => total + size);
            return;
        }
        if (data.EventName is not ("MethodJittingStarted_V1" or "MethodJittingStarted"))
            return;
        var space = data.Payload![data.PayloadNames!.IndexOf("MethodNamespace")] as string ?? "";
        // Cuts the type arguments off, so that all instantiations of a generic type share one
        // count.
        var cut = space.IndexOf('[');
        compiled.AddOrUpdate(cut > 0 ? space[..cut] : space, 1, (_, count) => count + 1);
    }

    public void Report(TextWriter to)
    {
        Thread.Sleep(1500);
        // Describes the last collection that ran, not the heap at this moment, hence the forced
        // one before the second reading.
        var before = GC.GetGCMemoryInfo();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var after = GC.GetGCMemoryInfo();
        to.WriteLine(
            $"server apart: managed heap {before.HeapSizeBytes / 1e6:F1} MB, committed {before.TotalCommittedBytes / 1e6:F1};"
                + $" after a full collection {after.HeapSizeBytes / 1e6:F1} MB, committed {after.TotalCommittedBytes / 1e6:F1}"
        );
        to.WriteLine(
            $"server apart: {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled at run time,"
                + $" {System.Runtime.JitInfo.GetCompiledILBytes() / 1e3:F0} kB of IL"
        );
        foreach (var (space, count) in compiled.OrderByDescending(pair => pair.Value).Take(40))
            to.WriteLine($"  {count, 6} {space}");
        foreach (var (root, bytes) in codeBytes.OrderByDescending(pair => pair.Value).Take(20))
            to.WriteLine($"  code {bytes / 1e3, 8:F0} kB {root}");
        // The final 0 leaves SQLite's high-water mark as it is.
        SQLitePCL.raw.sqlite3_status(SQLitePCL.raw.SQLITE_STATUS_MEMORY_USED, out var sqliteNow, out var sqliteHigh, 0);
        SQLitePCL.raw.sqlite3_status(
            SQLitePCL.raw.SQLITE_STATUS_PAGECACHE_OVERFLOW,
            out var pagesNow,
            out var pagesHigh,
            0
        );
        to.WriteLine(
            $"server apart: SQLite holds {sqliteNow / 1e6:F2} MB (at most {sqliteHigh / 1e6:F2}), page cache {pagesNow / 1e6:F2} MB (at most {pagesHigh / 1e6:F2})"
        );
        // Passing true collects first, so the difference is what the parsed database keeps alive,
        // without the garbage of parsing.
        var bare = GC.GetTotalMemory(true);
        var master = new Velmar.Database.MemoryDatabase(File.ReadAllBytes(PackStamp.WorkingCopyPack.MasterFile));
        to.WriteLine(
            $"server apart: a master database parsed again holds {(GC.GetTotalMemory(true) - bare) / 1e6:F2} MB"
        );
        // Without this the collection in the second reading could free the database before it is
        // measured.
        GC.KeepAlive(master);
        to.WriteLine(
            $"server apart: {File.ReadLines("/proc/self/status").First(line => line.StartsWith("Threads:", StringComparison.Ordinal))}"
        );
        var resident = new Dictionary<string, long>();
        var name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A mapping's heading has an address range, a device such as 08:01 and, in sixth
            // place, a path if it has one. The Rss line below it, in kB, is added to that name, so
            // a file mapped in several pieces gets one total.
            if (parts.Length >= 5 && parts[0].Contains('-') && parts[3].Contains(':'))
                name = parts.Length > 5 ? Path.GetFileName(parts[5]) : "[anonymous]";
            else if (parts is ["Rss:", var kb, ..])
                resident[name] = resident.GetValueOrDefault(name) + long.Parse(kb);
        }
        to.WriteLine($"server apart: {resident.Values.Sum() / 1024.0:F1} MB resident");
        foreach (var (file, kb) in resident.OrderByDescending(pair => pair.Value).Take(40))
            to.WriteLine($"  {kb / 1024.0, 7:F2} {file}");
    }
}
