/*
 * Turns a JSON request body into the MessagePack bytes that the record formatters decode.
 * ToMessagePack escapes raw control characters, parses the text and hands the root to WriteValue,
 * which calls WriteObject for filled objects and is called back for their values. A type goes down
 * the walk beside each value, taken from the schema's members, the array's element type or the
 * dictionary's value type, and is object where none of these is known.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using MessagePack;

namespace Velmar.Records;

/// <summary>Request bodies read back into records, for the server; their strings may hold raw control characters.</summary>
static class RecordJson
{
    public static ReadOnlyMemory<byte> ToMessagePack(string json, Type type)
    {
        try
        {
            // A blank body becomes an empty array, which WriteValue then writes as an empty map or
            // array, whichever the type calls for.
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
            // This must come before isEscaped is updated, as it needs the state left by the
            // previous character. After two backslashes the flag is off again, so a quote that
            // follows them ends the string.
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
                // Whether the JSON said [] or {} doesn't matter here. A record's Read expects one
                // kind of header, so the schema decides; without a schema, a generic type gets a
                // map and any other an array.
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
            // 5 goes out as an integer; 1.5, or a number too large for a long, falls through to
            // the double below.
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
            // Two type arguments mark a dictionary, whose JSON names are text but whose keys go
            // out as integers: "12" becomes 12. A name that is no number throws, and ToMessagePack
            // wraps the error.
            if (type.GenericTypeArguments is [_, var dictionaryValue])
            {
                writer.Write(long.Parse(property.Name, CultureInfo.InvariantCulture));
                WriteValue(ref writer, property.Value, dictionaryValue);
                continue;
            }
            // A name that matches no member is still written, because the map header has counted
            // it; the record's Read skips it.
            var member = members.FirstOrDefault(candidate => property.NameEquals(candidate.Utf8Key));
            writer.Write(property.Name);
            WriteValue(ref writer, property.Value, member?.Type ?? typeof(object));
        }
    }
}
