namespace Stowmere;

/// <summary>One downloadable file. Items are compared by identity.</summary>
public sealed class CatalogItem
{
    /// <summary>The name by which code asks for it.</summary>
    public required string LoadPath { get; init; }

    /// <summary>The name of the asset inside its bundle.</summary>
    public string AssetPath { get; init; } = "";

    public required string FileName { get; init; }

    public bool IsAssetBundle { get; init; }

    /// <summary>Of the file as it is served, still enciphered.</summary>
    public long Size { get; init; }

    /// <summary>The MD5 digest of the file as it is served, in lower-case hex.</summary>
    public string Hash { get; init; } = "";

    public int DownloadStep { get; init; }

    public int EncryptionType { get; init; }

    /// <summary>The load paths that are loaded along with this one.</summary>
    public string[] Dependencies
    {
        get => field ?? [];
        init;
    }

    public override string ToString() =>
        $"LoadPath: {LoadPath}, AssetPath: {AssetPath}, FileName: {FileName}, IsAssetBundle: {IsAssetBundle}, "
        + $"Size: {Size}, Hash: {Hash}, DownloadStep: {DownloadStep}, EncryptionType: {EncryptionType}, "
        + $"Dependencies: {Dependencies}";
}
