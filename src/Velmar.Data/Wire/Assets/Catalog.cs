using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stowmere;

/// <summary>The list of every file that the asset server offers.</summary>
/// <param name="Completion">
/// Null for a whole pack. A server whose pack is still being made offers a part of it first: this is the share made so
/// far, from 0 to 1, and the version changes as it grows, up to the whole pack's.
/// </param>
public sealed partial record Catalog(
    string? Version,
    CatalogItem[] Items,
    long TotalSize,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] float? Completion = null
)
{
    public static Catalog Empty { get; } = new(null, [], 0);

    /// <exception cref="InvalidDataException">The document deciphers and parses, but has <see cref="Faults"/>.</exception>
    public static Catalog Decrypt(byte[] bytes, IEncryptor encryptor)
    {
        var catalog = JsonSerializer.Deserialize(encryptor.Decrypt(bytes), Json.Default.Catalog);
        if (
            catalog?.Items is null
            || catalog.Items.Any(item => item?.LoadPath is null || item.Dependencies.Contains(null))
        )
            throw new InvalidDataException("The catalog is incomplete.");
        return catalog.Faults().FirstOrDefault() is (var path, { } problem)
            ? throw new InvalidDataException($"The catalog's item '{path}' {problem}.")
            : catalog;
    }

    public byte[] Encrypt(IEncryptor encryptor) =>
        encryptor.Encrypt(JsonSerializer.SerializeToUtf8Bytes(this, Json.Default.Catalog));

    /// <summary>What would make the catalog unsafe to use. A missing dependency only fails the loads that need it.</summary>
    public IEnumerable<(string LoadPath, string Problem)> Faults()
    {
        Dictionary<string, CatalogItem> byPath = [];
        foreach (var item in Items)
        {
            if (!byPath.TryAdd(item.LoadPath, item))
                yield return (item.LoadPath, "is listed twice");
            if (!IsPlainFileName(item.FileName))
                yield return (item.LoadPath, "has no plain file name");
        }

        // An item counts as circular while its own dependencies are being walked.
        Dictionary<string, bool> isCircular = [];
        foreach (var path in byPath.Keys.Where(LeadsToCycle))
            yield return (path, "has circular dependencies");

        bool LeadsToCycle(string path) =>
            isCircular.TryAdd(path, true)
                ? isCircular[path] = byPath.TryGetValue(path, out var item) && item.Dependencies.Any(LeadsToCycle)
                : isCircular[path];
    }

    static bool IsPlainFileName(string? name) =>
        !string.IsNullOrEmpty(name?.Trim('.', ' ')) && name.AsSpan().IndexOfAny("/\\:\0") < 0;

    [JsonSerializable(typeof(Catalog))]
    sealed partial class Json : JsonSerializerContext;
}
