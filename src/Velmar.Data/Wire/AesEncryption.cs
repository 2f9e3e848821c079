using System.Security.Cryptography;
using System.Text;

namespace Velmar.Encryption;

/// <summary>The cipher of the save files: AES-128 with a fixed vector, stored as Base64.</summary>
public sealed class AesEncryption(string key, string iv) : IEncryption
{
    readonly Aes aes = Create(key, iv);

    public AesEncryption()
        : this(Settings.Current.AssetKey, Settings.Current.AssetIv) { }

    public string Serialize(string text) =>
        Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV));

    public byte[] Deserialize(byte[] data) =>
        aes.DecryptCbc(Convert.FromBase64String(Encoding.UTF8.GetString(data)), aes.IV);

    static Aes Create(string key, string iv)
    {
        var aes = Aes.Create();
        (aes.Key, aes.IV) = (Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(iv));
        return aes;
    }
}
