/*
 * Stateless helpers that build download URLs, hash bytes or text to MD5 hex, and reject calls on a
 * disposed object; text is hashed as its UTF-8 bytes.
 */
using System.Security.Cryptography;
using System.Text;

namespace Stowmere;

/// <summary>The addresses, digests and text encoding of the asset server's protocol.</summary>
public static class RuntimeUtility
{
    public static string GetCatalogUrl(string downloadRootUrl, string version) =>
        $"{downloadRootUrl}/{version}/{RuntimeConst.EncryptedCatalogFileName}?v={version}";

    /// <summary>
    /// Unlike the catalog's URL, the path here has no version: only the query changes between
    /// versions.
    /// </summary>
    public static string GetCatalogItemUrl(string downloadRootUrl, DownloadData data) =>
        $"{downloadRootUrl}/{RuntimeConst.EncryptedAssetDirectoryName}/{data.CatalogItem.FileName}?v={data.Version}";

    /// <summary>
    /// Gives 32 lower-case hex digits, also for empty input.
    /// </summary>
    public static string BytesToMd5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string TextToMd5(string text) => BytesToMd5(Utf8ToByte(text));

    /// <summary>
    /// The prefix stays readable before the digest and is not hashed.
    /// </summary>
    public static string TextToMd5WithPrefix(string prefix, string text) => prefix + TextToMd5(text);

    public static string ByteToUtf8(byte[] data) => Encoding.UTF8.GetString(data);

    public static byte[] Utf8ToByte(string text) => Encoding.UTF8.GetBytes(text);

    internal static void ThrowIfDisposed(bool isDisposed)
    {
        if (isDisposed)
            throw new ObjectDisposedException(objectName: null, "Already disposed.");
    }
}
