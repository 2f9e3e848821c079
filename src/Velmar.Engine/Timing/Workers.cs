using System.Collections.Concurrent;

namespace Velmar.Engine;

/// <summary>
/// A few threads kept for heavy work, such as decoding a batch of assets, which take it first come, first served.
/// The thread pool adds threads while its own are busy, and the C library gives busy threads heaps of their own that
/// stay when the work is done; these stay few, and each holds one piece of work at a time.
/// </summary>
static class Workers
{
    static readonly BlockingCollection<Action> queue = [];

    static Workers()
    {
        for (var index = 1; index <= Count; index++)
            new Thread(Work) { IsBackground = true, Name = $"Worker {index}" }.Start();
    }

    /// <summary>One fewer than the cores, so that the main thread keeps one, and never more than three.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount - 1, 1, 3);

    public static Task<T> Run<T>(Func<T> work)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add(() =>
        {
            try
            {
                outcome.SetResult(work());
            }
            catch (Exception error)
            {
                outcome.SetException(error);
            }
        });
        return outcome.Task;
    }

    static void Work()
    {
        foreach (var work in queue.GetConsumingEnumerable())
            work();
    }
}
