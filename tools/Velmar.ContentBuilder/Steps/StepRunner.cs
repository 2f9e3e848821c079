using System.Collections.Concurrent;

namespace Velmar.ContentBuilder;

/// <summary>Runs the steps that the cache has no result for: those that render on this thread, the rest on all cores.</summary>
sealed class StepRunner(StepCache cache, Action<BuildProgress>? onProgress)
{
    readonly System.Threading.Lock gate = new();
    readonly CodeDigests code = new();

    public int StepsRun { get; private set; }

    /// <summary>How far the last <see cref="Run"/> is.</summary>
    public BuildProgress Progress { get; private set; } = new(0, 1, "");

    /// <summary>How many of the steps that render have no result in the cache.</summary>
    public int RenderingToDo(List<Step> steps) => steps.Count(step => step.Renders && !cache.Has(KeyOf(step)));

    /// <summary>The assets of all the steps, in the steps' order.</summary>
    /// <param name="crew">Other processes that render the steps they claim.</param>
    /// <param name="titlePartMade">
    /// If given, the steps that the title needs run first, and this gets their assets as soon as the last of them is
    /// done, on whichever thread did it, while the rest go on. A step of theirs that failed keeps it from being called.
    /// </param>
    public List<Asset> Run(List<Step> steps, RenderCrew? crew = null, Action<List<Asset>>? titlePartMade = null)
    {
        var made = new Asset[steps.Count][];
        var faults = new ContentFault?[steps.Count];
        var done = 0;

        var order = Enumerable.Range(0, steps.Count);
        var titlePart = titlePartMade is null ? [] : order.Where(index => steps[index].ForTitle).ToList();
        var titlePartToDo = titlePart.Count;
        if (titlePartMade is not null)
        {
            order = [.. titlePart, .. order.Except(titlePart)];
            if (titlePartToDo == 0)
                titlePartMade([]);
        }
        var byThread = order.ToLookup(index => steps[index].Renders);
        // Steps differ widely in length, so they are handed out one by one. The helpers' cores are left to them, but for
        // one: a process that renders waits on its driver at times.
        var queue = Partitioner.Create(byThread[false], EnumerablePartitionerOptions.NoBuffering);
        var workers = Task.Run(() =>
            Parallel.ForEach(
                queue,
                new()
                {
                    MaxDegreeOfParallelism = Math.Max(
                        1,
                        Environment.ProcessorCount - Math.Max(0, (crew?.Count ?? 0) - 1)
                    ),
                },
                index =>
                {
                    try
                    {
                        Complete(index);
                    }
                    finally
                    {
                        Gpu.LetGo();
                    }
                }
            )
        );
        List<(int Index, string Key)> claimedElsewhere = [];
        foreach (var index in byThread[true])
        {
            var key = KeyOf(steps[index]);
            if (crew is null || crew.Claim(key))
                Complete(index);
            else
                claimedElsewhere.Add((index, key));
        }
        // A helper that ended without a result leaves its steps to this process.
        while (claimedElsewhere.Count > 0)
        {
            var hasEnded = crew!.HasEnded;
            foreach (var step in claimedElsewhere.Where(step => hasEnded || cache.Has(step.Key)).ToList())
            {
                Complete(step.Index, ranElsewhere: true);
                claimedElsewhere.Remove(step);
            }
            if (claimedElsewhere.Count > 0)
                Thread.Sleep(20);
        }
        workers.GetAwaiter().GetResult();

        ContentException.ThrowIfAny(faults.OfType<ContentFault>());
        cache.Trim();
        return AssetsOf(Enumerable.Range(0, steps.Count));

        void Complete(int index, bool ranElsewhere = false)
        {
            try
            {
                made[index] = Produce(steps[index], ranElsewhere);
            }
            catch (Exception error)
            {
                faults[index] = error is ContentException { Faults: [var fault] }
                    ? fault
                    : new(steps[index].Name, error.ToString());
            }
            lock (gate)
                onProgress?.Invoke(Progress = new(++done, steps.Count, steps[index].Name));
            if (
                titlePartMade is not null
                && steps[index].ForTitle
                && Interlocked.Decrement(ref titlePartToDo) == 0
                && titlePart.All(other => faults[other] is null)
            )
                titlePartMade(AssetsOf(titlePart));
        }

        List<Asset> AssetsOf(IEnumerable<int> indices) =>
            [
                .. indices
                    .Order()
                    .SelectMany(index => made[index].Select(asset => asset with { Origin = steps[index].Name })),
            ];
    }

    /// <summary>A helper's part: the steps that render and that it claims first. A step that fails is left to the build.</summary>
    public void RenderClaimed(List<Step> steps, string claims)
    {
        // In the order of the build's own, which makes what the title needs first.
        foreach (var step in steps.Where(step => step.Renders).OrderBy(step => !step.ForTitle))
        {
            var key = KeyOf(step);
            if (cache.Has(key) || !RenderCrew.Claim(claims, key))
                continue;
            try
            {
                cache.Keep(key, Render(step));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // The build renders it again, and reports the fault with the rest.
            }
        }
    }

    string KeyOf(Step step) => InputDigest.Of(step.Make, code);

    /// <param name="ranElsewhere">Whether another process made the result, which then counts as a step run.</param>
    Asset[] Produce(Step step, bool ranElsewhere = false)
    {
        var key = KeyOf(step);
        if (cache.Find(key) is { } cached)
        {
            if (ranElsewhere)
                lock (gate)
                    StepsRun++;
            return cached;
        }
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
