using System.Buffers;
using MessagePack;
using MessagePack.Resolvers;

namespace Velmar.Records;

/// <summary>Records to and from bytes and JSON. Bad input is a <see cref="MessagePackSerializationException"/>.</summary>
public static class RecordCodec
{
    /// <summary>Far deeper than any record, and far shallower than the stack.</summary>
    const int DepthLimit = 128;

    /// <summary>Records' own formatters, then the standard set for what records hold besides records.</summary>
    public static readonly IFormatterResolver Resolver = CompositeResolver.Create(
        MasterRecordResolver.Instance,
        GeneratedResolver.Instance,
        StandardResolver.Instance
    );

    public static readonly MessagePackSerializerOptions Options = new MessagePackSerializerOptions(
        Resolver
    ).WithSecurity(MessagePackSecurity.TrustedData.WithMaximumObjectGraphDepth(DepthLimit));

    /// <summary>
    /// For the bytes of records, which come from the other side of the wire or from a file: the keys of their maps are
    /// hashed so that a sender cannot choose keys that all land in one bucket, which made a map of a megabyte take
    /// seconds to read. The master file, which the game builds itself, is read with <see cref="Options"/>.
    /// </summary>
    static readonly MessagePackSerializerOptions untrusted = Options.WithSecurity(
        MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(DepthLimit)
    );

    /// <summary>Encodes by the run-time type, so a typed response keeps its payload behind a base reference.</summary>
    public static byte[] Encode<T>(T record)
    {
        if (record is null || RecordSchema.Of(record.GetType()) is not { } schema)
            return MessagePackSerializer.Serialize(record, Options);
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        schema.Write(ref writer, record, Options);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>A nil decodes to null, whatever <typeparamref name="T"/> says.</summary>
    public static T Decode<T>(ReadOnlyMemory<byte> bytes) => MessagePackSerializer.Deserialize<T>(bytes, untrusted);

    /// <summary>A copy that shares nothing with the original.</summary>
    public static T Clone<T>(T record) => Decode<T>(Encode(record));

    /// <summary>The text of a request body.</summary>
    public static string ToJson<T>(T record) => MessagePackSerializer.ConvertToJson(Encode(record), Options);

    /// <summary>Reads a request body. An empty text or <c>[]</c> is a record with nothing set.</summary>
    public static T FromJson<T>(string json) =>
        Decode<T>(RecordJson.ToMessagePack(json, typeof(T)))
        ?? throw new MessagePackSerializationException($"Expected a {typeof(T).Name}, not null.");
}
