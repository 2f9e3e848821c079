using System.Text;
using Stowmere;

namespace Velmar.Encryption;

/// <summary>The cipher of the save files: AES-128 with a fixed vector, stored as Base64.</summary>
public sealed class AesEncryption(string key, string iv) : IEncryption
{
    readonly AesEncryptor encryptor = new(key, iv);

    public AesEncryption()
        : this(Settings.Current.AssetKey, Settings.Current.AssetIv) { }

    public string Serialize(string text) => Convert.ToBase64String(encryptor.Encrypt(Encoding.UTF8.GetBytes(text)));

    public byte[] Deserialize(byte[] data) =>
        encryptor.Decrypt(Convert.FromBase64String(Encoding.UTF8.GetString(data)));
}
