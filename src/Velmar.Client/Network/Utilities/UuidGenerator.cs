namespace Velmar;

/// <summary>New random identifiers, in their hyphenated form.</summary>
public static class UuidGenerator
{
    public static string Generate() => Guid.NewGuid().ToString();

    public static string GenerateJsonFormat() => FieldJson.Write(new UuidJson { _ = Generate() });

    /// <summary>An identifier as the only member of a JSON object.</summary>
    public sealed class UuidJson
    {
        public string _ = "";
    }
}
