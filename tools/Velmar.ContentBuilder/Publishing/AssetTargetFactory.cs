using Stowmere;

namespace Velmar.ContentBuilder;

/// <summary>One file that goes into a catalog.</summary>
sealed record AssetTarget(
    string LoadPath,
    string AssetPath,
    int EncryptionType,
    int DownloadStep,
    string[] IncludeAssetPaths
)
{
    public override string ToString() =>
        $"LoadPath: {LoadPath}, AssetPath: {AssetPath}, EncryptionType: {EncryptionType}, DownloadStep: {DownloadStep}";
}

/// <summary>Decides under which cipher each asset is served, and with which download step.</summary>
sealed class AssetTargetFactory(string sourceFolder)
{
    /// <summary>Each step's file lists the beginnings of its load paths. The longest match wins.</summary>
    readonly (string Prefix, DownloadStep Step)[] steps =
    [
        .. from step in Enum.GetValues<DownloadStep>()
        from prefix in AssetLogManager.ImportPathsText(Path.Combine(sourceFolder, "download-steps", $"{step}.json"))
        orderby prefix.Length descending
        select (prefix, step),
    ];

    public AssetTarget Create(Asset asset) =>
        new(
            asset.Path,
            asset.Path,
            (int)CipherOf(asset),
            (int)steps.FirstOrDefault(rule => asset.Path.StartsWith(rule.Prefix, StringComparison.Ordinal)).Step,
            [.. asset.Companions.Select(companion => companion.Path)]
        );

    static EncryptionType CipherOf(Asset asset) =>
        asset switch
        {
            { Path: AssetManagerUtility.MasterLoadPath } => EncryptionType.Composite,
            // Sound and movies are played straight from their stored files.
            { IsRaw: true } => EncryptionType.None,
            { Kind: AssetKinds.Text or AssetKinds.Data or AssetKinds.View } => EncryptionType.Aes,
            _ => EncryptionType.Xor,
        };
}
