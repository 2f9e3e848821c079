using System.Collections;
using System.Runtime.CompilerServices;

namespace Velmar.Engine;

/// <summary>
/// A running routine. It may yield another routine, which runs to its end; a coroutine or a task, which is waited for;
/// or <see cref="Routine.EndOfFrame"/>. Anything else, null included, waits one frame.
/// </summary>
public sealed class Coroutine
{
    static readonly List<Coroutine> running = [];

    readonly Stack<IEnumerator> stack = [];
    TaskCompletionSource? completion;
    Outcome outcome;
    long lastFrame;
    bool awaitsEndOfFrame;

    internal Coroutine(IEnumerator routine) => stack.Push(Routine = routine);

    enum Outcome
    {
        None,
        Finished,
        Stopped,
    }

    public bool IsRunning => outcome == Outcome.None;

    /// <summary>Cancelled if the coroutine is stopped. Once this is asked for, an error goes here and not to the log.</summary>
    public Task Completion =>
        outcome switch
        {
            Outcome.Finished => Task.CompletedTask,
            Outcome.Stopped => Task.FromCanceled(new(canceled: true)),
            _ => (completion ??= new()).Task,
        };

    internal IEnumerator Routine { get; }

    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    /// <summary>Leaves the routine where it stands, so that it can be started again from there.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        outcome = Outcome.Stopped;
        completion?.TrySetCanceled();
    }

    internal static void ResumeAll()
    {
        for (var index = 0; index < running.Count; index++)
            if (running[index] is { awaitsEndOfFrame: false } due && due.lastFrame < Time.FrameCount)
                due.Resume();
        running.RemoveAll(static coroutine => !coroutine.IsRunning);
    }

    internal static void ResumeAtEndOfFrame()
    {
        for (int index = 0, count = running.Count; index < count; index++)
            if (running[index].awaitsEndOfFrame)
                running[index].Resume();
    }

    internal static void ClearAll() => running.Clear();

    internal void Begin()
    {
        running.Add(this);
        Resume();
    }

    static IEnumerator EndOf(Coroutine other)
    {
        while (other.IsRunning)
            yield return null;
    }

    void Resume()
    {
        lastFrame = Time.FrameCount;
        try
        {
            while (IsRunning && StepsOn()) { }
        }
        catch (Exception error)
        {
            if (completion?.TrySetException(error) is not true)
                Log.Failure(error);
            Stop();
        }
    }

    /// <summary>Takes one step of the innermost routine, and says whether another follows in the same frame.</summary>
    bool StepsOn()
    {
        if (!stack.TryPeek(out var innermost))
        {
            outcome = Outcome.Finished;
            completion?.TrySetResult();
            return false;
        }
        if (!innermost.MoveNext())
        {
            stack.Pop();
            return true;
        }
        awaitsEndOfFrame = innermost.Current == Engine.Routine.EndOfFrame;
        var nested = innermost.Current switch
        {
            IEnumerator routine => routine,
            Coroutine other => EndOf(other),
            Task task => task.AsRoutine(),
            _ => null,
        };
        if (nested is not null)
            stack.Push(nested);
        return nested is not null;
    }
}
