namespace Velmar.Engine;

/// <summary>Where the game keeps things. The executable sets these before the first frame.</summary>
public static class AppPaths
{
    /// <summary>The player's saves, preferences and downloads.</summary>
    public static string Persistent { get; set; } = "";

    /// <summary>The read-only files that come with the game.</summary>
    public static string Streaming { get; set; } = "";

    /// <summary>Bytes free on the drive that holds <see cref="Persistent"/>.</summary>
    public static long FreeSpace => new DriveInfo(Path.GetFullPath(Persistent)).AvailableFreeSpace;
}
