namespace Velmar.Downloads;

/// <summary>Sizes as the player reads them, and the dialogs of the download of all assets.</summary>
public static class DownloadUtility
{
    static readonly string[] units = ["B", "KB", "MB", "GB"];

    /// <param name="scale">The unit that the size is given in: 0 for bytes.</param>
    public static string ConvertToReadableSize(double size, int scale = 0, int standard = 1024) =>
        scale == units.Length - 1 || size <= standard
            ? $"{size:.##} {units[scale]}"
            : ConvertToReadableSize(size / standard, scale + 1, standard);
}
