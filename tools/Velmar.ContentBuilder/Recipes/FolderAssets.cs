using Velmar.ContentBuilder.Interface;

namespace Velmar.ContentBuilder;

/// <summary>The files of content/assets and content/packaged. Each loads by its path there, without the extension.</summary>
sealed class FolderAssets : IRecipe
{
    const string AtlasSuffix = ".atlas/";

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
            { Extension: ".svg" } file => Asset.Sprite(path, Art.FromSvg(CommonAtlas.Inline(file))),
            { Extension: ".txt" } file => Asset.Text(path, file.Text),
            { Extension: ".json" } file => new(path, AssetKinds.Data, file.Bytes),
            var file => Asset.Raw(path, file.Bytes),
        };
}
