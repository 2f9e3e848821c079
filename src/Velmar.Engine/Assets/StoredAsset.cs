using System.Text;

namespace Velmar.Engine;

/// <summary>An asset as a bundle holds it: bytes, and the one of the <see cref="AssetKinds"/> that decodes them.</summary>
public sealed record StoredAsset(string Path, string Kind, byte[] Bytes)
{
    /// <summary>
    /// The bytes, when the bundle keeps them in the C heap in place of <see cref="Bytes"/>, which are then empty: a
    /// model's megabytes, read once to be decoded and then let go (see <see cref="AssetBundle"/>).
    /// </summary>
    public NativeArray<byte>? Outside { get; init; }

    /// <summary>The last segment of the path.</summary>
    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>How many bytes the asset is stored in, wherever they lie.</summary>
    public int Length => Outside?.Length ?? Bytes.Length;

    public string ReadText() => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public BinaryReader OpenReader() => new(new MemoryStream(Bytes, writable: false));

    /// <summary>The bytes, wherever they lie: those outside for as long as the bundle holds them.</summary>
    public ReadOnlySpan<byte> Contents => Outside is { } outside ? outside.Span : Bytes;
}
