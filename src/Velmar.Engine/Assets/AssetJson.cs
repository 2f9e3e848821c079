using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velmar.Engine;

/// <summary>Lets <see cref="AssetJson"/> store any class derived from this abstract one, under that class's name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StoredFamilyAttribute : Attribute;

/// <summary>
/// The JSON of timelines, particle effects and skeletons: public fields and settable properties, which may hold keys,
/// curves, clips, links to other assets and the members of a <see cref="StoredFamilyAttribute">family</see>.
/// </summary>
/// <remarks>
/// Each assembly's stored types are read by code that the compiler generates, in a context that it
/// <see cref="Include">includes</see>. That code sets an init-only member through the constructor, with its type's
/// default where the JSON leaves it out, so a stored member that starts with another value is settable instead.
/// </remarks>
public static class AssetJson
{
    const string TypeKey = "$type";
    const string LinkKey = "$asset";

    static readonly GameTypes.Index<Type> familyMembers = new(types =>
        types.Where(type => !type.IsAbstract && IsInFamily(type)).Select(type => (type.Name, type))
    );

    /// <summary>Replaced whole when one is included, so that a reader needs no lock.</summary>
    static JsonSerializerContext[] generated = [EngineAssetJson.Default];

    static readonly Lock including = new();

    static readonly JsonSerializerOptions options = new()
    {
        TypeInfoResolver = new Readers(),
        IncludeFields = true,
        IgnoreReadOnlyFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters =
        {
            new GenericConverters(),
            new StoredAs<Curve, Keyframe[]>(curve => [.. curve.Keys], keys => new(keys)),
            new StoredAs<AnimationClip, byte[]>(clip => clip.Encode(), AnimationClip.Decode),
        },
    };

    /// <summary>
    /// Has the readers that the compiler generated for an assembly's stored types used in place of those worked out by
    /// reflection, which cost the first read of each type a great deal. A type that no context knows is still read.
    /// </summary>
    /// <remarks>The options hold on to what they used for a type, so this comes before the first read.</remarks>
    public static void Include(JsonSerializerContext context)
    {
        lock (including)
            if (!generated.Contains(context))
                Volatile.Write(ref generated, [.. generated, context]);
    }

    /// <summary>The settings that every stored type is read and written with.</summary>
    internal static JsonSerializerOptions Options => options;

    public static byte[] Write<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, options);

    public static T Read<T>(byte[] json) =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException($"There is no {typeof(T).Name}.");

    /// <summary>The paths of the assets that the stored value links to, which its bundle must depend on.</summary>
    public static List<string> LinksIn(byte[] json)
    {
        SortedSet<string> paths = new(StringComparer.Ordinal);
        for (var reader = new Utf8JsonReader(json); reader.Read(); )
            if (reader.TokenType == JsonTokenType.PropertyName && reader.ValueTextEquals(LinkKey) && reader.Read())
                paths.Add(reader.GetString()!);
        return [.. paths];
    }

    /// <summary>
    /// Works out how timelines, effects, skeletons and overrides are read, and reads a plain sample of each type that
    /// they may hold. The compiled readers still leave the framework's generic code for our value types (a list of
    /// keys, a range, an enum) to be compiled on its first call, which would otherwise be some screen's first read.
    /// </summary>
    internal static void Prepare()
    {
        foreach (var (type, info) in StoredTypes())
            try
            {
                if (SampleOf(type, isRoot: true) is { } sample)
                    JsonSerializer.Deserialize(sample.ToJsonString(), info);
            }
            catch (Exception)
            {
                // A type that cannot be made from a plain sample is still read from what is stored.
            }
    }

    /// <summary>
    /// Zeros, empty texts, empty lists and the values that hold no reference, so that a sample makes no other object.
    /// Null leaves the member out.
    /// </summary>
    static JsonNode? SampleOf(Type type, bool isRoot)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string) || type == typeof(char))
            return JsonValue.Create("a");
        if (type == typeof(bool))
            return JsonValue.Create(false);
        if (type.IsPrimitive || type.IsEnum)
            return JsonValue.Create(0);
        var info = options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Enumerable:
                return new JsonArray();
            case JsonTypeInfoKind.Dictionary:
                return new JsonObject();
            case JsonTypeInfoKind.Object when isRoot || type.IsValueType:
                JsonObject sample = [];
                foreach (var property in info.Properties.Where(IsRead))
                    if (SampleOf(property.PropertyType, isRoot: false) is { } value)
                        sample[property.Name] = value;
                return sample;
            default:
                return null;
        }
    }

    /// <summary>How each type that the stored values may hold is read, as far as the readers show.</summary>
    internal static IReadOnlyDictionary<Type, JsonTypeInfo> StoredTypes()
    {
        Dictionary<Type, JsonTypeInfo> infos = [];
        HashSet<Type> seen = [];
        foreach (
            var root in (Type[])
                [typeof(Timeline), typeof(EffectTemplate.Stored), typeof(SkeletonData), typeof(ControllerOverrides)]
        )
            Walk(root, seen, infos);
        return infos;
    }

    static void Walk(Type type, HashSet<Type> seen, Dictionary<Type, JsonTypeInfo> infos)
    {
        if (!seen.Add(type))
            return;
        if (type.IsAbstract && IsInFamily(type))
            foreach (var member in familyMembers.Entries.Values.Where(member => member.IsAssignableTo(type)))
                Walk(member, seen, infos);
        if ((type.IsAbstract && !type.IsInterface) || type.ContainsGenericParameters)
            return;
        JsonTypeInfo info;
        try
        {
            info = options.GetTypeInfo(type);
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return; // Nothing stores it; a read of it will say so.
        }
        infos[type] = info;
        foreach (var property in info.Properties.Where(IsRead))
            Walk(property.PropertyType, seen, infos);
        foreach (var inner in (Type?[])[info.ElementType, info.KeyType, StoredFormOf(info.Converter)])
            if (inner is not null)
                Walk(inner, seen, infos);
    }

    /// <summary>Whether a read sets the member. Others are written, if at all, but never read.</summary>
    internal static bool IsRead(JsonPropertyInfo property) =>
        property.Set is not null || property.AssociatedParameter is not null;

    /// <summary>What one of the converters here stores a value as, which is read in its place.</summary>
    static Type? StoredFormOf(JsonConverter converter)
    {
        for (var type = converter.GetType(); type is not null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(StoredAs<,>))
                return type.GenericTypeArguments[1];
        return null;
    }

    static bool IsInFamily(Type type) => type.IsDefined(typeof(StoredFamilyAttribute), inherit: true);

    /// <summary>The generated readers first, in the order they were included, and reflection behind them.</summary>
    sealed class Readers : IJsonTypeInfoResolver
    {
        readonly DefaultJsonTypeInfoResolver reflection = new();

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var context in Volatile.Read(ref generated))
                if (((IJsonTypeInfoResolver)context).GetTypeInfo(type, options) is { } info)
                    return info;
            return reflection.GetTypeInfo(type, options);
        }
    }

    sealed class GenericConverters : JsonConverterFactory
    {
        static readonly Dictionary<Type, Type> byDefinition = new()
        {
            [typeof(Keys<>)] = typeof(KeysConverter<>),
            [typeof(AssetLink<>)] = typeof(LinkConverter<>),
        };

        public override bool CanConvert(Type type) => ConverterOf(type) is not null;

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(ConverterOf(type)!)!;

        static Type? ConverterOf(Type type) =>
            type.IsAbstract && IsInFamily(type) ? typeof(FamilyConverter<>).MakeGenericType(type)
            : type.IsGenericType
                ? byDefinition
                    .GetValueOrDefault(type.GetGenericTypeDefinition())
                    ?.MakeGenericType(type.GenericTypeArguments)
            : null;
    }

    class StoredAs<T, TStored>(Func<T, TStored> store, Func<TStored, T> restore) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            restore(JsonSerializer.Deserialize<TStored>(ref reader, options)!);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, store(value), options);
    }

    sealed class KeysConverter<T>() : StoredAs<Keys<T>, Key<T>[]>(keys => [.. keys.All], keys => new(keys));

    sealed class LinkConverter<T>()
        : StoredAs<AssetLink<T>, JsonObject>(
            link => new() { [LinkKey] = link.Path },
            json => new((string)json[LinkKey]!)
        )
        where T : class;

    sealed class FamilyConverter<T>() : StoredAs<T, JsonObject>(Store, Restore)
        where T : class
    {
        static JsonObject Store(T value)
        {
            var json = JsonSerializer.SerializeToNode(value, value.GetType(), options)!.AsObject();
            json.Insert(0, TypeKey, value.GetType().Name);
            return json;
        }

        /// <summary>
        /// The kind comes first, as <see cref="Store"/> writes it, so the member is read straight into its kind; only
        /// JSON in another order goes through a document first.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var ahead = reader;
            if (
                ahead.TokenType == JsonTokenType.StartObject
                && ahead.Read()
                && ahead.TokenType == JsonTokenType.PropertyName
                && ahead.ValueTextEquals(TypeKey)
                && ahead.Read()
                && ahead.TokenType == JsonTokenType.String
            )
                return (T)JsonSerializer.Deserialize(ref reader, KindOf(ahead.GetString()!), options)!;
            return base.Read(ref reader, type, options);
        }

        static Type KindOf(string name) =>
            familyMembers.Entries.TryGetValue(name, out var type) && type.IsAssignableTo(typeof(T))
                ? type
                : throw new JsonException($"'{name}' is no kind of {typeof(T).Name}.");

        static T Restore(JsonObject json)
        {
            return (T)json.Deserialize(KindOf((string?)json[TypeKey] ?? ""), options)!;
        }
    }
}
