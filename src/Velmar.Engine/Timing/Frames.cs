using R3;

namespace Velmar.Engine;

/// <summary>A point in the frame at which waits, timers and per-frame observables are looked at, oldest first.</summary>
public sealed class Frames : FrameProvider
{
    readonly List<(IFrameRunnerWorkItem Item, long FirstFrame)> work = [];
    readonly int framesToSkip;

    Frames(int framesToSkip) => this.framesToSkip = framesToSkip;

    /// <summary>After the updates, from the next frame on: the default of every observable.</summary>
    public static Frames Update { get; } = new(framesToSkip: 1);

    /// <summary>After drawing, from this frame on.</summary>
    public static Frames End { get; } = new(framesToSkip: 0);

    public override long GetFrameCount() => Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) =>
        work.Add((callback, Time.FrameCount + framesToSkip));

    internal void Run()
    {
        var (due, kept) = (work.Count, 0);
        for (var index = 0; index < due; index++)
            if (work[index].FirstFrame > Time.FrameCount || GoesOn(work[index].Item))
                work[kept++] = work[index];
        work.RemoveRange(kept, due - kept);
    }

    internal void Clear() => work.Clear();

    static bool GoesOn(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(Time.FrameCount);
        }
        catch (Exception error)
        {
            Log.Failure(error);
            return false;
        }
    }
}
