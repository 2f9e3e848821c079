using System.Diagnostics;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;

namespace Stowmere;

/// <summary>A stored file to read, and what the catalog says of it.</summary>
public readonly record struct AssetLoadData(string StorePath, CatalogItem CatalogItem)
{
    public override string ToString() => $"StorePath: {StorePath}, CatalogItem: {CatalogItem}";
}

/// <summary>Reads stored files. Results match the list element by element; a failure leaves nothing loaded.</summary>
public interface IAssetLoader
{
    /// <summary>A large file that is stored plain is read in place, from a view of it (<see cref="MappedFile"/>).</summary>
    Task<ReadOnlyMemory<byte>[]> LoadBytesAsync(IReadOnlyList<AssetLoadData> loadData);

    Task<AssetBundle[]> LoadAssetBundleAsync(IReadOnlyList<AssetLoadData> data);
}

/// <summary>Checks each file against the catalog and deciphers it. Broken files are deleted and reported together.</summary>
public sealed class SimpleAssetLoader(IEncryptorResolver resolver) : IAssetLoader
{
    const int ReadAttempts = 3;
    const double RetryPauseSeconds = 0.02;

    /// <summary>
    /// Below this a lone file is read, checked and deciphered as it is asked for, quicker than the trip to a worker
    /// and back. Above it the digest and the cipher held the main thread up by milliseconds: 4 to 9 ms of each change
    /// to home. Above it, too, an array would go among the managed large objects: a file stored plain is mapped instead.
    /// </summary>
    const long LargestLoadedInPlace = 256 << 10;

    /// <summary>
    /// Several files, or a large one, are read, checked and deciphered on the background's workers side by side. A file
    /// that is being written meanwhile is read again a moment later. A large file stored plain, such as a movie, is
    /// mapped rather than read: its view is the caller's to give back.
    /// </summary>
    public async Task<ReadOnlyMemory<byte>[]> LoadBytesAsync(IReadOnlyList<AssetLoadData> loadData) =>
        Array.ConvertAll(
            await LoadPlainAsync(loadData, Reading.MappedIfPlain),
            plain =>
                plain.Mapped is { } mapped ? (ReadOnlyMemory<byte>)mapped.Memory
                : plain.Length == plain.Bytes.Length ? plain.Bytes
                : plain.Bytes[..plain.Length]
        );

    /// <inheritdoc cref="LoadBytesAsync"/>
    /// <returns>Each file's bytes, deciphered where they were read: the plain ones are the first so many of them.</returns>
    async Task<Plain[]> LoadPlainAsync(IReadOnlyList<AssetLoadData> loadData, Reading reading)
    {
        var contents = new Plain[loadData.Count];
        List<AssetFileBrokenException> broken = [];
        int[] due = [.. Enumerable.Range(0, loadData.Count)];
        for (var attempt = 1; due.Length > 0; attempt++)
        {
            var outcomes =
                due.Length > 1 || loadData[due[0]].CatalogItem.Size > LargestLoadedInPlace
                    ? await Task.WhenAll(
                        due.Select(index => Background.RunOnWorkers(() => TryLoadBytes(loadData[index], reading)))
                    )
                    : [TryLoadBytes(loadData[due[0]], reading)];
            List<int> conflicts = [];
            foreach (var (index, (content, failure)) in due.Zip(outcomes))
            {
                if (content is { } plain)
                    contents[index] = plain;
                else if (failure is AssetFileBrokenException damage)
                    broken.Add(damage);
                else if (attempt < ReadAttempts)
                    conflicts.Add(index);
                else
                {
                    Close(contents);
                    ExceptionDispatchInfo.Throw(failure!);
                }
            }
            due = [.. conflicts];
            if (due.Length == 0)
                break;
            foreach (var index in due)
                Log.Warning(
                    "A file was read while it was being written; retrying. StorePath:" + loadData[index].StorePath
                );
            await Wait.Seconds(attempt * RetryPauseSeconds);
        }
        if (broken.Count == 0)
            return contents;
        Close(contents);
        throw Discard(broken, "The asset file was broken, so it was deleted.");
    }

    static void Close(Plain[] contents)
    {
        foreach (var content in contents)
        {
            ((IDisposable?)content.Mapped)?.Dispose();
            content.Scratch?.Dispose();
        }
    }

    /// <summary>The content, or why there is none: the file is damaged, or it could not be read just now.</summary>
    (Plain? Content, Exception? Failure) TryLoadBytes(AssetLoadData data, Reading reading)
    {
        try
        {
            var isLarge = data.CatalogItem.Size > LargestLoadedInPlace;
            return (
                reading switch
                {
                    Reading.MappedIfPlain
                        when isLarge && data.CatalogItem.EncryptionType == (int)Velmar.EncryptionType.None => Map(data),
                    Reading.IntoScratch => LoadIntoScratch(data),
                    _ => LoadBytes(data),
                },
                null
            );
        }
        catch (Exception error) when (error is AssetFileBrokenException or IOException)
        {
            return (null, error);
        }
    }

    public async Task<AssetBundle[]> LoadAssetBundleAsync(IReadOnlyList<AssetLoadData> data)
    {
        List<AssetBundle> bundles = [];
        List<AssetFileBrokenException> broken = [];
        var contents = await LoadPlainAsync(data, Reading.IntoScratch);
        try
        {
            foreach (var (file, content) in data.Zip(contents))
            {
                try
                {
                    bundles.Add(
                        content.Scratch is { } scratch
                            ? AssetBundle.FromBytes(scratch.Span[..content.Length])
                            : AssetBundle.FromBytes(content.Bytes, content.Length)
                    );
                }
                catch (InvalidDataException error)
                {
                    broken.Add(new(file, error.Message));
                }
            }
        }
        finally
        {
            Close(contents);
        }
        if (broken.Count == 0)
            return [.. bundles];
        bundles.ForEach(bundle => bundle.Unload());
        throw Discard(broken, "The asset bundle could not be loaded, so its file was deleted.");
    }

    /// <summary>
    /// Deciphers the stored bytes where they were read: a bundle of pictures read into one array and deciphered into a
    /// second left both in the large-object heap, which is not packed, to be given up a moment later.
    /// </summary>
    Plain LoadBytes(AssetLoadData data)
    {
        var stored = LoadFile(data);
        if (RuntimeUtility.BytesToMd5(stored) != data.CatalogItem.Hash)
            ThrowAssetFileBrokenException(data, "The asset's hash does not match the catalog.");
        return new(stored, resolver.GetEncryptor(data.CatalogItem.EncryptionType).DecryptInPlace(stored));
    }

    /// <summary>
    /// A bundle's file, read, checked and deciphered in the C heap, which takes the block back as soon as the bundle has
    /// copied its assets out: read into an array, a large file was a large object left for a full collection, with a
    /// hole behind it, and the many small ones of a battle's loading were young garbage enough to set off a collection.
    /// </summary>
    Plain LoadIntoScratch(AssetLoadData data)
    {
        using var file = File.Open(data.StorePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length != data.CatalogItem.Size)
            ThrowAssetFileBrokenException(data, "The asset's file size does not match the catalog.");
        var scratch = new NativeArray<byte>(checked((int)data.CatalogItem.Size));
        try
        {
            file.ReadAtLeast(scratch.Span, scratch.Length, throwOnEndOfStream: false);
            if (Convert.ToHexStringLower(MD5.HashData(scratch.Span)) != data.CatalogItem.Hash)
                ThrowAssetFileBrokenException(data, "The asset's hash does not match the catalog.");
            var plain = resolver.GetEncryptor(data.CatalogItem.EncryptionType).DecryptInPlace(scratch.Span);
            return new([], plain, Scratch: scratch);
        }
        catch
        {
            scratch.Dispose();
            throw;
        }
    }

    /// <summary>A plain file checked where it lies, and left there.</summary>
    static Plain Map(AssetLoadData data)
    {
        MappedFile mapped;
        try
        {
            mapped = MappedFile.Open(data.StorePath, data.CatalogItem.Size);
        }
        catch (InvalidDataException)
        {
            ThrowAssetFileBrokenException(data, "The asset's file size does not match the catalog.");
            throw;
        }
        if (Convert.ToHexStringLower(MD5.HashData(mapped.GetSpan())) == data.CatalogItem.Hash)
            return new([], mapped.Length, mapped);
        ((IDisposable)mapped).Dispose();
        ThrowAssetFileBrokenException(data, "The asset's hash does not match the catalog.");
        throw new UnreachableException();
    }

    static byte[] LoadFile(AssetLoadData data)
    {
        using var file = File.Open(data.StorePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length != data.CatalogItem.Size)
            ThrowAssetFileBrokenException(data, "The asset's file size does not match the catalog.");
        var buffer = new byte[data.CatalogItem.Size];
        file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return buffer;
    }

    /// <summary>
    /// A file's bytes, of which the first <paramref name="Length"/> are plain; or, for a file stored plain and read in
    /// place, its view.
    /// </summary>
    readonly record struct Plain(
        byte[] Bytes,
        int Length,
        MappedFile? Mapped = null,
        NativeArray<byte>? Scratch = null
    );

    /// <summary>
    /// Where a file is read to, rather than an array: a large file stored plain, its own view; a bundle's, the C heap.
    /// </summary>
    enum Reading
    {
        MappedIfPlain,
        IntoScratch,
    }

    static void ThrowAssetFileBrokenException(AssetLoadData data, string message) =>
        throw new AssetFileBrokenException(data, $"Message:{message}, AssetLoadData:{data}");

    static AggregateFileBrokenException Discard(List<AssetFileBrokenException> broken, string message)
    {
        foreach (var error in broken)
        {
            Log.Warning(error.Message);
            File.Delete(error.AssetLoadData.StorePath);
        }
        return new(message, broken);
    }
}
