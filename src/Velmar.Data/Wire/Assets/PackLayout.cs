using Stowmere;

namespace Velmar;

/// <summary>Where things lie in a built content pack.</summary>
public sealed record PackLayout(string Root)
{
    /// <summary>Where the boot copy of the master file lies below <see cref="Streaming"/>.</summary>
    public const string BootMasterPath = "3B91D0A4F72C5E1B60D48/7C2E94A1B0DF53E8AC9071D46B2E3A";

    /// <summary>What the asset server offers: the catalog, and the folder of asset files.</summary>
    public string Served => Path.Combine(Root, "served");

    public string CatalogFile => Path.Combine(Served, RuntimeConst.EncryptedCatalogFileName);

    public string AssetFolder => Path.Combine(Served, RuntimeConst.EncryptedAssetDirectoryName);

    /// <summary>The web pages that the local server offers.</summary>
    public string Pages => Path.Combine(Root, "pages");

    /// <summary>What comes with the game.</summary>
    public string Streaming => Path.Combine(Root, "streaming");

    /// <summary>The master file in the clear, for the server.</summary>
    public string MasterFile => Path.Combine(Root, "master");

    /// <summary>Written last, and only when the version changes.</summary>
    public string VersionFile => Path.Combine(Root, "version");

    /// <summary>Whether a server can offer it: the whole pack, or the part of a first one that is made first.</summary>
    public bool IsServed => File.Exists(VersionFile);

    /// <summary>The resource version, which changes whenever the catalog does.</summary>
    public string ReadVersion() => File.ReadAllText(VersionFile);
}
