namespace Stowmere;

/// <summary>A loaded file that is not a bundle.</summary>
public sealed class RawAsset
{
    /// <summary>The stored file, which is still enciphered unless its encryption type is none.</summary>
    public required string AbsolutePath { get; set; }

    /// <summary>
    /// The deciphered bytes, if they were asked for. Those of a large file stored plain lie in its mapped view
    /// (<see cref="MappedFile"/>), which closes once the asset is unloaded: whoever keeps them longer, as a movie's player
    /// does, takes a share of it.
    /// </summary>
    public ReadOnlyMemory<byte>? Data { get; set; }

    public required CatalogItem CatalogItem { get; set; }

    public override string ToString() => $"AbsolutePath: {AbsolutePath}, Data: {Data}";
}
