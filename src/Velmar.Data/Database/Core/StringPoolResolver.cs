/*
 * For string the resolver returns itself as the formatter; Deserialize then decodes into a
 * temporary buffer and looks the characters up in a static pool shared by all instances. Nothing
 * removes texts, so they live as long as the process.
 */
using System.Runtime.CompilerServices;
using System.Text;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Velmar.Database;

/// <summary>Reads every text as the process's one instance of it, and hands other types on.</summary>
sealed class StringPoolResolver(IFormatterResolver inner) : IFormatterResolver, IMessagePackFormatter<string?>
{
    const int LongestOnStack = 256;

    static readonly Lock Gate = new();
    static readonly HashSet<string> Pool = [];
    /// <summary>
    /// Searches by characters, so a text already pooled costs no new string.
    /// </summary>
    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> ByCharacters = Pool.GetAlternateLookup<
        ReadOnlySpan<char>
    >();

    public IMessagePackFormatter<T>? GetFormatter<T>() =>
        typeof(T) == typeof(string) ? (IMessagePackFormatter<T>)(object)this : inner.GetFormatter<T>();

    public void Serialize(ref MessagePackWriter writer, string? value, MessagePackSerializerOptions options) =>
        writer.Write(value);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public string? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        var bytes = CodeGenHelpers.ReadStringSpan(ref reader);
        // UTF-8 never decodes to more characters than it has bytes, so the byte count is room
        // enough.
        var buffer = bytes.Length <= LongestOnStack ? stackalloc char[bytes.Length] : new char[bytes.Length];
        var characters = buffer[..Encoding.UTF8.GetChars(bytes, buffer)];
        // Lookup and insertion share one lock, or two threads could add to the set at once.
        lock (Gate)
        {
            if (!ByCharacters.TryGetValue(characters, out var text))
                Pool.Add(text = new string(characters));
            return text;
        }
    }
}
