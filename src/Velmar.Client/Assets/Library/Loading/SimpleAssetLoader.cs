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
    /// Several files, or a large one, are read, checked and deciphered on a worker, one after another. A file that is
    /// being written meanwhile is read again a moment later. A large file stored plain, such as a movie, is mapped
    /// rather than read: its view is the caller's to give back.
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
        var onWorker = loadData.Count > 1 || loadData is [{ CatalogItem.Size: > LargestLoadedInPlace }];
        try
        {
            var next = 0;
            for (var attempt = 0; next < loadData.Count; attempt++)
            {
                // The files from the next one on are read in turn, up to one that is being written meanwhile.
                var from = next;
                IOException? conflict;
                (next, conflict) = onWorker
                    ? await Background.Run(() => ReadInTurn(loadData, from, reading, contents, broken))
                    : ReadInTurn(loadData, from, reading, contents, broken);
                if (conflict is null)
                    break;
                if (next > from)
                    attempt = 0;
                if (attempt == ReadAttempts - 1)
                    ExceptionDispatchInfo.Throw(conflict);
                Log.Warning(
                    "A file was read while it was being written; retrying. StorePath:" + loadData[next].StorePath
                );
                await Wait.Seconds((attempt + 1) * RetryPauseSeconds);
            }
        }
        catch
        {
            Close(contents);
            throw;
        }
        if (broken.Count == 0)
            return contents;
        Close(contents);
        throw Discard(broken, "The asset file was broken, so it was deleted.");
    }

    /// <summary>
    /// Reads the files from <paramref name="from"/> on, one after another, a broken one left out and told; any other
    /// failure ends the reading.
    /// </summary>
    /// <returns>Where the reading stopped: past the last file, or at the one that could not be read just now.</returns>
    (int Next, IOException? Conflict) ReadInTurn(
        IReadOnlyList<AssetLoadData> loadData,
        int from,
        Reading reading,
        Plain[] contents,
        List<AssetFileBrokenException> broken
    )
    {
        for (var index = from; index < loadData.Count; index++)
        {
            try
            {
                contents[index] = LoadOne(loadData[index], reading);
            }
            catch (AssetFileBrokenException damage)
            {
                broken.Add(damage);
            }
            catch (IOException conflict)
            {
                return (index, conflict);
            }
        }
        return (loadData.Count, null);
    }

    static void Close(Plain[] contents)
    {
        foreach (var content in contents)
        {
            ((IDisposable?)content.Mapped)?.Dispose();
            content.Scratch?.Dispose();
        }
    }

    Plain LoadOne(AssetLoadData data, Reading reading) =>
        reading switch
        {
            Reading.MappedIfPlain
                when data.CatalogItem.Size > LargestLoadedInPlace
                    && data.CatalogItem.EncryptionType == (int)Velmar.EncryptionType.None => Map(data),
            Reading.IntoScratch => LoadIntoScratch(data),
            _ => LoadBytes(data),
        };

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
