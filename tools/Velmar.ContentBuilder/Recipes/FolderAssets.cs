using Velmar.ContentBuilder.Interface;

namespace Velmar.ContentBuilder;

/// <summary>The files of content/assets and content/packaged. Each loads by its path there, without the extension.</summary>
sealed class FolderAssets : IRecipe
{
    const string AtlasSuffix = ".atlas/";

    /// <summary>
    /// The folders whose pictures fill the screen behind what is shown over them, drawn at about their size, which are
    /// stored as backdrops, without levels of detail: a loading cover's scene, 1750 x 750, held from the first cover on,
    /// took 7.0 MB with them in place of 5.25.
    /// </summary>
    static readonly string[] backdropFolders = ["Loading/"];

    public IEnumerable<Step> Plan(Sources sources) =>
        [.. Plan(sources, "assets", isPackaged: false), .. Plan(sources, "packaged", isPackaged: true)];

    static IEnumerable<Step> Plan(Sources sources, string folder, bool isPackaged) =>
        from file in sources.Files(folder)
        where !ShotInsets.Uses(file)
        group file by AtlasOf(file) ?? file.Path into files
        let path = Path.ChangeExtension(files.Key[(folder.Length + 1)..], null)
        select Step.Of(
            $"content/{files.Key}",
            (Path: path, Files: files.ToArray(), IsPackaged: isPackaged),
            static input => [Convert(input.Path, input.Files) with { IsPackaged = input.IsPackaged }]
        );

    static string? AtlasOf(SourceFile file) =>
        file.Path.IndexOf(AtlasSuffix, StringComparison.Ordinal) is >= 0 and var start
            ? file.Path[..(start + AtlasSuffix.Length - 1)]
            : null;

    static Asset Convert(string path, SourceFile[] files) =>
        files[0] switch
        {
            var file when AtlasOf(file) is not null => Asset.Atlas(path, files.Select(Art.FromSvg)),
            { Extension: ".svg" } file
                when backdropFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal)) => Asset.Backdrop(
                path,
                Art.FromSvg(CommonAtlas.Inline(file))
            ),
            { Extension: ".svg" } file => Asset.Sprite(path, Art.FromSvg(CommonAtlas.Inline(file))),
            { Extension: ".txt" } file => Asset.Text(path, file.Text),
            { Extension: ".json" } file => new(path, AssetKinds.Data, file.Bytes),
            { Extension: ".material" } file => new(path, AssetKinds.Material, file.Bytes),
            var file => Asset.Raw(path, file.Bytes),
        };
}
