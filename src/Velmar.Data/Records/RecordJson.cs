using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using MessagePack;

namespace Velmar.Records;

/// <summary>The JSON of request bodies, which leaves most control characters in its strings unescaped.</summary>
static class RecordJson
{
    const string Escaped = "\"\\\b\t\n\f\r";
    const string EscapeLetters = "\"\\btnfr";

    public static string FromMessagePack(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        var json = new StringBuilder();
        AppendValue(json, ref reader);
        return json.ToString();
    }

    public static ReadOnlyMemory<byte> ToMessagePack(string json, Type type)
    {
        try
        {
            using var document = JsonDocument.Parse(string.IsNullOrWhiteSpace(json) ? "[]" : MakeStrict(json));
            var buffer = new ArrayBufferWriter<byte>();
            var writer = new MessagePackWriter(buffer);
            WriteValue(ref writer, document.RootElement, type);
            writer.Flush();
            return buffer.WrittenMemory;
        }
        catch (Exception error)
            when (error
                    is JsonException
                        or InvalidOperationException
                        or FormatException
                        or OverflowException
                        or ArgumentException
            )
        {
            throw new MessagePackSerializationException($"The text is not the JSON of a {type.Name}.", error);
        }
    }

    static void AppendValue(StringBuilder json, ref MessagePackReader reader)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Map or MessagePackType.Array:
                AppendCollection(json, ref reader);
                break;
            case MessagePackType.String:
                AppendString(json, reader.ReadString()!);
                break;
            case MessagePackType.Integer:
                json.Append(CultureInfo.InvariantCulture, $"{reader.ReadInt64()}");
                break;
            case MessagePackType.Float:
                json.Append(CultureInfo.InvariantCulture, $"{reader.ReadDouble()}");
                break;
            case MessagePackType.Boolean:
                json.Append(reader.ReadBoolean() ? "true" : "false");
                break;
            default:
                reader.ReadNil();
                json.Append("null");
                break;
        }
    }

    static void AppendCollection(StringBuilder json, ref MessagePackReader reader)
    {
        var isMap = reader.NextMessagePackType == MessagePackType.Map;
        var count = isMap ? reader.ReadMapHeader() : reader.ReadArrayHeader();
        json.Append(isMap ? '{' : '[');
        for (var index = 0; index < count; index++)
        {
            if (index > 0)
                json.Append(',');
            if (isMap)
            {
                var isNumber = reader.NextMessagePackType == MessagePackType.Integer;
                AppendString(
                    json,
                    isNumber ? reader.ReadInt64().ToString(CultureInfo.InvariantCulture) : reader.ReadString()!
                );
                json.Append(':');
            }
            AppendValue(json, ref reader);
        }
        json.Append(isMap ? '}' : ']');
    }

    static void AppendString(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var character in text)
        {
            if (Escaped.IndexOf(character) is >= 0 and var escape)
                json.Append('\\').Append(EscapeLetters[escape]);
            else
                json.Append(character);
        }
        json.Append('"');
    }

    /// <summary>Escapes the control characters inside strings, which the standard parser refuses.</summary>
    static string MakeStrict(string json)
    {
        var strict = new StringBuilder(json.Length);
        var (isInString, isEscaped) = (false, false);
        foreach (var character in json)
        {
            if (isInString && !isEscaped && character < ' ')
                strict.Append($"\\u{(int)character:x4}");
            else
                strict.Append(character);
            isInString ^= character == '"' && !isEscaped;
            isEscaped = character == '\\' && !isEscaped;
        }
        return strict.ToString();
    }

    /// <summary>The type only says how names and empty collections are meant; the decoder checks the values.</summary>
    static void WriteValue(ref MessagePackWriter writer, JsonElement value, Type type)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Array when value.GetArrayLength() == 0:
            case JsonValueKind.Object when value.GetPropertyCount() == 0:
                if (RecordSchema.Of(type)?.IsMap ?? type.IsGenericType)
                    writer.WriteMapHeader(0);
                else
                    writer.WriteArrayHeader(0);
                break;
            case JsonValueKind.Array:
                writer.WriteArrayHeader(value.GetArrayLength());
                foreach (var element in value.EnumerateArray())
                    WriteValue(ref writer, element, type.GetElementType() ?? typeof(object));
                break;
            case JsonValueKind.Object:
                WriteObject(ref writer, value, type);
                break;
            case JsonValueKind.String:
                writer.Write(value.GetString());
                break;
            case JsonValueKind.Number when value.TryGetInt64(out var integer):
                writer.Write(integer);
                break;
            case JsonValueKind.Number:
                writer.Write(value.GetDouble());
                break;
            case JsonValueKind.True or JsonValueKind.False:
                writer.Write(value.GetBoolean());
                break;
            default:
                writer.WriteNil();
                break;
        }
    }

    static void WriteObject(ref MessagePackWriter writer, JsonElement value, Type type)
    {
        var members = RecordSchema.Of(type)?.Members ?? [];
        writer.WriteMapHeader(value.GetPropertyCount());
        foreach (var property in value.EnumerateObject())
        {
            if (type.GenericTypeArguments is [_, var dictionaryValue])
            {
                writer.Write(long.Parse(property.Name, CultureInfo.InvariantCulture));
                WriteValue(ref writer, property.Value, dictionaryValue);
                continue;
            }
            var member = members.FirstOrDefault(candidate => property.NameEquals(candidate.Utf8Key));
            writer.Write(property.Name);
            WriteValue(ref writer, property.Value, member?.Type ?? typeof(object));
        }
    }
}
