using Stowmere;

namespace Velmar.Benchmarks;

/// <summary>
/// What the asset batches have spent so far, as <see cref="AssetTotals"/> sums it: taken before and after a screen
/// change, the difference says where the change's loading went.
/// </summary>
readonly record struct AssetSpending(
    TimeSpan Reading,
    TimeSpan Decoding,
    TimeSpan Building,
    TimeSpan Delivering,
    int Read,
    long ReadBytes,
    int TakenUp
)
{
    public static AssetSpending Now() =>
        new(
            AssetTotals.Reading,
            AssetTotals.Decoding,
            AssetTotals.Building,
            AssetTotals.Delivering,
            AssetTotals.Read,
            AssetTotals.ReadBytes,
            AssetTotals.TakenUp
        );

    public static AssetSpending operator -(AssetSpending after, AssetSpending before) =>
        new(
            after.Reading - before.Reading,
            after.Decoding - before.Decoding,
            after.Building - before.Building,
            after.Delivering - before.Delivering,
            after.Read - before.Read,
            after.ReadBytes - before.ReadBytes,
            after.TakenUp - before.TakenUp
        );

    public override string ToString() =>
        $"reading {Reading.TotalMilliseconds:0} ms ({Read} bundles of {ReadBytes / 1e6:0.0} MB read, {TakenUp} taken "
        + $"up kept), decoding {Decoding.TotalMilliseconds:0} ms, building views {Building.TotalMilliseconds:0} ms, "
        + $"handing assets over {Delivering.TotalMilliseconds:0} ms";
}
