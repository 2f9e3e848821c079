using System.Buffers;
using System.Text;

namespace Velmar.Encryption;

/// <summary>A cipher that takes a text on the way out and gives bytes on the way back.</summary>
public interface IEncryption
{
    /// <summary>The enciphered text, in Base64.</summary>
    string Serialize(string text);

    /// <summary>What <see cref="Serialize(string)"/> gives for the text in UTF-8, added to the output as UTF-8.</summary>
    void Serialize(ReadOnlySpan<byte> utf8, IBufferWriter<byte> output) =>
        output.Write(Encoding.UTF8.GetBytes(Serialize(Encoding.UTF8.GetString(utf8))));

    byte[] Deserialize(byte[] data);
}

/// <summary>A cipher whose initialisation vector changes between messages.</summary>
public interface IAesEncryptor : IEncryption
{
    byte[] GetInitialVector();

    /// <summary>Takes the vector from its hex digits, or draws a random one when there are none.</summary>
    void UpdateInitialVector(string? initialVector);
}

/// <summary>No cipher at all.</summary>
public sealed class Encryption : IEncryption
{
    public string Serialize(string text) => text;

    public byte[] Deserialize(byte[] data) => data;
}
