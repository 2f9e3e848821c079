namespace Stowmere;

/// <summary>A loaded file that is not a bundle.</summary>
public sealed class RawAsset
{
    /// <summary>The stored file, which is still enciphered unless its encryption type is none.</summary>
    public required string AbsolutePath { get; set; }

    /// <summary>The deciphered bytes, if they were asked for.</summary>
    public byte[]? Data { get; set; }

    public required CatalogItem CatalogItem { get; set; }

    public override string ToString() => $"AbsolutePath: {AbsolutePath}, Data: {Data}";
}
