using System.Collections.Concurrent;

namespace Velmar.ContentBuilder;

/// <summary>Runs the steps that the cache has no result for: those that render on this thread, the rest on all cores.</summary>
sealed class StepRunner(StepCache cache, Action<BuildProgress>? onProgress)
{
    readonly System.Threading.Lock gate = new();
    readonly CodeDigests code = new();

    public int StepsRun { get; private set; }

    /// <summary>The assets of all the steps, in the steps' order.</summary>
    public List<Asset> Run(List<Step> steps)
    {
        var made = new Asset[steps.Count][];
        var faults = new ContentFault?[steps.Count];
        var done = 0;

        var byThread = Enumerable.Range(0, steps.Count).ToLookup(index => steps[index].Renders);
        // Steps differ widely in length, so they are handed out one by one.
        var queue = Partitioner.Create(byThread[false], EnumerablePartitionerOptions.NoBuffering);
        var workers = Task.Run(() =>
            Parallel.ForEach(queue, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, Complete)
        );
        foreach (var index in byThread[true])
            Complete(index);
        workers.GetAwaiter().GetResult();

        ContentException.ThrowIfAny(faults.OfType<ContentFault>());
        cache.Trim();
        return [.. steps.SelectMany((step, index) => made[index].Select(asset => asset with { Origin = step.Name }))];

        void Complete(int index)
        {
            try
            {
                made[index] = Produce(steps[index]);
            }
            catch (Exception error)
            {
                faults[index] = error is ContentException { Faults: [var fault] }
                    ? fault
                    : new(steps[index].Name, error.ToString());
            }
            lock (gate)
                onProgress?.Invoke(new(++done, steps.Count, steps[index].Name));
        }
    }

    Asset[] Produce(Step step)
    {
        var key = InputDigest.Of(step.Make, code);
        if (cache.Find(key) is { } cached)
            return cached;
        var assets = step.Renders ? Render(step) : [.. step.Make()];
        cache.Keep(key, assets);
        lock (gate)
            StepsRun++;
        return assets;
    }

    /// <summary>The engine logs the errors of its frames instead of throwing them, and such a picture must not be kept.</summary>
    static Asset[] Render(Step step)
    {
        var outerContext = SynchronizationContext.Current;
        ConcurrentQueue<LogEntry> log = [];
        GameLoop.Reset();
        Chance.Seed(1);
        Log.Written += log.Enqueue;
        try
        {
            Asset[] assets = [.. step.Make()];
            return log.FirstOrDefault(entry => entry.Level == LogLevel.Error) is { } error
                ? throw new ContentException([new(step.Name, error.ToString())])
                : assets;
        }
        finally
        {
            Log.Written -= log.Enqueue;
            GameLoop.Reset();
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }
}
