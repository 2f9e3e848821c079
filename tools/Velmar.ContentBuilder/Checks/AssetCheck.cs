/*
 * Gathers faults about the assets themselves: paths made twice, what the catalog finds wrong with
 * the dependency graph, and problems of single assets. `Check` joins the three and puts each fault
 * at the origin of its asset. `Problems` yields only the end of a sentence, which `Check`
 * completes with the path and a full stop.
 */
using Stowmere;

namespace Velmar.ContentBuilder;

/// <summary>Every asset has a path of its own and can be loaded, with all that it depends on.</summary>
sealed class AssetCheck : IPackCheck
{
    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        [
            .. Repeats(pack),
            .. Cycles(pack),
            .. from asset in pack.Assets
            from problem in Problems(asset, pack)
            select new ContentFault(asset.Origin, $"'{asset.Path}' {problem}."),
        ];

    /// <summary>
    /// Packaged and downloaded assets are grouped apart, so one of each may share a path. Three of
    /// a kind give two faults, both naming the first.
    /// </summary>
    static IEnumerable<ContentFault> Repeats(PackDraft pack) =>
        from asset in pack.Assets
        group asset by (asset.Path, asset.IsPackaged) into twins
        from twin in twins.Skip(1)
        select new ContentFault(twin.Origin, $"'{twin.Path}' is also made by {twins.First().Origin}.");

    static IEnumerable<ContentFault> Cycles(PackDraft pack)
    {
        // Repeated paths are dropped first because `ToDictionary` would throw on them; `Repeats`
        // already reports those.
        var assets = pack
            .Assets.Where(asset => !asset.IsPackaged)
            .DistinctBy(asset => asset.Path)
            .ToDictionary(asset => asset.Path);
        CatalogItem[] items =
        [
            .. assets.Values.Select(asset => new CatalogItem
            {
                LoadPath = asset.Path,
                FileName = "draft",
                Dependencies = [.. asset.Dependencies],
            }),
        ];
        return (Catalog.Empty with { Items = items })
            .Faults()
            .Select(fault => new ContentFault(assets[fault.LoadPath].Origin, $"'{fault.LoadPath}' {fault.Problem}."));
    }

    static IEnumerable<string> Problems(Asset asset, PackDraft pack)
    {
        // Splitting "a//b" gives an empty middle segment, so doubled, leading and trailing slashes
        // are caught, as is an empty path.
        if (asset.Path.Split('/').Any(segment => segment is "" or "." or ".."))
            yield return "is no load path";
        if (asset.IsRaw && asset.Bytes.Length == 0)
            yield return "is empty";
        if (asset.IsPackaged && (asset.IsRaw || asset.Dependencies.Count > 0))
            yield return "is packaged, so it can be no raw file and have no dependencies";
        // `Offers` ignores packaged assets, so a dependency that is only packaged counts as
        // missing.
        foreach (var dependency in asset.Dependencies.Where(dependency => !pack.Offers(dependency)))
            yield return $"depends on '{dependency}', which is missing";
        if (asset.Kind == AssetKinds.Data && ReadingError(asset) is { } error)
            yield return $"cannot be read: {error.TrimEnd('.')}";
    }

    static string? ReadingError(Asset asset)
    {
        try
        {
            AssetKinds.Decode(asset.Stored);
            return null;
        }
        catch (InvalidDataException error)
        {
            return error.InnerException?.Message;
        }
    }
}
