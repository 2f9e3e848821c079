using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velmar.Engine;

/// <summary>
/// Has <see cref="FieldJson"/> store a field that is not public, or under another name. On an auto-property, write
/// <c>[field: Stored("name")]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute(string? name = null) : Attribute
{
    public string? Name => name;
}

/// <summary>Keeps a public field out of <see cref="FieldJson"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>
/// The JSON of saves: an object's public and <see cref="StoredAttribute">marked</see> fields under their exact names, in
/// declaration order, base class first, with no whitespace. Enums are numbers. Nothing is ever written as null: a null
/// text is "", a null list is [], and a null record is a default one. A field whose type is an abstract class of a
/// <see cref="StoredFamilyAttribute">family</see> holds any member of it, named under "$type"; a null one stays null. A
/// link to another asset is stored as its path under "$asset", as timelines and effects store theirs.
/// </summary>
public static class FieldJson
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Filling in null records stops here, which is what ends a type that holds itself.</summary>
    const int DeepestDefault = 10;
    const string TypeKey = "$type";
    const string LinkKey = "$asset";

    static readonly JsonWriterOptions writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly JsonSerializerOptions scalars = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
    static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Field)[]> layouts = [];
    static readonly GameTypes.Index<Type> familyMembers = new(types =>
        types
            .Where(type => !type.IsAbstract && type.IsDefined(typeof(StoredFamilyAttribute), inherit: true))
            .Select(type => (type.Name, type))
    );

    /// <summary>The JSON of the value as its run-time type; "" for null.</summary>
    public static string Write(object? value)
    {
        if (value is null)
            return "";
        using var buffer = new PooledBuffer();
        Write(buffer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The same JSON in UTF-8, added to the output; nothing for null.</summary>
    public static void Write(IBufferWriter<byte> output, object? value)
    {
        if (value is null)
            return;
        using var writer = new Utf8JsonWriter(output, writing);
        Write(writer, value, value.GetType());
    }

    /// <summary>
    /// A writer that escapes as <see cref="Write(object?)"/> does, for a record written by hand that must come out the
    /// same: a text given to it in UTF-8 is escaped as that text would be.
    /// </summary>
    public static Utf8JsonWriter Writer(IBufferWriter<byte> output) => new(output, writing);

    /// <summary>Null for an empty text. Members that the text lacks keep what the constructor gave them.</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the type.</exception>
    public static T? Read<T>(string? json) => Read(json, typeof(T)) is T value ? value : default;

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(string? json, Type type)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        using var document = JsonDocument.Parse(json);
        return Read(document.RootElement, type, existing: null);
    }

    /// <summary>Sets each stored field of the target to the source's own value: lists and records are shared, not copied.</summary>
    public static void CopyStored(object source, object target)
    {
        foreach (var (_, field) in Layout(target.GetType()))
            field.SetValue(target, field.GetValue(source));
    }

    /// <summary>Overwrites those fields of the target that the text names.</summary>
    public static void Fill(object target, string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return;
        using var document = JsonDocument.Parse(json);
        Read(document.RootElement, target.GetType(), target);
    }

    static void Write(Utf8JsonWriter writer, object? value, Type type)
    {
        if (type == typeof(string))
        {
            writer.WriteStringValue((string?)value ?? "");
        }
        else if (IsScalar(type))
        {
            if (!TryWriteNumber(writer, value))
                JsonSerializer.Serialize(writer, value, type, scalars);
        }
        else if (ElementType(type) is { } elementType)
        {
            writer.WriteStartArray();
            foreach (var element in (IEnumerable?)value ?? Array.Empty<object>())
                Write(writer, element, elementType);
            writer.WriteEndArray();
        }
        else if (LinkedType(type) is not null)
        {
            // In the shape of the other asset JSON, so that a bundle finds what the asset links to.
            if (value is null)
            {
                writer.WriteNullValue();
                return;
            }
            writer.WriteStartObject();
            writer.WriteString(LinkKey, (string)type.GetProperty("Path")!.GetValue(value)!);
            writer.WriteEndObject();
        }
        else if (IsFamily(type))
        {
            if (value is null)
            {
                writer.WriteNullValue();
                return;
            }
            writer.WriteStartObject();
            writer.WriteString(TypeKey, value.GetType().Name);
            foreach (var (name, field) in Layout(value.GetType()))
            {
                writer.WritePropertyName(name);
                Write(writer, field.GetValue(value), field.FieldType);
            }
            writer.WriteEndObject();
        }
        else
        {
            writer.WriteStartObject();
            if ((value ?? (writer.CurrentDepth < DeepestDefault ? Create(type) : null)) is { } record)
                foreach (var (name, field) in Layout(type))
                {
                    writer.WritePropertyName(name);
                    Write(writer, field.GetValue(record), field.FieldType);
                }
            writer.WriteEndObject();
        }
    }

    /// <summary>
    /// Writes the plain numbers and truth values as the serializer would, without it: the serializer's converters for
    /// each such type, made on its first write, were compiled on the thread that saves, as a battle starts. A number
    /// the serializer spells by name, such as NaN, enums and characters are left to it.
    /// </summary>
    static bool TryWriteNumber(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case bool truth:
                writer.WriteBooleanValue(truth);
                return true;
            case int number:
                writer.WriteNumberValue(number);
                return true;
            case long number:
                writer.WriteNumberValue(number);
                return true;
            case byte number:
                writer.WriteNumberValue(number);
                return true;
            case short number:
                writer.WriteNumberValue(number);
                return true;
            case uint number:
                writer.WriteNumberValue(number);
                return true;
            case ulong number:
                writer.WriteNumberValue(number);
                return true;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                return true;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Reads what <see cref="TryWriteNumber"/> writes as the serializer would; null for anything else, such as a value
    /// out of the type's range, which the serializer then refuses in its own words.
    /// </summary>
    static object? TryReadNumber(JsonElement json, Type type) =>
        json.ValueKind switch
        {
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
            not JsonValueKind.Number => null,
            _ when type == typeof(int) => json.TryGetInt32(out var number) ? number : null,
            _ when type == typeof(long) => json.TryGetInt64(out var number) ? number : null,
            _ when type == typeof(byte) => json.TryGetByte(out var number) ? number : null,
            _ when type == typeof(short) => json.TryGetInt16(out var number) ? number : null,
            _ when type == typeof(uint) => json.TryGetUInt32(out var number) ? number : null,
            _ when type == typeof(ulong) => json.TryGetUInt64(out var number) ? number : null,
            _ when type == typeof(float) => json.TryGetSingle(out var number) && float.IsFinite(number) ? number : null,
            _ when type == typeof(double) => json.TryGetDouble(out var number) && double.IsFinite(number)
                ? number
                : null,
            _ => null,
        };

    static object? Read(JsonElement json, Type type, object? existing)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return existing;
        if (TryReadNumber(json, type) is { } number)
            return number;
        if (type == typeof(string) || IsScalar(type))
            return json.Deserialize(type, scalars);
        if (ElementType(type) is { } elementType)
        {
            Expect(json, JsonValueKind.Array, type);
            var array = Array.CreateInstance(elementType, json.GetArrayLength());
            foreach (var (index, element) in json.EnumerateArray().Index())
                array.SetValue(Read(element, elementType, existing: null), index);
            return type.IsArray ? array : Activator.CreateInstance(type, [array]);
        }

        Expect(json, JsonValueKind.Object, type);
        if (LinkedType(type) is not null)
            return json.TryGetProperty(LinkKey, out var link) && link.GetString() is { } path
                ? Activator.CreateInstance(type, path)
                : throw new JsonException($"A link holds its path under \"{LinkKey}\".");
        if (IsFamily(type))
            type =
                json.TryGetProperty(TypeKey, out var name)
                && familyMembers.Entries.GetValueOrDefault(name.GetString() ?? "") is { } member
                && member.IsAssignableTo(type)
                    ? member
                    : throw new JsonException($"\"{TypeKey}\" names no member of the {type.Name} family.");
        var record = existing?.GetType() == type ? existing : Create(type);
        foreach (var (name, field) in Layout(type))
            if (json.TryGetProperty(name, out var member))
                field.SetValue(record, Read(member, field.FieldType, field.GetValue(record)));
        return record;
    }

    /// <summary>
    /// Works out how the type and the types of its fields are read, which their first read would otherwise do, and
    /// reads a plain value of each kind of scalar among them once.
    /// </summary>
    internal static void Prepare(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
            return;
        if (type == typeof(string) || IsScalar(type))
        {
            var sample =
                type == typeof(string) || type == typeof(char) ? "\"a\""
                : type == typeof(bool) ? "false"
                : "0";
            try
            {
                JsonSerializer.Deserialize(sample, type, scalars);
            }
            catch (Exception error) when (error is JsonException or NotSupportedException)
            {
                // Nothing reads such a scalar from a plain value; a read of it will say so.
            }
        }
        else if (ElementType(type) is { } elementType)
            Prepare(elementType, seen);
        else if (IsFamily(type))
            foreach (var member in familyMembers.Entries.Values.Where(member => member.IsAssignableTo(type)))
                Prepare(member, seen);
        else if (!type.IsAbstract && !type.IsInterface && LinkedType(type) is null)
            try
            {
                foreach (var (_, field) in Layout(type))
                    Prepare(field.FieldType, seen);
            }
            catch (NotSupportedException)
            {
                // As above.
            }
    }

    static void Expect(JsonElement json, JsonValueKind kind, Type type)
    {
        if (json.ValueKind != kind)
            throw new JsonException($"A {type.Name} cannot be read from a JSON {json.ValueKind}.");
    }

    static bool IsScalar(Type type) => type.IsPrimitive || type.IsEnum;

    static Type? LinkedType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AssetLink<>)
            ? type.GenericTypeArguments[0]
            : null;

    static bool IsFamily(Type type) => type.IsAbstract && type.IsDefined(typeof(StoredFamilyAttribute), inherit: true);

    static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    static object Create(Type type) =>
        type.GetConstructor(OwnFields, [])?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    static (string Name, FieldInfo Field)[] Layout(Type type) =>
        layouts.GetOrAdd(type, static type => [.. StoredFields(type)]);

    static IEnumerable<(string, FieldInfo)> StoredFields(Type type)
    {
        if (
            type.IsAssignableTo(typeof(IEnumerable))
            || type == typeof(DateTime)
            || Nullable.GetUnderlyingType(type) is not null
        )
            throw new NotSupportedException($"A {type} cannot be stored: use an array, a list, a text or a record.");
        var own =
            from field in type.GetFields(OwnFields)
            let mark = field.GetCustomAttribute<StoredAttribute>()
            where mark is not null || (field.IsPublic && !field.IsDefined(typeof(NotStoredAttribute)))
            orderby field.MetadataToken
            select (mark?.Name ?? field.Name.TrimStart('<').Split('>')[0], field);
        return type.BaseType is null ? own : StoredFields(type.BaseType).Concat(own);
    }
}
