using System.Text;
using Stowmere;

namespace Velmar.ContentBuilder;

/// <summary>
/// Puts a checked pack in place. Served files are named by their content and the catalog comes after them, so a server
/// that is running offers a whole pack at every moment: the last one, or else the title's part of the first.
/// </summary>
sealed class PackWriter(PackLayout layout, EncryptorResolver ciphers)
{
    const int VersionLength = 12;

    readonly System.Threading.Lock publishing = new();

    /// <summary>The catalog of the title's part while it is what the server offers; null before and after.</summary>
    Catalog? part;

    /// <summary>Whether what the pack's folder offers is the title's part of a first pack, and not a whole one.</summary>
    public static bool OffersPart(PackLayout layout) => File.Exists(PartMarker(layout)) && layout.IsServed;

    static string PartMarker(PackLayout layout) => Path.Combine(layout.Root, "part");

    /// <returns>The resource version.</returns>
    public string Write(PackDraft pack)
    {
        lock (publishing)
        {
            part = null;
            var version = Publish(pack, completion: null).Version!;
            File.Delete(PartMarker(layout));
            return version;
        }
    }

    /// <summary>
    /// Offers the title's part of a first pack, unchecked, while the rest is made: everything that comes with the game,
    /// and a catalog of the part's assets alone, which says how much of the whole is made. <see cref="Write"/> then puts
    /// the whole pack in its place.
    /// </summary>
    public void WriteTitlePart(PackDraft titlePart, float completion)
    {
        lock (publishing)
        {
            Directory.CreateDirectory(layout.Root);
            File.WriteAllBytes(PartMarker(layout), []);
            part = Publish(titlePart, completion);
        }
    }

    /// <summary>Tells, in a new version of the part's catalog, how much of the whole is made. Nothing before the part.</summary>
    public void UpdateCompletion(float completion)
    {
        lock (publishing)
            if (part is not null && completion > part.Completion)
                part = PublishCatalog(part with { Version = null, Completion = completion });
    }

    Catalog Publish(PackDraft pack, float? completion)
    {
        var targets = new AssetTargetFactory(pack.Sources.Folder);
        var items = pack
            .Assets.Where(asset => !asset.IsPackaged)
            .AsParallel()
            .AsOrdered()
            .Select(asset => Serve(asset, targets.Create(asset)))
            .ToArray();

        var streaming = pack
            .Assets.Where(asset => asset.IsPackaged)
            .Select(asset => (File: PackagedResources.FileOf(asset.Path), Bytes: asset.ToFile()))
            .Append((File: PackLayout.BootMasterPath, Bytes: pack.Sources.MasterFile))
            .ToDictionary(entry => Path.Combine(layout.Streaming, entry.File), entry => entry.Bytes);
        foreach (var (file, bytes) in streaming)
            Update(file, bytes);
        CopyPages(pack.Sources);
        Update(layout.MasterFile, pack.Sources.ServerMasterFile);
        var catalog = PublishCatalog(new(null, items, items.Sum(item => item.Size), completion));

        KeepOnly(layout.Streaming, streaming.Keys);
        KeepOnly(layout.AssetFolder, items.Select(item => Path.Combine(layout.AssetFolder, item.FileName)));
        return catalog;
    }

    /// <summary>Writes the catalog, and then its version, which the server goes by.</summary>
    /// <returns>The catalog with its version.</returns>
    Catalog PublishCatalog(Catalog catalog)
    {
        var cipher = ciphers.GetEncryptor(EncryptorResolver.InnerFileEncryptionType);
        var version = RuntimeUtility.BytesToMd5(catalog.Encrypt(cipher))[..VersionLength];
        var published = catalog with { Version = version };
        Update(layout.CatalogFile, published.Encrypt(cipher));
        Update(layout.VersionFile, Encoding.UTF8.GetBytes(version));
        return published;
    }

    void CopyPages(Sources sources)
    {
        var pages = sources
            .Files("pages")
            .Select(Publish)
            .ToDictionary(page => Path.Combine(layout.Root, page.Path), page => page.Bytes);
        foreach (var (file, bytes) in pages)
            Update(file, bytes);
        KeepOnly(Directory.CreateDirectory(layout.Pages).FullName, pages.Keys);
    }

    static (string Path, byte[] Bytes) Publish(SourceFile page) =>
        Path.GetExtension(page.Path) == ".svg"
            ? (Path.ChangeExtension(page.Path, ".png"), ((Picture)Art.FromSvg(page).Texture).ToPng())
            : (page.Path, page.Bytes);

    CatalogItem Serve(Asset asset, AssetTarget target)
    {
        var bytes = ciphers.GetEncryptor(target.EncryptionType).Encrypt(asset.ToFile());
        var hash = RuntimeUtility.BytesToMd5(bytes);
        // The client takes a stored file of this name for the right one, so new content needs a new name.
        var fileName = RuntimeUtility.TextToMd5(target.LoadPath + hash);
        var file = new FileInfo(Path.Combine(layout.AssetFolder, fileName));
        if (!file.Exists || file.Length != bytes.Length)
            AtomicFile.Write(file.FullName, bytes);
        return new()
        {
            LoadPath = target.LoadPath,
            AssetPath = target.AssetPath,
            FileName = fileName,
            IsAssetBundle = !asset.IsRaw,
            Size = bytes.Length,
            Hash = hash,
            DownloadStep = target.DownloadStep,
            EncryptionType = target.EncryptionType,
            Dependencies = [.. asset.Dependencies],
        };
    }

    static void Update(string file, byte[] bytes)
    {
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            AtomicFile.Write(file, bytes);
    }

    static void KeepOnly(string folder, IEnumerable<string> files)
    {
        foreach (
            var stale in Directory
                .GetFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories)
                .Except(files.Select(Path.GetFullPath))
        )
            File.Delete(stale);
    }
}
