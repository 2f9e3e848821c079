namespace Velmar.Engine;

/// <summary>
/// Small files that the game keeps, written off the main thread while a stretch that cannot wait for the disk asks
/// for it (<see cref="Begin"/>), and at once otherwise. Each file is still written whole by <see cref="AtomicFile"/>,
/// in the order asked, on one writer: a crash leaves a file as it was or as it was last asked for, never a part.
/// Whoever reads such a file reads what waits to be written first (<see cref="TryPending"/>), and whoever moves or
/// deletes one waits for the writer (<see cref="Flush"/>).
/// </summary>
public static class WriteBehind
{
    static readonly Lock gate = new();
    static readonly Queue<(string Path, byte[] Content)> queue = [];

    /// <summary>The newest content waiting for each path, and how many writes of it wait.</summary>
    static readonly Dictionary<string, (byte[] Content, int Writes)> pending = [];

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
    /// those already queued, so that a path is never written out of order. Content that the file holds already, or
    /// will hold once the writes waiting for it are done, is not written again: a write waits for the disk, and most
    /// saves put back what was there.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var file = Path.GetFullPath(path);
        lock (gate)
        {
            if (Holds(file, content))
                return;
            if (Volatile.Read(ref stretches) == 0 && queue.Count == 0)
            {
                AtomicFile.Write(file, content);
                return;
            }
            var bytes = content.ToArray();
            queue.Enqueue((file, bytes));
            pending[file] = (bytes, pending.GetValueOrDefault(file).Writes + 1);
            if (queue.Count == 1)
                writer = Task.Run(Drain);
        }
    }

    /// <summary>Whether the file will hold just this content with nothing more written. Called under the gate.</summary>
    static bool Holds(string file, ReadOnlySpan<byte> content)
    {
        if (pending.TryGetValue(file, out var waiting))
            return content.SequenceEqual(waiting.Content);
        // No write of the file is under way while none waits, so what the disk holds is what it will hold.
        try
        {
            var found = new FileInfo(file);
            return found.Exists && found.Length == content.Length && content.SequenceEqual(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The content last asked for the file that has yet to reach it; false when none waits.</summary>
    public static bool TryPending(string path, out byte[] content)
    {
        lock (gate)
        {
            var found = pending.TryGetValue(Path.GetFullPath(path), out var waiting);
            content = waiting.Content;
            return found;
        }
    }

    /// <summary>Whether the file is there, or waits to be written.</summary>
    public static bool Exists(string path) => TryPending(path, out _) || File.Exists(path);

    /// <summary>Waits until every write asked for has reached the disk.</summary>
    public static void Flush()
    {
        Task waiting;
        lock (gate)
            waiting = writer;
        waiting.Wait();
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
            try
            {
                AtomicFile.Write(next.Path, next.Content);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error(error, $"A file was not written: {next.Path}");
            }
            lock (gate)
            {
                queue.Dequeue();
                var (content, writes) = pending[next.Path];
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
