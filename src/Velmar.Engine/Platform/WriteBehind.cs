namespace Velmar.Engine;

/// <summary>
/// Small files that the game keeps, written off the main thread while a stretch that cannot wait for the disk asks
/// for it (<see cref="Begin"/>), and at once otherwise. Each file is still written whole by <see cref="AtomicFile"/>,
/// in the order asked, on one writer: a crash leaves a file as it was or as it was last asked for, never a part.
/// Whoever reads such a file reads what waits to be written first (<see cref="TryPending"/>), and whoever moves or
/// deletes one waits for the writer (<see cref="Flush"/>). A write that meets a full disk is held, still read as the
/// file's content, and tried again before each later write and at each flush, until there is room: nothing is lost.
/// </summary>
public static class WriteBehind
{
    static readonly Lock gate = new();
    static readonly Queue<(string Path, byte[] Content)> queue = [];

    /// <summary>The newest content waiting for each path, and how many writes of it wait.</summary>
    static readonly Dictionary<string, (byte[] Content, int Writes)> pending = [];

    /// <summary>Writes that met a full disk, by path, with what they were to write.</summary>
    static readonly Dictionary<string, byte[]> held = [];

    static Task writer = Task.CompletedTask;
    static int stretches;

    static WriteBehind()
    {
        GameLoop.Resetting += Flush;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
    }

    /// <summary>
    /// From now until the returned object is disposed, <see cref="Write"/> leaves the disk to the writer. Stretches may
    /// overlap; the last to end ends it.
    /// </summary>
    public static IDisposable Begin()
    {
        Interlocked.Increment(ref stretches);
        return new Stretch();
    }

    /// <summary>
    /// Writes the file, at once or, within a stretch, on the writer. A write outside any stretch still waits behind
    /// those already queued, so that a path is never written out of order.
    /// </summary>
    /// <exception cref="IOException">A write made at once failed for another reason than a full disk.</exception>
    /// <exception cref="UnauthorizedAccessException">A write made at once was not allowed.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var file = Path.GetFullPath(path);
        lock (gate)
        {
            // What is asked now takes the place of what was held for the file.
            held.Remove(file);
            if (queue.Count == 0 && Volatile.Read(ref stretches) == 0)
            {
                WriteHeld();
                if (!TryWrite(file, content, isCallerWaiting: true))
                    Hold(file, content.ToArray());
                return;
            }
            var bytes = content.ToArray();
            queue.Enqueue((file, bytes));
            pending[file] = (bytes, pending.GetValueOrDefault(file).Writes + 1);
            if (queue.Count == 1)
                writer = Task.Run(Drain);
        }
    }

    /// <summary>The content last asked for the file that has yet to reach it; false when none waits.</summary>
    public static bool TryPending(string path, out byte[] content)
    {
        lock (gate)
        {
            var file = Path.GetFullPath(path);
            if (pending.TryGetValue(file, out var waiting))
            {
                content = waiting.Content;
                return true;
            }
            return held.TryGetValue(file, out content!);
        }
    }

    /// <summary>Whether the file is there, or waits to be written.</summary>
    public static bool Exists(string path) => TryPending(path, out _) || File.Exists(path);

    /// <summary>Waits until every write asked for has reached the disk, or is held until there is room on it.</summary>
    public static void Flush()
    {
        WaitForWriter();
        lock (gate)
            if (queue.Count == 0)
                WriteHeld();
    }

    /// <summary>Deletes the file once the writes asked for have ended, and any write of it that waits for room.</summary>
    public static void Delete(string path)
    {
        WaitForWriter();
        lock (gate)
            held.Remove(Path.GetFullPath(path));
        File.Delete(path);
    }

    static void WaitForWriter()
    {
        Task waiting;
        lock (gate)
            waiting = writer;
        waiting.Wait();
    }

    /// <summary>Whether a write waits for room on a full disk.</summary>
    public static bool IsHolding
    {
        get
        {
            lock (gate)
                return held.Count > 0;
        }
    }

    /// <summary>Tries again each write that met a full disk. Called under the gate, with no write under way.</summary>
    static void WriteHeld()
    {
        foreach (var (file, content) in held.ToList())
            if (TryWrite(file, content, isAgain: true))
            {
                held.Remove(file);
                Log.Info($"A file that waited for room on the disk is written: {file}");
            }
    }

    /// <summary>
    /// False when the disk is full. Any other failure reaches a caller that waits for the write; on the writer it is
    /// logged, and the write given up.
    /// </summary>
    static bool TryWrite(string file, ReadOnlySpan<byte> content, bool isAgain = false, bool isCallerWaiting = false)
    {
        try
        {
            AtomicFile.Write(file, content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (LogFile.IsFull(error))
                return false;
            if (isCallerWaiting)
                throw;
            if (!isAgain)
                Log.Error(error, $"A file was not written: {file}");
        }
        return true;
    }

    static void Hold(string file, byte[] content)
    {
        if (held.TryAdd(file, content))
            Log.Warning($"The disk is full: a file waits for room on it, and is written once there is some: {file}");
        else
            held[file] = content;
    }

    static void Drain()
    {
        while (true)
        {
            (string Path, byte[] Content) next;
            lock (gate)
            {
                if (!queue.TryPeek(out next))
                    return;
            }
            var isWritten = TryWrite(next.Path, next.Content);
            lock (gate)
            {
                queue.Dequeue();
                var (content, writes) = pending[next.Path];
                // A later write of the file, queued behind this one, takes its place.
                if (!isWritten && writes == 1)
                    Hold(next.Path, next.Content);
                if (writes == 1)
                    pending.Remove(next.Path);
                else
                    pending[next.Path] = (content, writes - 1);
                if (queue.Count == 0)
                    return;
            }
        }
    }

    sealed class Stretch : IDisposable
    {
        bool isEnded;

        public void Dispose()
        {
            if (isEnded)
                return;
            isEnded = true;
            Interlocked.Decrement(ref stretches);
        }
    }
}
