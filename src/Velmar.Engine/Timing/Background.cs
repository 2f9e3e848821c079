namespace Velmar.Engine;

/// <summary>
/// Work off the main thread: I/O, decoding, ciphers. It must not touch engine state. Its result reaches the main thread
/// with a frame's other awaits.
/// </summary>
public static class Background
{
    static readonly List<Job> jobs = [];

    /// <summary>
    /// When set, a frame waits for the work in flight, so that results arrive on the same frame and in the same order in
    /// every run. Work that takes longer than this no longer holds the clock, which lets the game's own time-outs fire.
    /// </summary>
    public static TimeSpan? HoldsClockFor { get; set; }

    public static bool IsBusy => jobs.Count > 0;

    /// <summary>
    /// Whether frames still wait for work begun at that timestamp (of <see cref="TimeProvider.System"/>), rather than let
    /// the clock run on. Work that reports as it goes keeps quiet while they wait, so that every run hears the same.
    /// </summary>
    public static bool HoldsClockSince(long timestamp) => HoldsClockFor > TimeProvider.System.GetElapsedTime(timestamp);

    public static async Task Run(Action work) => await await Track(Task.Run(work));

    public static async Task Run(Func<Task> work) => await await Track(Task.Run(work));

    public static async Task<T> Run<T>(Func<T> work) => await await Track(Task.Run(work));

    public static async Task<T> Run<T>(Func<Task<T>> work) => await await Track(Task.Run(work));

    /// <summary>
    /// Heavy work that comes in batches, such as decoding: it waits its turn on a small fixed set of threads, so that a
    /// large batch neither adds threads nor holds more than a few pieces in the making at once.
    /// </summary>
    public static async Task<T> RunOnWorkers<T>(Func<T> work) => await await Track(Workers.Run(work));

    internal static void Deliver()
    {
        var (due, kept) = (jobs.Count, 0);
        for (var index = 0; index < due; index++)
        {
            var job = jobs[index];
            if (HoldsClockFor - TimeProvider.System.GetElapsedTime(job.Started) is { Ticks: > 0 } left)
                Task.WaitAny([job.Work], left);
            if (job.Work.IsCompleted)
                job.Complete();
            else
                jobs[kept++] = job;
        }
        jobs.RemoveRange(kept, due - kept);
    }

    internal static void Clear() => jobs.Clear();

    static Task<TTask> Track<TTask>(TTask work)
        where TTask : Task
    {
        var delivery = new TaskCompletionSource<TTask>();
        jobs.Add(new(work, TimeProvider.System.GetTimestamp(), () => delivery.SetResult(work)));
        return delivery.Task;
    }

    sealed record Job(Task Work, long Started, Action Complete);
}
