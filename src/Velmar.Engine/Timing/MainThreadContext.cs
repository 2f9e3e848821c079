using System.Collections.Concurrent;

namespace Velmar.Engine;

/// <summary>Brings continuations back to the main thread. Those completed on that thread run inline and never get here.</summary>
sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<Action> posted = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call, so a loop of yields takes a frame a turn.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
