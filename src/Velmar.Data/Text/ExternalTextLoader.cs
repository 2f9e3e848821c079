using System.Diagnostics.CodeAnalysis;

namespace Velmar.Defines;

/// <summary>Finds texts in one text table of the current master database.</summary>
public interface IExternalTextLoader
{
    /// <summary>The key's text, or null when the table lacks the key.</summary>
    string? GetText(string? key);
}

/// <summary>The registry of the text loaders, which are generated into it from the files in <c>Text/Keys</c>.</summary>
public static partial class ExternalTextLoader
{
    static readonly Dictionary<string, IExternalTextLoader> pair = [];

    /// <summary>The loader's name and the key, when <see cref="GetText"/> has to show a key in place of its text.</summary>
    public static event Action<string, string>? TextMissing;

    public static int PairCount => pair.Count;

    /// <summary>Fills the registry. A second call fails.</summary>
    public static void Initialize()
    {
        foreach (var loader in CreateLoaders())
            pair.Add(loader.GetType().Name, loader);
    }

    /// <summary>Empties the registry, so that a test can start the application again.</summary>
    internal static void Reset() => pair.Clear();

    /// <param name="className">The loader's simple name, such as "CommonText".</param>
    public static IExternalTextLoader GetTextLoader(string className) => pair[className];

    /// <summary>The key's text, or the key itself when it has none.</summary>
    [return: NotNullIfNotNull(nameof(textKey))]
    public static string? GetText<T>(string? textKey)
        where T : IExternalTextLoader
    {
        if (pair.GetValueOrDefault(typeof(T).Name)?.GetText(textKey) is { Length: > 0 } text)
            return text;
        if (!string.IsNullOrEmpty(textKey))
            TextMissing?.Invoke(typeof(T).Name, textKey);
        return textKey;
    }

    private static partial IExternalTextLoader[] CreateLoaders();
}
