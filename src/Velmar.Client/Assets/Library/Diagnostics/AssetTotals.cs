using System.Diagnostics;

namespace Stowmere;

/// <summary>
/// What the process's batches have done so far, summed over them all: a measurement reads it before and after a screen
/// change to tell what the change spent in reading files, decoding them, building its views and handing assets over,
/// and how many bundles it read where it could have taken up one kept. Batches that overlap each count their own time,
/// so the times may add up to more than the change took.
/// </summary>
public static class AssetTotals
{
    static long readingTicks,
        decodingTicks,
        buildingTicks,
        deliveringTicks;

    /// <summary>Time spent holding a batch's files: reading, checking and deciphering those not in memory yet.</summary>
    public static TimeSpan Reading => Stopwatch.GetElapsedTime(0, readingTicks);

    /// <summary>Time spent decoding a batch's assets on the workers before they are handed over.</summary>
    public static TimeSpan Decoding => Stopwatch.GetElapsedTime(0, decodingTicks);

    /// <summary>Time spent building the scenes that batches load, and handing them over.</summary>
    public static TimeSpan Building => Stopwatch.GetElapsedTime(0, buildingTicks);

    /// <summary>Time spent loading assets from their bundles on the main thread and handing them over.</summary>
    public static TimeSpan Delivering => Stopwatch.GetElapsedTime(0, deliveringTicks);

    /// <summary>Bundles read from their files.</summary>
    public static int Read { get; private set; }

    /// <summary>What the bundles read held in their files.</summary>
    public static long ReadBytes { get; private set; }

    /// <summary>Bundles that a batch found kept, decoded, and took up again instead of reading.</summary>
    public static int TakenUp { get; private set; }

    internal static void AddReading(long startedAt) => readingTicks += Stopwatch.GetTimestamp() - startedAt;

    internal static void AddDecoding(long startedAt) => decodingTicks += Stopwatch.GetTimestamp() - startedAt;

    internal static void AddBuilding(long startedAt) => buildingTicks += Stopwatch.GetTimestamp() - startedAt;

    internal static void AddDelivering(long startedAt) => deliveringTicks += Stopwatch.GetTimestamp() - startedAt;

    internal static void AddRead(IEnumerable<AssetLoadData> files)
    {
        foreach (var file in files)
            (Read, ReadBytes) = (Read + 1, ReadBytes + file.CatalogItem.Size);
    }

    internal static void AddTakenUp() => TakenUp++;
}
