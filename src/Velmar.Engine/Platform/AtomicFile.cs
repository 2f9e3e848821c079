namespace Velmar.Engine;

/// <summary>Writes a file so that a crash or a power cut leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(content);
                // A file system may carry out the move before it writes the content: after a power cut the name would
                // then stand for an empty file, where the old content was.
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException)
        {
            // A write cut short by a full disk leaves the old file as it was, and gives back the room that it took.
            try
            {
                File.Delete(temporary);
            }
            catch (IOException) { }
            throw;
        }
    }
}
