namespace Velmar;

/// <summary>The game's folders, as absolute paths.</summary>
public static class VelmarPath
{
    static string? projectRoot;

    public static string AbsolutePersistentData => Path.GetFullPath(AppPaths.Persistent);

    public static string AbsoluteCache => AbsolutePersistentData;

    public static string AbsoluteAssets => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    /// <summary>The folder that holds <see cref="AbsoluteAssets"/>.</summary>
    public static string AbsoluteProject => projectRoot ??= Path.GetDirectoryName(AbsoluteAssets) ?? AbsoluteAssets;
}
