using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Velmar.Engine;

/// <summary>
/// The log of one start, in a folder that also keeps the logs of the starts before it and a report of each crash. Once
/// open it never throws, since every line of the game may be logged from anywhere: a line that the disk has no room
/// for waits, with those after it, until there is room again, and <see cref="Fault"/> says why.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>How many starts' logs the folder keeps, this one's among them, and how many crash reports.</summary>
    public const int KeptStarts = 3;

    /// <summary>How much may wait for room on the disk; lines past it are counted and left out.</summary>
    const int MostWaiting = 1 << 20;

    const string CrashPrefix = "crash-";

    readonly Lock gate = new();
    readonly SafeFileHandle file;
    readonly Queue<byte[]> waiting = [];
    int waitingBytes;
    int leftOut;
    long length;

    /// <summary>Moves the logs of earlier starts one place down, the oldest out, and begins this start's.</summary>
    /// <exception cref="IOException">The folder cannot be written to.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written to.</exception>
    public LogFile(string folder)
        : this(
            folder,
            path => File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)
        ) { }

    /// <param name="open">Opens this start's log at the path given.</param>
    internal LogFile(string folder, Func<string, SafeFileHandle> open)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        for (var startsAgo = KeptStarts - 1; startsAgo > 0; startsAgo--)
            if (File.Exists(PathOf(startsAgo - 1)))
                File.Move(PathOf(startsAgo - 1), PathOf(startsAgo), overwrite: true);
        file = open(PathOf(0));
    }

    public string Folder { get; }

    /// <summary>The log of this start (0) or of one before it.</summary>
    public string PathOf(int startsAgo) =>
        Path.Combine(Folder, startsAgo == 0 ? "client.log" : $"client.{startsAgo}.log");

    /// <summary>What last kept a line from the disk; null once the lines reach it again.</summary>
    public Exception? Fault { get; private set; }

    /// <summary>Whether lines wait because the disk is full.</summary>
    public bool IsDiskFull => Fault is { } fault && IsFull(fault);

    /// <summary>Whether the error says that the disk has no room left.</summary>
    public static bool IsFull(Exception error) =>
        error is IOException { HResult: var code }
        && (code & 0xFFFF) is DiskFullErrno or DiskFullWindows or HandleDiskFullWindows;

    const int DiskFullErrno = 28;
    const int DiskFullWindows = 0x70;
    const int HandleDiskFullWindows = 0x27;

    public void Write(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            if (file.IsClosed)
                return;
            if (waitingBytes + bytes.Length > MostWaiting)
            {
                leftOut++;
                return;
            }
            waiting.Enqueue(bytes);
            waitingBytes += bytes.Length;
            WriteWaiting();
        }
    }

    /// <summary>Writes what waits, in order, as far as the disk takes it. Called under the gate.</summary>
    void WriteWaiting()
    {
        try
        {
            while (waiting.TryPeek(out var next))
            {
                // A write cut short by the disk leaves part of the line past the end; the next try writes over it.
                RandomAccess.Write(file, next, length);
                length += next.Length;
                waitingBytes -= waiting.Dequeue().Length;
                if (waiting.Count == 0 && leftOut > 0)
                {
                    var note = $"{leftOut} lines were left out while they could not be written.";
                    leftOut = 0;
                    waiting.Enqueue(Encoding.UTF8.GetBytes(note + "\n"));
                    waitingBytes += waiting.Peek().Length;
                }
            }
            Fault = null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fault = error;
        }
    }

    /// <summary>
    /// Files what ended the process, apart from the log, so that it outlives the next starts' logs. The newest reports
    /// are kept. Writes nothing when the disk refuses.
    /// </summary>
    /// <returns>The report's file, or null if it could not be written.</returns>
    public string? ReportCrash(Exception error, DateTime at)
    {
        var report = Path.Combine(Folder, $"{CrashPrefix}{at:yyyyMMdd-HHmmss-fff}.log");
        Write($"The game crashed; the report is {Path.GetFileName(report)}.\n{error}");
        try
        {
            File.WriteAllText(report, $"{at:yyyy-MM-dd HH:mm:ss.fff}\n{error}\n");
            foreach (var old in Directory.GetFiles(Folder, CrashPrefix + "*.log").Order().SkipLast(KeptStarts))
                File.Delete(old);
            return report;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        lock (gate)
            file.Dispose();
    }
}
