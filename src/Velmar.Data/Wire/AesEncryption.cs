using System.Buffers;
using System.Buffers.Text;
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

    /// <summary>Through one borrowed array, which the Base64 is then written from.</summary>
    public void Serialize(ReadOnlySpan<byte> utf8, IBufferWriter<byte> output)
    {
        var enciphered = ArrayPool<byte>.Shared.Rent(AesEncryptor.EncryptedLength(utf8.Length));
        try
        {
            var length = encryptor.Encrypt(utf8, enciphered);
            var base64 = output.GetSpan(Base64.GetMaxEncodedToUtf8Length(length));
            Base64.EncodeToUtf8(enciphered.AsSpan(0, length), base64, out _, out var written);
            output.Advance(written);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(enciphered);
        }
    }

    public byte[] Deserialize(byte[] data) =>
        encryptor.Decrypt(Convert.FromBase64String(Encoding.UTF8.GetString(data)));
}
