using System.Text;

namespace Velmar.Engine;

/// <summary>An asset as a bundle holds it: bytes, and the one of the <see cref="AssetKinds"/> that decodes them.</summary>
public sealed record StoredAsset(string Path, string Kind, byte[] Bytes)
{
    /// <summary>The last segment of the path.</summary>
    public string Name => System.IO.Path.GetFileName(Path);

    public string ReadText() => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public BinaryReader OpenReader() => new(new MemoryStream(Bytes, writable: false));
}
