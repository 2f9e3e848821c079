using Stowmere;

namespace Velmar;

/// <summary>What a catalog item's encryption type means in this game.</summary>
public enum EncryptionType
{
    None,
    Xor,
    Aes,
    Composite,
}

/// <summary>The secrets that the client shares with whoever enciphered its assets.</summary>
public sealed record AssetKeys(string Key, string Iv, byte[] XorTable)
{
    public static AssetKeys From(Settings settings) =>
        new(settings.AssetKey, settings.AssetIv, Convert.FromHexString(settings.AssetXorTable));

    public override string ToString() => nameof(AssetKeys);
}

/// <summary>One shared cipher for each <see cref="EncryptionType"/>.</summary>
public sealed class EncryptorResolver(AssetKeys keys) : IEncryptorResolver
{
    /// <summary>The encryption type of the catalog itself.</summary>
    public const int InnerFileEncryptionType = (int)EncryptionType.Composite;

    readonly NullEncryptor nullEncryptor = new();
    readonly XorEncryptor xorEncryptor = new(keys.XorTable);
    readonly AesEncryptor aesEncryptor = new(keys.Key, keys.Iv);
    readonly CompositeEncryptor compositeEncryptor = new([
        new XorEncryptor(keys.XorTable),
        new AesEncryptor(keys.Key, keys.Iv),
    ]);

    public IEncryptor GetEncryptor(int encryptionType) => GetEncryptor((EncryptionType)encryptionType);

    public IEncryptor GetEncryptor(EncryptionType encryptionType) =>
        encryptionType switch
        {
            EncryptionType.None => nullEncryptor,
            EncryptionType.Xor => xorEncryptor,
            EncryptionType.Aes => aesEncryptor,
            EncryptionType.Composite => compositeEncryptor,
            _ => throw new ArgumentOutOfRangeException(
                nameof(encryptionType),
                (int)encryptionType,
                "A number other than an EncryptionType was specified."
            ),
        };
}
