using System.Globalization;

namespace Velmar.Benchmarks;

/// <summary>
/// The most memory the process held since it was started, in bytes. On Linux that is the kernel's own high-water mark,
/// which sees every page, the driver's and Skia's too, the moment it is touched; elsewhere the working set is sampled.
/// </summary>
sealed class PeakMemory : IDisposable
{
    const string Status = "/proc/self/status";
    const string ClearRefs = "/proc/self/clear_refs";

    readonly Timer? sampler;
    readonly PeakBreakdown? breakdown;
    long sampled;

    PeakMemory(bool isBrokenDown)
    {
        breakdown = isBrokenDown ? PeakBreakdown.StartIfAsked() : null;
        if (!CanReset())
            sampler = new(_ => Sample(), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(10));
    }

    /// <summary>Forgets the mark left by what came before, such as building the pack, and starts a new one.</summary>
    /// <param name="isBrokenDown">Whether the parts are read too, when they are asked for: for one mark of a run.</param>
    public static PeakMemory Start(bool isBrokenDown = true) => new(isBrokenDown);

    public long Bytes => sampler is null ? HighWaterMark() ?? 0 : Math.Max(Interlocked.Read(ref sampled), Now());

    public void Dispose()
    {
        sampler?.Dispose();
        breakdown?.Dispose();
    }

    static long Now() => Environment.WorkingSet;

    void Sample()
    {
        var now = Now();
        for (var seen = Interlocked.Read(ref sampled); now > seen; seen = Interlocked.Read(ref sampled))
            if (Interlocked.CompareExchange(ref sampled, now, seen) == seen)
                return;
    }

    /// <summary>Writing 5 sets the mark back to what the process holds now.</summary>
    static bool CanReset()
    {
        if (!File.Exists(ClearRefs) || HighWaterMark() is null)
            return false;
        try
        {
            File.WriteAllText(ClearRefs, "5");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The line "VmHWM:  123456 kB".</summary>
    internal static long? HighWaterMark()
    {
        if (!File.Exists(Status))
            return null;
        foreach (var line in File.ReadLines(Status))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line["VmHWM:".Length..^"kB".Length], CultureInfo.InvariantCulture) * 1024;
        return null;
    }
}
