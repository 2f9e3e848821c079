using System.Security.Cryptography;
using System.Text.Json;

namespace Stowmere;

/// <summary>The current catalog by load path, and its stored copy.</summary>
public sealed class CatalogManager
{
    readonly string storePath;
    readonly IEncryptor encryptor;
    readonly Dictionary<string, CatalogItem> cache = [];

    public CatalogManager(DirectoryInfo rootDirectory, IEncryptor encryptor)
    {
        ArgumentNullException.ThrowIfNull(rootDirectory);
        ArgumentNullException.ThrowIfNull(encryptor);
        storePath = $"{rootDirectory.FullName}/{RuntimeConst.EncryptedCatalogFileName}";
        this.encryptor = encryptor;
        Cache(ReadStored());
    }

    public string? Version { get; set; }

    public bool HasVersion => Version is not null;

    /// <summary>Null for a whole pack; for the part of one that a server offers while it makes the rest, the share made.</summary>
    public float? Completion { get; private set; }

    public bool ShouldUpdateVersion(string version)
    {
        ArgumentNullException.ThrowIfNull(version);
        return string.IsNullOrEmpty(Version) || Version != version;
    }

    /// <summary>Replaces the catalog whole. A failure leaves both the current and the stored one as they were.</summary>
    public void UpdateCatalog(byte[] encryptedCatalogBytes, string version)
    {
        ArgumentNullException.ThrowIfNull(encryptedCatalogBytes);
        ArgumentNullException.ThrowIfNull(version);
        var catalog = Catalog.Decrypt(encryptedCatalogBytes, encryptor) with { Version = version };
        AtomicFile.Write(storePath, catalog.Encrypt(encryptor));
        Cache(catalog);
    }

    public bool ExistsInCatalog(string loadPath)
    {
        ArgumentNullException.ThrowIfNull(loadPath);
        return cache.ContainsKey(loadPath);
    }

    /// <summary>A live view, in catalog order.</summary>
    public IReadOnlyCollection<CatalogItem> GetAllCatalogItems() => cache.Values;

    public CatalogItem GetCatalogItemWithoutDependencies(string loadPath) =>
        cache.GetValueOrDefault(loadPath) ?? throw new NullAssetException(loadPath);

    /// <summary>Counts the item and its dependencies into the output, each once for every way it is reached.</summary>
    public void GetCatalogItems(string loadPath, Dictionary<CatalogItem, int> output)
    {
        ArgumentNullException.ThrowIfNull(loadPath);
        ArgumentNullException.ThrowIfNull(output);
        Expand(loadPath, output);
    }

    public void GetCatalogItems(IEnumerable<string> loadPaths, Dictionary<CatalogItem, int> output)
    {
        ArgumentNullException.ThrowIfNull(loadPaths);
        ArgumentNullException.ThrowIfNull(output);
        foreach (var loadPath in loadPaths)
            Expand(loadPath, output);
    }

    /// <summary>Every item of the step, in catalog order, with its dependencies of whatever step.</summary>
    public void GetCatalogItems(int downloadStep, Dictionary<CatalogItem, int> output)
    {
        foreach (var item in cache.Values)
            if (item.DownloadStep == downloadStep)
                Expand(item.LoadPath, output);
    }

    void Expand(string loadPath, Dictionary<CatalogItem, int> output)
    {
        var item = GetCatalogItemWithoutDependencies(loadPath);
        output[item] = output.GetValueOrDefault(item) + 1;
        foreach (var dependency in item.Dependencies)
            Expand(dependency, output);
    }

    Catalog ReadStored()
    {
        try
        {
            return File.Exists(storePath) ? Catalog.Decrypt(File.ReadAllBytes(storePath), encryptor) : Catalog.Empty;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or CryptographicException
                        or JsonException
                        or InvalidDataException
            )
        {
            Log.Warning(error.ToString());
            return Catalog.Empty;
        }
    }

    void Cache(Catalog catalog)
    {
        cache.Clear();
        foreach (var item in catalog.Items)
            cache.Add(item.LoadPath, item);
        Version = catalog.Version;
        Completion = catalog.Completion;
    }
}
