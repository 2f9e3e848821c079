using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Velmar.Benchmarks;

/// <summary>
/// On the quick run with VELMAR_BENCH_JIT=1, the methods that the runtime compiled on the main thread in each change,
/// the slowest first, with the time each took: what the images compiled ahead leave to the first call. With
/// VELMAR_BENCH_FIRST_CALLS naming a file as well, it writes there the list of what the main thread compiled in the
/// whole walk, in the order it came, which the game then compiles behind its first screens (<see cref="FirstCalls"/>).
/// </summary>
/// <remarks>As with <see cref="Collections"/>, the runtime's events come late and are matched to changes by time.</remarks>
sealed class Compilations : EventListener
{
    const EventKeywords Jit = (EventKeywords)0x10;
    readonly ConcurrentDictionary<ulong, (DateTime At, string Name, int Thread)> begun = [];
    readonly ConcurrentQueue<(DateTime At, string Name, double Ms, int Thread)> done = [];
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
            EnableEvents(source, EventLevel.Verbose, Jit);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (
            data.EventName
            is not (
                "MethodJittingStarted_V1"
                or "MethodLoadVerbose_V1"
                or "MethodLoadVerbose_V2"
                or "MethodJittingStarted"
            )
        )
            return;
        var payload = data.PayloadNames!.Zip(data.Payload!).ToDictionary(pair => pair.First, pair => pair.Second);
        var id = Convert.ToUInt64(payload["MethodID"], CultureInfo.InvariantCulture);
        var at = data.TimeStamp.ToUniversalTime();
        if (data.EventName.StartsWith("MethodJittingStarted", StringComparison.Ordinal))
            begun[id] = (at, $"{payload["MethodNamespace"]}::{payload["MethodName"]}", (int)data.OSThreadId);
        else if (begun.TryRemove(id, out var start))
            done.Enqueue((start.At, start.Name, (at - start.At).TotalMilliseconds, start.Thread));
    }

    /// <summary>Where the list of the walk's first calls is written, if it is asked for.</summary>
    public static string? ListAsked => Environment.GetEnvironmentVariable("VELMAR_BENCH_FIRST_CALLS");

    /// <summary>
    /// Each method that the main thread compiled, once, in the order it came, leaving out the bench's and the
    /// driver's own code, and what no line can name for the game to compile: the stubs that the runtime makes as it
    /// runs, and generic methods, whose arguments the runtime does not tell. What the way to home compiled comes
    /// last: the bench is there before the list is half read, and has compiled it itself, but a player's first start
    /// waits on the title and the login long enough for it to be ready for home.
    /// </summary>
    public void WriteList(string path)
    {
        string[] left = ["Velmar.Benchmarks.", "Velmar.Drive."];
        var walked = changes.Count > 0 ? changes[0].From : DateTime.MaxValue;
        var names = done.Where(m => m.Thread == mainThread)
            .OrderBy(m => m.At < walked)
            .ThenBy(m => m.At)
            .Select(m => m.Name)
            .Where(name => !left.Any(start => name.StartsWith(start, StringComparison.Ordinal)))
            .Distinct();
        var types = new FirstCalls.TypeNames();
        names = names.Where(name => FirstCalls.Resolve(name, types).Count > 0);
        File.WriteAllLines(path, names);
    }

    /// <summary>A heading for each change, and under it its slowest compilations.</summary>
    public IEnumerable<string> Report()
    {
        // What is still on its way comes within a second.
        Thread.Sleep(1500);
        var all = done.ToArray();
        foreach (var (screen, from, to) in changes)
        {
            var within = all.Where(m => m.At >= from && m.At <= to && m.Thread == mainThread).ToArray();
            yield return $"== {screen}: {within.Length} methods, {within.Sum(m => m.Ms):0.0} ms";
            foreach (var m in within.OrderByDescending(m => m.Ms).Take(60))
                yield return $"   {m.Ms, 6:0.00} {m.Name}";
        }
    }
}
