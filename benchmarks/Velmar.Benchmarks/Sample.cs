using System.Diagnostics;

namespace Velmar.Benchmarks;

/// <summary>The times, in milliseconds, that repeated runs of one action took, and the CPU time they took.</summary>
sealed class Sample
{
    readonly double[] sorted;

    Sample(IEnumerable<(double Wall, double Cpu)> times)
    {
        var runs = times.ToArray();
        sorted = [.. runs.Select(run => run.Wall).Order()];
        CpuPerRun = runs.Average(run => run.Cpu);
    }

    public double Median => Percentile(50);

    /// <summary>
    /// The mean CPU time of a run, in milliseconds, over all the process's threads: the driver's drawing threads as
    /// well, so that it holds when other work on the machine stretches the wall time.
    /// </summary>
    public double CpuPerRun { get; }

    public double Percentile(int percent) => sorted[(sorted.Length - 1) * percent / 100];

    public static Sample Of(Action action, int runs = 200) => SideBySide(runs, action)[0];

    /// <summary>Runs the actions in turn, so that a busy machine slows all alike and their ratio still holds.</summary>
    public static Sample[] SideBySide(int runs, params Action[] actions)
    {
        var warmUp = Math.Max(3, runs / 4);
        var rounds = Enumerable.Range(0, warmUp + runs).Select(_ => Array.ConvertAll(actions, Timed)).ToArray();
        return [.. actions.Select((_, index) => new Sample(rounds.Skip(warmUp).Select(round => round[index])))];
    }

    public static double Once(Action action) => Timed(action).Wall;

    static (double Wall, double Cpu) Timed(Action action)
    {
        var (start, cpu) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
        action();
        return (
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds
        );
    }

    /// <summary>Bytes that one warm run of the action allocates on this thread.</summary>
    public static double Allocation(Action action, int runs = 100)
    {
        for (var run = 0; run < runs; run++)
            action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    /// <summary>Runs frames until the task is done, throws what it threw, and says how many frames it took.</summary>
    public static long Finish(Task task, float frameTime = 1f / 60)
    {
        var frames = 0L;
        for (; !task.IsCompleted; frames++)
            GameLoop.Step(frameTime);
        task.GetAwaiter().GetResult();
        return frames;
    }
}
