using System.Security.Cryptography;
using System.Text;

namespace Velmar.Encryption;

/// <summary>The cipher between game and server: AES-256 in CBC mode, with a vector that travels in a header.</summary>
public sealed class Aes256Encryptor : IAesEncryptor, IDisposable
{
    readonly Aes aes;

    /// <summary>Until a vector is given, the engine's own random one is used.</summary>
    public Aes256Encryptor(string key) => aes = Create(key, iv: null);

    public Aes256Encryptor(string key, string iv) => aes = Create(key, iv);

    static Aes Create(string key, string? iv)
    {
        var aes = Aes.Create();
        aes.KeySize = 256;
        aes.BlockSize = 128;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        if (iv is not null)
            aes.IV = Encoding.UTF8.GetBytes(iv);
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }

    public byte[] GetInitialVector() => aes.IV;

    public void UpdateInitialVector(string? initialVector)
    {
        if (string.IsNullOrEmpty(initialVector))
            aes.GenerateIV();
        else
            aes.IV = Convert.FromHexString(initialVector.AsSpan(0, initialVector.Length / 2 * 2));
    }

    public string Serialize(string text) => Serialize(Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="IEncryption.Serialize(string)"/>
    public string Serialize(ReadOnlySpan<byte> plain) => Convert.ToBase64String(Encipher(plain));

    /// <summary>The cipher bytes themselves, before Base64.</summary>
    public byte[] Encipher(ReadOnlySpan<byte> plain) => aes.EncryptCbc(plain, aes.IV);

    /// <summary>Takes the cipher bytes themselves, with the Base64 already undone.</summary>
    public byte[] Deserialize(byte[] data) => aes.DecryptCbc(data, aes.IV);

    public void Dispose() => aes.Dispose();
}
