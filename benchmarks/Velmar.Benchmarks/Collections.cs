using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Velmar.Benchmarks;

/// <summary>
/// The collections of the walk's changes with what set each off: a change that is asked for, the young generation's
/// budget, or large objects, which the collector counts against the oldest generation and so collects fully.
/// </summary>
/// <remarks>
/// The runtime hands its events over late, on a thread of its own, so they are matched to changes by time. Large
/// objects are named by type, from the runtime's samples, one for each 100 KB or so allocated, and so are small ones:
/// what a change allocates is what drives its young collections. What another thread allocated is marked "elsewhere".
/// </remarks>
sealed class Collections : EventListener
{
    const EventKeywords Collector = (EventKeywords)0x1;

    /// <summary>The runtime's causes, by number.</summary>
    static readonly string[] reasons =
    [
        "young budget",
        "asked for",
        "low memory",
        "empty",
        "large objects",
        "young space",
        "large space",
        "asked for, not forced",
        "stress",
        "low memory, blocking",
        "asked for, packing",
        "the host's low memory",
        "provisional mode",
        "the host's low memory, blocking",
        "background tuning, young",
        "background tuning, large",
        "background stepping",
        "asked for, aggressive",
    ];

    const int LargeKind = 1;

    readonly ConcurrentQueue<(DateTime At, int Depth, int Reason)> started = [];
    readonly ConcurrentQueue<(DateTime At, string Type, long Bytes)> large = [];
    readonly ConcurrentQueue<(DateTime At, string Type, long Bytes)> small = [];
    readonly List<(string Screen, DateTime From, DateTime To)> changes = [];

    /// <summary>The system's number for the thread that makes the listener, the game's.</summary>
    readonly int mainThread = int.Parse(
        Path.GetFileName(Directory.ResolveLinkTarget("/proc/thread-self", returnFinalTarget: false)!.FullName),
        CultureInfo.InvariantCulture
    );

    public void Add(string screen, DateTime from, DateTime to) => changes.Add((screen, from, to));

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Collector);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        var isTick = data.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) == true;
        if (!isTick && data.EventName?.StartsWith("GCStart", StringComparison.Ordinal) != true)
            return;
        var payload = data.PayloadNames!.Zip(data.Payload!).ToDictionary(pair => pair.First, pair => pair.Second);
        if (isTick)
        {
            (
                Convert.ToInt32(payload["AllocationKind"], CultureInfo.InvariantCulture) == LargeKind ? large : small
            ).Enqueue(
                (
                    data.TimeStamp.ToUniversalTime(),
                    (string)payload["TypeName"]! + ((int)data.OSThreadId == mainThread ? "" : " elsewhere"),
                    Convert.ToInt64(payload["AllocationAmount64"], CultureInfo.InvariantCulture)
                )
            );
            return;
        }
        started.Enqueue(
            (
                data.TimeStamp.ToUniversalTime(),
                Convert.ToInt32(payload["Depth"], CultureInfo.InvariantCulture),
                Convert.ToInt32(payload["Reason"], CultureInfo.InvariantCulture)
            )
        );
    }

    /// <summary>A line for each change: its collections, deepest first, with their causes.</summary>
    public IEnumerable<string> Report()
    {
        // What is still on its way comes within a second.
        Thread.Sleep(1500);
        var (all, allLarge, allSmall) = (started.ToArray(), large.ToArray(), small.ToArray());
        foreach (var (screen, from, to) in changes)
        {
            var within = all.Where(gc => gc.At >= from && gc.At <= to)
                .GroupBy(gc => (gc.Depth, gc.Reason))
                .OrderByDescending(group => group.Key.Depth)
                .Select(group =>
                    $"{group.Count()} of gen{group.Key.Depth} for {(group.Key.Reason < reasons.Length ? reasons[group.Key.Reason] : $"reason {group.Key.Reason}")}"
                );
            yield return $"{screen, -20} {string.Join(", ", within)}; large objects: {Heaviest(allLarge, 4)}; small "
                + $"objects: {Heaviest(allSmall, 8)}";

            string Heaviest((DateTime At, string Type, long Bytes)[] ticks, int count) =>
                string.Join(
                    ", ",
                    ticks
                        .Where(tick => tick.At >= from && tick.At <= to)
                        .GroupBy(tick => tick.Type)
                        .Select(group => (Type: group.Key, Bytes: group.Sum(tick => tick.Bytes)))
                        .OrderByDescending(group => group.Bytes)
                        .Take(count)
                        .Select(group => $"{group.Type} {group.Bytes / 1e6:0.0} MB")
                );
        }
    }
}
