using System.Diagnostics.CodeAnalysis;

namespace Velmar.Saves;

/// <summary>Keeps records under logical paths (see <see cref="SaveDataPath"/>).</summary>
public interface IFileDirector
{
    /// <summary>The folder that holds the files.</summary>
    string Path { get; }

    void Save<T>(string path, T data);

    /// <summary>Fails when nothing is stored there, or when what is stored is damaged.</summary>
    T Load<T>(string path);

    void Delete(string path);

    bool Exists([NotNullWhen(true)] string? path);

    /// <summary>
    /// Whether a load has found the record there damaged, since the game started, and set its file aside. It says so
    /// once, to whoever has to tell the player.
    /// </summary>
    bool TakeDamaged(string path);

    /// <summary>Whether a load has found the record damaged and put back the copy that it keeps. It says so once.</summary>
    bool TakeRestored(string path);

    /// <summary>The copy that a record kept at its last save; false for a record that keeps none, or a damaged one.</summary>
    bool TryLoadCopy<T>(string path, [MaybeNullWhen(false)] out T copy);

    /// <summary>Puts the kept copy back in place of the record, and keeps the file that it replaces aside.</summary>
    void RestoreCopy(string path);
}

/// <summary>Reading a record that may never have been saved.</summary>
public static class FileDirectorExtensions
{
    /// <summary>A damaged record starts afresh, as one never saved, so that the game still starts; its file is kept.</summary>
    public static T LoadOrNew<T>(this IFileDirector director, string path)
        where T : new()
    {
        if (!director.Exists(path))
            return new();
        try
        {
            return director.Load<T>(path);
        }
        catch (InvalidDataException error)
        {
            Log.Warning(
                $"The saved {typeof(T).Name} was damaged, and starts afresh; the file is kept. {error.Message}"
            );
            return new();
        }
    }
}
