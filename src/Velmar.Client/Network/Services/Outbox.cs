namespace Velmar;

/// <summary>
/// Where things go that would be sent to an outside service, had a desktop one: files in the data folder, which say so.
/// </summary>
public static class Outbox
{
    const string Heading = "# Kept on this computer only. Nothing in this file was sent anywhere.";

    public static string Folder => Path.Combine(VelmarPath.AbsolutePersistentData, "outbox");

    public static string FileOf(string channel) => Path.Combine(Folder, $"{channel}.txt");

    /// <summary>Adds a dated line to the channel's file. False when it could not be written.</summary>
    public static bool Write(string channel, string entry) =>
        Attempt(() =>
        {
            var line = $"{Time.DeviceNow.ToTimestamp()} {entry.ReplaceLineEndings(" ")}";
            File.AppendAllLines(FileOf(channel), File.Exists(FileOf(channel)) ? [line] : [Heading, line]);
        });

    /// <inheritdoc cref="Write"/>
    public static bool Attach(string fileName, byte[] content) =>
        Attempt(() => File.WriteAllBytes(Path.Combine(Folder, fileName), content));

    static bool Attempt(Action write)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            write();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The outbox cannot be written to: {error.Message}");
            return false;
        }
    }
}
