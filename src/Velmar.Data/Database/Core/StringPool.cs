using System.Runtime.CompilerServices;
using System.Text;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Velmar.Database;

/// <summary>The process's one instance of each text that a master file has held.</summary>
static class StringPool
{
    /// <summary>To be held around <see cref="Get"/>: client and server may load at the same time.</summary>
    public static readonly Lock Gate = new();

    static readonly HashSet<string> Texts = [];
    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> ByCharacters = Texts.GetAlternateLookup<
        ReadOnlySpan<char>
    >();
    static char[] buffer = [];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static string Get(ReadOnlySpan<byte> utf8)
    {
        if (buffer.Length < utf8.Length)
            buffer = new char[utf8.Length];
        var characters = buffer.AsSpan(0, Encoding.UTF8.GetChars(utf8, buffer));
        if (!ByCharacters.TryGetValue(characters, out var text))
            Texts.Add(text = new string(characters));
        return text;
    }
}

/// <summary>Reads texts through the pool, and hands other types on.</summary>
sealed class StringPoolResolver(IFormatterResolver inner) : IFormatterResolver, IMessagePackFormatter<string?>
{
    public IMessagePackFormatter<T>? GetFormatter<T>() => this as IMessagePackFormatter<T> ?? inner.GetFormatter<T>();

    public void Serialize(ref MessagePackWriter writer, string? value, MessagePackSerializerOptions options) =>
        writer.Write(value);

    public string? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        lock (StringPool.Gate)
            return reader.TryReadNil() ? null : StringPool.Get(CodeGenHelpers.ReadStringSpan(ref reader));
    }
}
