using System.Diagnostics;

namespace Velmar.Drive;

/// <summary>
/// Watches from a thread of its own that the main thread comes back from each frame. A frame that never ends stops the
/// checks that run between frames, so only a thread beside it can tell. It says so once, with the step that was running
/// and the part of the frame that the loop had reached.
/// </summary>
sealed class StallWatch : IDisposable
{
    readonly TimeSpan limit;
    readonly Action<string> stuck;
    readonly Thread thread;
    readonly ManualResetEventSlim stopped = new();
    long lastBeat = Stopwatch.GetTimestamp();
    volatile Step? step;

    /// <param name="stuck">Told on the watch's thread, with the reason; the main thread is still inside the frame.</param>
    public StallWatch(TimeSpan limit, Action<string> stuck)
    {
        (this.limit, this.stuck) = (limit, stuck);
        thread = new Thread(Watch) { IsBackground = true, Name = "Stall watch" };
        thread.Start();
    }

    /// <summary>The step that the main thread runs now, to be named if it sticks.</summary>
    public Step? Step
    {
        set => step = value;
    }

    /// <summary>The main thread is between frames, or starts one: the clock begins again.</summary>
    public void Beat() => Interlocked.Exchange(ref lastBeat, Stopwatch.GetTimestamp());

    void Watch()
    {
        var every = TimeSpan.FromTicks(
            Math.Clamp(limit.Ticks / 10, TimeSpan.TicksPerMillisecond, TimeSpan.TicksPerSecond)
        );
        while (!stopped.Wait(every))
        {
            var since = Stopwatch.GetElapsedTime(Interlocked.Read(ref lastBeat));
            if (since < limit)
                continue;
            stuck(
                $"{step?.ToString() ?? "(start)"}\nA frame has not ended for {since.TotalSeconds:0.0} s; the loop was in "
                    + $"its {GameLoop.Phase} part. No screenshot: the frame still holds the window."
            );
            return;
        }
    }

    public void Dispose()
    {
        stopped.Set();
        thread.Join();
        stopped.Dispose();
    }
}
