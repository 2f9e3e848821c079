/*
 * Keeps a dictionary of strings in memory, read from a JSON file on first use, and answers lookups
 * from it. A change edits the dictionary, then hands the whole of it to WriteBehind. Reading takes
 * content still waiting there before the file on disk, which may be older.
 */
using System.Text.Json;

namespace Velmar.Engine;

/// <summary>
/// Small named values that outlive the process. Each change is written at once, or by the writer within a stretch that
/// asks for it (<see cref="WriteBehind"/>).
/// </summary>
public static class Preferences
{
    static (string Path, Dictionary<string, string> Values)? loaded;

    static string FilePath => Path.Combine(AppPaths.Persistent, "preferences.json");

    /// <summary>
    /// Read again once FilePath differs from the path the values came from, so one folder's values
    /// are not served for another.
    /// </summary>
    static Dictionary<string, string> Values =>
        (loaded = loaded?.Path == FilePath ? loaded : (FilePath, Read())).Value.Values;

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A missing key gives null, which fails to parse as malformed text does, so both yield the
    /// fallback.
    /// </summary>
    public static T Get<T>(string key, T fallback)
        where T : IParsable<T> => T.TryParse(Values.GetValueOrDefault(key), null, out var value) ? value : fallback;

    public static void Set<T>(string key, T value)
        where T : IParsable<T>
    {
        Values[key] = $"{value}";
        Write();
    }

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    public static void Clear()
    {
        Values.Clear();
        Write();
    }

    static void Write() => WriteBehind.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));

    static Dictionary<string, string> Read()
    {
        if (!WriteBehind.Exists(FilePath))
            return [];
        try
        {
            var bytes = WriteBehind.TryPending(FilePath, out var waiting) ? waiting : File.ReadAllBytes(FilePath);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(bytes) ?? [];
        }
        catch (JsonException)
        {
            // The damaged file stays on disk until the next write replaces it whole.
            Log.Warning("The preferences file is damaged; its values are back at their defaults.");
            return [];
        }
    }
}
