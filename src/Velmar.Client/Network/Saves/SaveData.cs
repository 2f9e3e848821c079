using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text.Json;
using Velmar.Encryption;

namespace Velmar.Saves;

/// <summary>The save store: one enciphered JSON file a record, named by the digest of its logical path.</summary>
public sealed class SaveData : IFileDirector
{
    public const int RetryMaxCount = 5;

    static SaveData? instance;

    readonly IEncryption encryption;
    readonly HashSet<string> damaged = [];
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

    public void Save<T>(string path, T data) =>
        AtomicFile.Write(FileOf(path), ByteUtility.GetBytes(encryption.Serialize(FieldJson.Write(data))));

    /// <exception cref="InvalidDataException">The file stayed undecodable, and has been moved out of the way.</exception>
    public T Load<T>(string path)
    {
        var file = FileOf(path);
        for (var retryCount = 0; ; retryCount++)
        {
            var bytes = File.ReadAllBytes(file);
            try
            {
                return FieldJson.Read<T>(ByteUtility.GetString(encryption.Deserialize(bytes)))
                    ?? throw new JsonException("The file holds no record.");
            }
            catch (Exception error) when (error is FormatException or CryptographicException or JsonException)
            {
                if (retryCount < RetryMaxCount)
                    continue;
                SetAside(file);
                damaged.Add(path);
                throw new InvalidDataException(error.Message, error);
            }
        }
    }

    public void Delete(string path)
    {
        if (Exists(path))
            File.Delete(FileOf(path));
    }

    public bool Exists([NotNullWhen(true)] string? path) => path is not null && File.Exists(FileOf(path));

    public bool TakeDamaged(string path) => damaged.Remove(path);

    /// <summary>A damaged file may be the only copy of an account, so it is kept, and never overwritten by a later one.</summary>
    static void SetAside(string file) =>
        File.Move(
            file,
            Enumerable
                .InfiniteSequence(1, 1)
                .Select(number => $"{file}.damaged-{number}")
                .First(name => !File.Exists(name))
        );

    string FileOf(string path) => System.IO.Path.Combine(rootPath, Md5Utility.GetHash(path));
}
