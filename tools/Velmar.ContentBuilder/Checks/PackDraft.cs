using Velmar.Database;

namespace Velmar.ContentBuilder;

/// <summary>A pack that is built but not yet written: what the checks look at.</summary>
sealed class PackDraft
{
    readonly ILookup<string, Asset> byPath;

    public PackDraft(Sources sources, IEnumerable<Asset> assets)
    {
        Sources = sources;
        var master = Asset.Raw(AssetManagerUtility.MasterLoadPath, sources.MasterFile) with { Origin = "the tables" };
        Assets = [.. assets.Append(master).OrderBy(asset => asset.Path, StringComparer.Ordinal)];
        byPath = Assets.ToLookup(asset => asset.Path);
    }

    public Sources Sources { get; }

    public MemoryDatabase Master => Sources.Master;

    /// <summary>Downloaded and packaged alike, in order of path.</summary>
    public IReadOnlyList<Asset> Assets { get; }

    /// <summary>Whether the catalog will have this load path.</summary>
    public bool Offers(string loadPath) => byPath[loadPath].Any(asset => !asset.IsPackaged);

    /// <summary>The asset as the game would get it; null if there is none of that type.</summary>
    public T? Load<T>(string path)
        where T : class =>
        byPath[path].FirstOrDefault(asset => !asset.IsRaw) is { } asset ? AssetKinds.Decode(asset.Stored) as T : null;

    /// <summary>A fault at the file and line that a row of <see cref="Master"/> came from.</summary>
    public ContentFault Fault(object row, string problem) => new(Sources.Tables.LocationOf(row), problem);

    /// <summary>A fault for each asset that a row needs and the catalog lacks.</summary>
    public IEnumerable<ContentFault> RequireAssets<TRow>(
        IEnumerable<TRow> rows,
        Func<TRow, IEnumerable<string>> loadPaths
    )
        where TRow : class =>
        from row in rows
        from loadPath in loadPaths(row)
        where !Offers(loadPath)
        select Fault(row, $"The asset '{loadPath}' is missing.");
}
