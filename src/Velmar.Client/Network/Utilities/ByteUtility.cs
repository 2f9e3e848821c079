/*
 * Converts between UTF-8 text and bytes, and packs or unpacks gzip wholly in memory.
 * UnzipOrDefaultText ties these together: it tests the leading bytes, then either unpacks and
 * decodes or just decodes.
 */
using System.IO.Compression;
using System.Text;

namespace Velmar;

/// <summary>Conversions between texts and bytes, plain or gzipped.</summary>
public static class ByteUtility
{
    public static ReadOnlySpan<byte> BomHead => [0xEF, 0xBB, 0xBF];

    public static ReadOnlySpan<byte> ZipHead => [0x1F, 0x8B];

    public static string GetString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static byte[] GetBytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// A null array becomes an empty span, so null, or an array shorter than the mark, gives false
    /// and does not throw.
    /// </summary>
    public static bool IsBom(byte[]? bytes) => bytes.AsSpan().StartsWith(BomHead);

    /// <summary>Drops the first three bytes, whatever they are: ask <see cref="IsBom"/> first.</summary>
    public static byte[] ConvertToNoBom(byte[] bytes) => bytes[BomHead.Length..];

    public static bool IsZip(byte[]? bytes) => bytes.AsSpan().StartsWith(ZipHead);

    public static byte[] Zip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The inner block disposes the gzip stream before ToArray, because its last data and
        // trailer are written only then; the array would otherwise be cut short.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    public static byte[] Unzip(byte[] bytes)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);
        return plain.ToArray();
    }

    public static string UnzipToText(byte[] bytes) => GetString(Unzip(bytes));

    public static string UnzipOrDefaultText(byte[] bytes) => IsZip(bytes) ? UnzipToText(bytes) : GetString(bytes);
}
