using System.Text;

namespace Velmar.ContentBuilder;

/// <summary>One thing that the game can load by path: an asset of one of the <see cref="AssetKinds"/>, or a raw file.</summary>
sealed record Asset(string Path, string Kind, byte[] Bytes)
{
    const string RawKind = "";

    /// <summary>It comes with the game, as one of the <see cref="PackagedResources"/>, and is not in the catalog.</summary>
    public bool IsPackaged { get; init; }

    /// <summary>The load paths of the bundles that are loaded along with this one.</summary>
    public IReadOnlyList<string> Dependencies { get; init; } = [];

    /// <summary>Further assets in the same bundle, which have no catalog item of their own.</summary>
    public IReadOnlyList<StoredAsset> Companions { get; init; } = [];

    /// <summary>The name of the step that made it.</summary>
    public string Origin { get; init; } = "";

    public bool IsRaw => Kind == RawKind;

    public StoredAsset Stored => new(Path, Kind, Bytes);

    public static Asset Raw(string path, byte[] bytes) => new(path, RawKind, bytes);

    public static Asset Text(string path, string text) => new(path, AssetKinds.Text, Encoding.UTF8.GetBytes(text));

    /// <summary>An object of a class that is marked <see cref="DataAssetAttribute"/>.</summary>
    /// <remarks>It depends on the assets that its links name.</remarks>
    public static Asset Data(string path, object value)
    {
        var text = Text(path, DataAssets.Write(value));
        return text with { Kind = AssetKinds.Data, Dependencies = AssetJson.LinksIn(text.Bytes) };
    }

    /// <summary>A picture that loads as a sprite or as a texture, with its levels of detail.</summary>
    public static Asset Sprite(string path, Picture picture, float density = 1) =>
        Sprite(path, new Sprite(picture, density));

    /// <inheritdoc cref="Sprite(string, Picture, float)"/>
    public static Asset Sprite(string path, Sprite sprite) => Single(path, AssetKinds.Sprite, sprite, withLevels: true);

    /// <summary>A picture that fills the screen behind it, which the game draws at about its own size.</summary>
    public static Asset Backdrop(string path, Sprite sprite) =>
        Single(path, AssetKinds.Backdrop, sprite, withLevels: false);

    /// <summary>
    /// A drawn figure, a pilot's portrait, bust or cut-in or a machine's picture, loaded as a sprite with its levels of
    /// detail: a large one is stored compressed with its transparency.
    /// </summary>
    public static Asset Figure(string path, Sprite sprite) =>
        Single(path, AssetKinds.Sprite, sprite, withLevels: true, isFigure: true);

    static Asset Single(string path, string kind, Sprite sprite, bool withLevels, bool isFigure = false) =>
        new(
            path,
            kind,
            SheetPacker.Single(sprite with { Name = System.IO.Path.GetFileName(path) }, withLevels, isFigure).Encode()
        );

    public static Asset Atlas(string path, IEnumerable<Sprite> sprites) =>
        new(path, AssetKinds.Atlas, SheetPacker.Pack([.. sprites]).Encode());

    /// <summary>
    /// An atlas whose sprites that only some screens draw lie on pages of their own, each on its own sheet, so that a
    /// screen holds only the pages that it draws.
    /// </summary>
    public static Asset Atlas(string path, IEnumerable<Sprite> shared, IEnumerable<IEnumerable<Sprite>> pages) =>
        new(
            path,
            AssetKinds.Atlas,
            SpriteSheet.EncodeAtlas(SheetPacker.Pack([.. shared]), pages.Select(page => SheetPacker.Pack([.. page])))
        );

    /// <summary>The file that the game gets, before it is enciphered. The array is the caller's.</summary>
    public byte[] ToFile() => IsRaw ? [.. Bytes] : AssetBundle.Pack([Stored, .. Companions]);
}
