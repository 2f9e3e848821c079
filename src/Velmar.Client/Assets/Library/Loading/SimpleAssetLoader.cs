namespace Stowmere;

/// <summary>A stored file to read, and what the catalog says of it.</summary>
public readonly record struct AssetLoadData(string StorePath, CatalogItem CatalogItem)
{
    public override string ToString() => $"StorePath: {StorePath}, CatalogItem: {CatalogItem}";
}

/// <summary>Reads stored files. Results match the list element by element; a failure leaves nothing loaded.</summary>
public interface IAssetLoader
{
    Task<byte[][]> LoadBytesAsync(IReadOnlyList<AssetLoadData> loadData);

    Task<AssetBundle[]> LoadAssetBundleAsync(IReadOnlyList<AssetLoadData> data);
}

/// <summary>Checks each file against the catalog and deciphers it. Broken files are deleted and reported together.</summary>
public sealed class SimpleAssetLoader(IEncryptorResolver resolver) : IAssetLoader
{
    const int ReadAttempts = 3;
    const double RetryPauseSeconds = 0.02;

    public async Task<byte[][]> LoadBytesAsync(IReadOnlyList<AssetLoadData> loadData)
    {
        var contents = new byte[loadData.Count][];
        List<AssetFileBrokenException> broken = [];
        var (next, failedAttempts) = (0, 0);
        while (next < loadData.Count)
        {
            try
            {
                if (loadData.Count > 1)
                    await Background.Run(ReadRemaining);
                else
                    ReadRemaining();
            }
            catch (IOException) when (++failedAttempts < ReadAttempts)
            {
                Log.Warning(
                    "ファイルのwriteとreadが競合したのでリトライします。 StorePath:" + loadData[next].StorePath
                );
                await Wait.Seconds(failedAttempts * RetryPauseSeconds);
            }
        }
        return broken.Count == 0
            ? contents
            : throw Discard(broken, "アセットファイルが壊れていました。該当ファイルは削除しました。");

        void ReadRemaining()
        {
            for (; next < loadData.Count; next++, failedAttempts = 0)
            {
                try
                {
                    contents[next] = LoadBytes(loadData[next]);
                }
                catch (AssetFileBrokenException error)
                {
                    broken.Add(error);
                }
            }
        }
    }

    public async Task<AssetBundle[]> LoadAssetBundleAsync(IReadOnlyList<AssetLoadData> data)
    {
        List<AssetBundle> bundles = [];
        List<AssetFileBrokenException> broken = [];
        foreach (var (file, content) in data.Zip(await LoadBytesAsync(data)))
        {
            try
            {
                bundles.Add(AssetBundle.FromBytes(content));
            }
            catch (InvalidDataException error)
            {
                broken.Add(new(file, error.Message));
            }
        }
        if (broken.Count == 0)
            return [.. bundles];
        bundles.ForEach(bundle => bundle.Unload());
        throw Discard(broken, "アセットバンドルのLoadに失敗しました。該当ファイルは削除しました。");
    }

    byte[] LoadBytes(AssetLoadData data)
    {
        var stored = LoadFile(data);
        if (RuntimeUtility.BytesToMd5(stored) != data.CatalogItem.Hash)
            ThrowAssetFileBrokenException(data, "アセットのハッシュがカタログと一致しませんでした。");
        return resolver.GetEncryptor(data.CatalogItem.EncryptionType).Decrypt(stored);
    }

    static byte[] LoadFile(AssetLoadData data)
    {
        using var file = File.Open(data.StorePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length != data.CatalogItem.Size)
            ThrowAssetFileBrokenException(data, "アセットのファイルサイズがカタログと一致しませんでした。");
        var buffer = new byte[data.CatalogItem.Size];
        file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return buffer;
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
