namespace Stowmere;

/// <summary>A stored asset file, as it was when it was listed.</summary>
public readonly record struct AssetFileInfo(string FileName, string StorePath, long Size)
{
    public override string ToString() => $"StorePath: {StorePath}, Size: {Size}";
}

/// <summary>Lists the files directly inside a directory.</summary>
public interface IAssetFileCollector
{
    Task<AssetFileInfo[]> CollectAssetFileInfoAsync(DirectoryInfo directory);
}

/// <summary>Deletes stored files. One that is already gone is no error.</summary>
public interface IAssetFileDeleter
{
    Task DeleteFiles(AssetFileInfo[] DeleeteAssetFiles);
}

/// <inheritdoc/>
public sealed class SimpleAssetFileCollector : IAssetFileCollector
{
    public Task<AssetFileInfo[]> CollectAssetFileInfoAsync(DirectoryInfo directory) =>
        Background.Run(() =>
            Array.ConvertAll(directory.GetFiles(), file => new AssetFileInfo(file.Name, file.FullName, file.Length))
        );
}

/// <inheritdoc/>
public sealed class SimpleAssetFileDeleter : IAssetFileDeleter
{
    public async Task DeleteFiles(AssetFileInfo[] DeleeteAssetFiles)
    {
        Log.Info($"Deleting a total of {Formats.Count(DeleeteAssetFiles.Sum(file => file.Size))} bytes of files.");
        await Background.Run(() => Array.ForEach(DeleeteAssetFiles, file => File.Delete(file.StorePath)));
        Log.Info("The files are deleted.");
    }
}
