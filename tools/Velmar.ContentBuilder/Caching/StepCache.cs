/*
 * Stores the assets a step made in one binary file per key, so that a later build can read them
 * back. `Keep` writes a result, `Find` reads it and renews its time stamp, and `Trim` deletes by
 * that stamp. The layout exists only as the matching order of calls in `Find` and `Write`, so the
 * two must change together.
 */
namespace Velmar.ContentBuilder;

/// <summary>The results of steps, a file each, named by the digest of what went in. Any number of builds may share it.</summary>
sealed class StepCache(string folder)
{
    static readonly TimeSpan keptUnused = TimeSpan.FromDays(14);

    readonly DirectoryInfo directory = Directory.CreateDirectory(folder);

    public Asset[]? Find(string key)
    {
        // A missing file and one that ends too early both raise an `IOException`, so either counts
        // as a miss.
        try
        {
            var bytes = File.ReadAllBytes(FileOf(key));
            // Marks the result as used, since `Trim` goes by the last write time.
            File.SetLastWriteTimeUtc(FileOf(key), DateTime.UtcNow);
            using var reader = new BinaryReader(new MemoryStream(bytes));
            return reader.ReadList(() =>
                new Asset(reader.ReadString(), reader.ReadString(), reader.ReadBlock())
                {
                    IsPackaged = reader.ReadBoolean(),
                    Dependencies = reader.ReadList(reader.ReadString),
                    Companions = reader.ReadList(() =>
                        new StoredAsset(reader.ReadString(), reader.ReadString(), reader.ReadBlock())
                    ),
                }
            );
        }
        catch (IOException)
        {
            return null;
        }
    }

    public bool Has(string key) => File.Exists(FileOf(key));

    /// <summary>Whether it holds no result at all, as in a fresh clone.</summary>
    public bool IsEmpty => !directory.EnumerateFiles("*.step").Any();

    public void Keep(string key, Asset[] assets)
    {
        // The result is written under a random name and renamed once the writer has closed it, so
        // another build never finds a half-written file under the key.
        var temporary = FileOf(Path.GetRandomFileName());
        using (var writer = new BinaryWriter(File.Create(temporary)))
            writer.WriteList(assets, asset => Write(writer, asset));
        File.Move(temporary, FileOf(key), overwrite: true);
    }

    public void Trim()
    {
        foreach (
            var file in directory.GetFiles("*.step").Where(file => file.LastWriteTimeUtc < DateTime.UtcNow - keptUnused)
        )
            file.Delete();
    }

    static void Write(BinaryWriter writer, Asset asset)
    {
        WriteStored(asset.Stored);
        writer.Write(asset.IsPackaged);
        writer.WriteList(asset.Dependencies, writer.Write);
        writer.WriteList(asset.Companions, WriteStored);

        void WriteStored(StoredAsset stored)
        {
            writer.Write(stored.Path);
            writer.Write(stored.Kind);
            writer.WriteBlock(stored.Bytes);
        }
    }

    string FileOf(string key) => Path.Combine(folder, key + ".step");
}
