using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmar.Engine;

/// <summary>Lets a class be shipped as a JSON asset. Downloaded data can create no other class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DataAssetAttribute : Attribute;

/// <summary>The <see cref="FieldJson"/> of an object, with the name of its class under "$type".</summary>
public static class DataAssets
{
    const string TypeKey = "$type";

    static readonly GameTypes.Index<Type> classes = new(types =>
        types
            .Where(type => type.IsDefined(typeof(DataAssetAttribute), inherit: false))
            .Select(type => (type.Name, type))
    );

    public static string Write(object value)
    {
        var json = JsonNode.Parse(FieldJson.Write(value))!.AsObject();
        json.Insert(0, TypeKey, value.GetType().Name);
        return json.ToJsonString();
    }

    /// <inheritdoc cref="FieldJson.Prepare"/>
    internal static void Prepare()
    {
        HashSet<Type> seen = [];
        foreach (var type in classes.Entries.Values)
            FieldJson.Prepare(type, seen);
    }

    public static object Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        var name = document.RootElement.TryGetProperty(TypeKey, out var member) ? member.ToString() : "";
        return classes.Entries.TryGetValue(name, out var type)
            ? FieldJson.Read(json, type)!
            : throw new JsonException($"\"{TypeKey}\": \"{name}\" names no class marked [DataAsset].");
    }
}
