using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text.Json;
using Velmar.Encryption;

namespace Velmar.Saves;

/// <summary>
/// The save store: one enciphered JSON file a record, named by the digest of its logical path. Its files are written
/// through <see cref="WriteBehind"/>, so that a stretch that asks for it leaves the disk to the writer; a read sees a
/// save that has yet to reach the disk.
/// </summary>
public sealed class SaveData : IFileDirector
{
    public const int RetryMaxCount = 5;

    static SaveData? instance;

    /// <summary>Records that are the only key to something the server holds: each keeps the copy that was last saved.</summary>
    static readonly HashSet<string> spared = [SaveDataPath.EnvironmentSaveDataPath];

    readonly IEncryption encryption;
    readonly HashSet<string> damaged = [];
    readonly HashSet<string> restored = [];
    readonly string rootPath = System.IO.Path.Combine(VelmarPath.AbsolutePersistentData, "hydrogen");

    static SaveData() => GameLoop.Resetting += () => instance = null;

    internal SaveData(IEncryption encryption)
    {
        this.encryption = encryption;
        Directory.CreateDirectory(rootPath);
    }

    public static SaveData Instance =>
        instance ??= new(new AesEncryption(Settings.Current.SaveKey, Settings.Current.SaveIv));

    public string Path => rootPath;

    public void Save<T>(string path, T data)
    {
        using var json = new PooledBuffer();
        FieldJson.Write(json, data);
        SaveJson(path, json.WrittenSpan);
    }

    /// <summary>Saves a record given as its JSON in UTF-8, as <see cref="Save{T}"/> writes it.</summary>
    public void SaveJson(string path, ReadOnlySpan<byte> json)
    {
        using var bytes = new PooledBuffer();
        encryption.Serialize(json, bytes);
        WriteBehind.Write(FileOf(path), bytes.WrittenSpan);
        if (spared.Contains(path))
            WriteBehind.Write(CopyOf(path), bytes.WrittenSpan);
    }

    /// <summary>A damaged record that keeps a copy is put back from it, which <see cref="TakeRestored"/> then reports.</summary>
    /// <exception cref="InvalidDataException">The file stayed undecodable, and has been moved out of the way.</exception>
    public T Load<T>(string path)
    {
        var file = FileOf(path);
        if (IsOnlyCopied(path))
        {
            // A crash while a copy is put back, between moving the old file aside and copying, leaves the copy alone,
            // as a file system that lost the file does. Taken for no record, the copy would be overwritten by a new one.
            WriteBehind.Flush();
            File.Copy(CopyOf(path), file);
            Log.Warning($"The saved {typeof(T).Name} had gone, and is put back from the copy of its last save.");
        }
        try
        {
            return Read<T>(file, RetryMaxCount);
        }
        catch (InvalidDataException error)
        {
            WriteBehind.Flush();
            SetAside(file, "damaged");
            if (!TryLoadCopy<T>(path, out var copy))
            {
                damaged.Add(path);
                throw new InvalidDataException(error.Message, error);
            }
            File.Copy(CopyOf(path), file);
            restored.Add(path);
            return copy;
        }
    }

    public bool TryLoadCopy<T>(string path, [MaybeNullWhen(false)] out T copy)
    {
        try
        {
            copy = WriteBehind.Exists(CopyOf(path)) ? Read<T>(CopyOf(path), retries: 0) : default;
        }
        catch (InvalidDataException)
        {
            copy = default;
        }
        return copy is not null;
    }

    public void RestoreCopy(string path)
    {
        WriteBehind.Flush();
        var file = FileOf(path);
        if (File.Exists(file))
            SetAside(file, "replaced");
        File.Copy(CopyOf(path), file);
    }

    public void Delete(string path)
    {
        // The copy goes first: left alone by a crash, it would be taken for a record whose file has gone, and put back.
        WriteBehind.Delete(CopyOf(path));
        WriteBehind.Delete(FileOf(path));
    }

    public bool Exists([NotNullWhen(true)] string? path) =>
        path is not null && (WriteBehind.Exists(FileOf(path)) || IsOnlyCopied(path));

    public bool TakeDamaged(string path) => damaged.Remove(path);

    public bool TakeRestored(string path) => restored.Remove(path);

    /// <exception cref="InvalidDataException">The file cannot be read as a record.</exception>
    T Read<T>(string file, int retries)
    {
        for (var retryCount = 0; ; retryCount++)
        {
            var bytes = WriteBehind.TryPending(file, out var waiting) ? waiting : File.ReadAllBytes(file);
            try
            {
                return FieldJson.Read<T>(ByteUtility.GetString(encryption.Deserialize(bytes)))
                    ?? throw new JsonException("The file holds no record.");
            }
            catch (Exception error) when (error is FormatException or CryptographicException or JsonException)
            {
                if (retryCount >= retries)
                    throw new InvalidDataException(error.Message, error);
            }
        }
    }

    /// <summary>
    /// A damaged or foreign file may be the only key to an account, so it is kept, and never overwritten by a later one.
    /// </summary>
    static void SetAside(string file, string why) =>
        File.Move(
            file,
            Enumerable
                .InfiniteSequence(1, 1)
                .Select(number => $"{file}.{why}-{number}")
                .First(name => !File.Exists(name))
        );

    /// <summary>Whether a record that keeps a copy has that copy and no file of its own.</summary>
    bool IsOnlyCopied(string path) =>
        spared.Contains(path) && !WriteBehind.Exists(FileOf(path)) && WriteBehind.Exists(CopyOf(path));

    string FileOf(string path) => System.IO.Path.Combine(rootPath, Md5Utility.GetHash(path));

    /// <summary>Beside the file, and never read as a record of its own.</summary>
    string CopyOf(string path) => FileOf(path) + ".last-good";
}
