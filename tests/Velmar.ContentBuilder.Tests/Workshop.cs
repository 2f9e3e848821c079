/*
 * Gives a test a ContentBuild over a temporary folder that holds its sources, pack and cache. The
 * constructor writes the first files and Write adds or replaces others. Catalog, Items, Fetch and
 * Snapshot read what is on disk in the pack, so they need a run of Build before them. Dispose
 * deletes the whole folder.
 */
using Stowmere;

namespace Velmar.ContentBuilder.Tests;

/// <summary>A content folder of a test's own, with its pack and cache.</summary>
sealed class Workshop : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmar-content-");

    public Workshop(params (string Path, string Text)[] files)
    {
        var sources = folder.CreateSubdirectory("content").FullName;
        // Build must be set before the files are written, because Write takes its folder from it.
        Build = new(
            sources,
            new(Path.Combine(folder.FullName, "pack")),
            Path.Combine(folder.FullName, "cache"),
            AssetKeys.From(Settings.Current)
        )
        {
            Recipes = [new FolderAssets()],
            Title = TitlePart.TablesOnly,
            Checks = [new AssetCheck(), new TableCheck(), new TableAdvice()],
        };
        foreach (var (path, text) in files)
            Write(path, text);
    }

    public ContentBuild Build { get; }

    /// <summary>
    /// Each use reads and decrypts the catalog file again, so it shows the latest run.
    /// </summary>
    public CatalogItem[] Items => Catalog.Items;

    /// <summary>The catalog that the server offers now.</summary>
    public Catalog Catalog =>
        Catalog.Decrypt(
            File.ReadAllBytes(Build.Pack.CatalogFile),
            new EncryptorResolver(Build.Keys).GetEncryptor(EncryptionType.Composite)
        );

    /// <summary>
    /// The rectangle fills the view box, so the picture has one colour throughout. The attributes
    /// go into the svg element as they stand.
    /// </summary>
    public static string Square(string color, int side = 8, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {side} {side}" {attributes}><rect width="{side}" height="{side}" fill="{color}"/></svg>""";

    public void Write(string path, string text) =>
        AtomicFile.Write(Path.Combine(Build.SourceFolder, path), RuntimeUtility.Utf8ToByte(text));

    /// <summary>The deciphered file of a load path.</summary>
    public byte[] Fetch(string loadPath)
    {
        // Throws unless exactly one item has this load path.
        var item = Items.Single(item => item.LoadPath == loadPath);
        var served = File.ReadAllBytes(Path.Combine(Build.Pack.AssetFolder, item.FileName));
        // The catalog's size and hash describe the file as served, still enciphered, so they are
        // compared before it is decrypted.
        Assert.Equal((item.Size, item.Hash), (served.Length, RuntimeUtility.BytesToMd5(served)));
        return new EncryptorResolver(Build.Keys).GetEncryptor(item.EncryptionType).Decrypt(served);
    }

    /// <summary>The name and digest of each file that the server or the game gets.</summary>
    public string[] Snapshot() =>
        [
            .. new[] { Build.Pack.Served, Build.Pack.Streaming }
                .SelectMany(part => Directory.GetFiles(part, "*", SearchOption.AllDirectories))
                .Select(file =>
                    $"{Path.GetRelativePath(Build.Pack.Root, file)} {RuntimeUtility.BytesToMd5(File.ReadAllBytes(file))}"
                )
                .Order(),
        ];

    public void Dispose() => folder.Delete(recursive: true);
}
