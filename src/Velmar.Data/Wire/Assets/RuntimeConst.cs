namespace Stowmere;

/// <summary>The fixed names on the asset server.</summary>
public static class RuntimeConst
{
    public const string EncryptedCatalogFileName = "k71c0fa5e8d26b94c3f07ae1d58b62c9";
    public const string EncryptedAssetDirectoryName = "Asset";
}
