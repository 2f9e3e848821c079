using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Stowmere;

/// <summary>A cipher over byte arrays. It may work in place: pass an array you own, and use only the result.</summary>
public interface IEncryptor
{
    byte[] Encrypt(byte[] data);

    byte[] Decrypt(byte[] data);

    /// <summary>
    /// Deciphers in place, into the bytes' own start, with no array of its own: a cipher that pads leaves the plain
    /// bytes shorter than the stored ones.
    /// </summary>
    /// <returns>How many of the bytes are plain.</returns>
    int DecryptInPlace(Span<byte> data);
}

/// <summary>Gives the cipher that a catalog's encryption type stands for.</summary>
public interface IEncryptorResolver
{
    IEncryptor GetEncryptor(int encryptionType);
}

/// <summary>No cipher.</summary>
public sealed class NullEncryptor : IEncryptor
{
    public byte[] Encrypt(byte[] data) => data;

    public byte[] Decrypt(byte[] data) => data;

    public int DecryptInPlace(Span<byte> data) => data.Length;
}

/// <summary>XOR with a repeating table, in place.</summary>
public sealed class XorEncryptor : IEncryptor
{
    /// <summary>The table is repeated to at least this length, so that even a short one is applied a vector at a time.</summary>
    const int StreamBytes = 4096;

    /// <summary>Whole repeats of the table, so that each run of data that long starts at the table's start.</summary>
    readonly byte[] stream;

    public XorEncryptor(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentOutOfRangeException.ThrowIfZero(bytes.Length, nameof(bytes.Length));
        stream = new byte[(StreamBytes + bytes.Length - 1) / bytes.Length * bytes.Length];
        for (var start = 0; start < stream.Length; start += bytes.Length)
            bytes.CopyTo(stream, start);
    }

    /// <summary>Works in place, a vector of bytes at a time, as a pack holds megabytes of it.</summary>
    public byte[] Encrypt(byte[] data)
    {
        Apply(data);
        return data;
    }

    public byte[] Decrypt(byte[] data) => Encrypt(data);

    public int DecryptInPlace(Span<byte> data)
    {
        Apply(data);
        return data.Length;
    }

    void Apply(Span<byte> data)
    {
        for (var start = 0; start < data.Length; start += stream.Length)
        {
            var run = data.Slice(start, Math.Min(stream.Length, data.Length - start));
            var table = stream.AsSpan(0, run.Length);
            var vectors = MemoryMarshal.Cast<byte, Vector<byte>>(run);
            var tableVectors = MemoryMarshal.Cast<byte, Vector<byte>>(table);
            for (var index = 0; index < vectors.Length; index++)
                vectors[index] ^= tableVectors[index];
            for (var index = vectors.Length * Vector<byte>.Count; index < run.Length; index++)
                run[index] ^= table[index];
        }
    }
}

/// <summary>AES-128 in CBC mode with PKCS7 padding and a fixed IV. Any number of threads may share one.</summary>
public sealed class AesEncryptor(string key, string iv) : IEncryptor
{
    const int BlockBytes = 16;

    readonly byte[] key = Block(key, nameof(key));
    readonly byte[] vector = Block(iv, nameof(iv));

    public byte[] Encrypt(byte[] data)
    {
        using var aes = CreateAes();
        return aes.EncryptCbc(data, vector);
    }

    public byte[] Decrypt(byte[] data)
    {
        using var aes = CreateAes();
        return aes.DecryptCbc(data, vector);
    }

    /// <exception cref="CryptographicException">The bytes are not whole blocks, or their padding is wrong.</exception>
    public int DecryptInPlace(Span<byte> data)
    {
        using var aes = CreateAes();
        return aes.DecryptCbc(data, vector, data);
    }

    /// <summary>The length of what <see cref="Encrypt(ReadOnlySpan{byte}, Span{byte})"/> makes of so many bytes.</summary>
    public static int EncryptedLength(int plainLength) => (plainLength / BlockBytes + 1) * BlockBytes;

    /// <summary>The same cipher into a span of at least <see cref="EncryptedLength"/>; gives how much it wrote.</summary>
    public int Encrypt(ReadOnlySpan<byte> data, Span<byte> destination)
    {
        using var aes = CreateAes();
        return aes.EncryptCbc(data, vector, destination);
    }

    static byte[] Block(string text, string name) =>
        Encoding.UTF8.GetBytes(text) is { Length: BlockBytes } block
            ? block
            : throw new ArgumentException($"It must be {BlockBytes} bytes long in UTF-8.", name);

    Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}

/// <summary>A chain of ciphers, given in the order that enciphers.</summary>
public sealed class CompositeEncryptor(IEncryptor[] encryptors) : IEncryptor
{
    readonly IEncryptor[] encryptors = encryptors ?? throw new ArgumentNullException(nameof(encryptors));

    public byte[] Encrypt(byte[] data) => encryptors.Aggregate(data, (bytes, cipher) => cipher.Encrypt(bytes));

    public byte[] Decrypt(byte[] data) =>
        encryptors.Reverse().Aggregate(data, (bytes, cipher) => cipher.Decrypt(bytes));

    public int DecryptInPlace(Span<byte> data)
    {
        var length = data.Length;
        for (var index = encryptors.Length - 1; index >= 0; index--)
            length = encryptors[index].DecryptInPlace(data[..length]);
        return length;
    }
}
