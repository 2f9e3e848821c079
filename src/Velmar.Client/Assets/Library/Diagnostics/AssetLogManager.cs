/*
 * Collects load paths in one static dictionary, a list per kind, and writes each list to its own
 * text file below the persistent folder. Add fills the lists, the export methods write them, and
 * the import methods read the files back without touching the lists. Clear empties the memory
 * only.
 */
using System.Text;
using System.Text.Json;

namespace Stowmere;

/// <summary>Lists of load paths by kind, kept for the whole process, and the small JSON files that hold such lists.</summary>
public static class AssetLogManager
{
    public const string ExportPathsTextPath = "/_VelmarTools/InAssetPaths";

    static readonly Dictionary<Type, List<string>> dictionary = [];
    static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    public enum Type
    {
        Asset,
        RawAsset,
    }

    public static void Add(Type type, string? path)
    {
        // Null and empty paths are ignored, and a repeated path keeps its first place in the list.
        if (string.IsNullOrEmpty(path))
            return;
        dictionary.TryAdd(type, []);
        if (!dictionary[type].Contains(path))
            dictionary[type].Add(path);
    }

    public static void ExportPathsText()
    {
        foreach (var type in dictionary.Keys)
            ExportPathsText(type, GetPath(type.ToString()));
    }

    /// <summary>
    /// The kind must have had a path added since the last Clear; otherwise the indexer throws
    /// KeyNotFoundException.
    /// </summary>
    public static void ExportPathsText(Type type, string fileName) => ExportPathsText(fileName, [.. dictionary[type]]);

    /// <summary>
    /// The file starts with the UTF-8 byte order mark, which File.ReadAllText strips again on
    /// import before the JSON is parsed.
    /// </summary>
    public static void ExportPathsText(string textPath, string[] paths) =>
        AtomicFile.Write(
            textPath,
            [.. Encoding.UTF8.Preamble, .. JsonSerializer.SerializeToUtf8Bytes(new Data(paths), indented)]
        );

    public static string[] ImportPathsText(Type type) => ImportPathsText(GetPath(type.ToString()));

    /// <summary>A missing file is an empty list.</summary>
    public static string[] ImportPathsText(string textPath) =>
        File.Exists(textPath) ? JsonSerializer.Deserialize<Data>(File.ReadAllText(textPath))?.Paths ?? [] : [];

    public static string GetPath(string value) => $"{AppPaths.Persistent}{ExportPathsTextPath}/{value}.txt";

    public static void Clear() => dictionary.Clear();

    public sealed record Data(string[] Paths);
}
