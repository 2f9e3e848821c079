using R3;

namespace Velmar.Engine;

/// <summary>
/// Waits on the engine's clock. Each lasts at least until the next frame, even when it is already satisfied, and goes on
/// whether or not anything is hidden. A cancelled wait ends with a cancellation in place of being looked at again, and
/// so does one of a flow whose view or scene has gone.
/// </summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken token = default) => Until(static () => true, token);

    public static Task Frames(int count, CancellationToken token = default)
    {
        var due = Time.FrameCount + count;
        return Until(() => Time.FrameCount >= due, token);
    }

    /// <summary>In scaled time.</summary>
    public static Task Seconds(double seconds, CancellationToken token = default)
    {
        var due = Time.Now + seconds;
        return Until(() => Time.HasReached(Time.Now, due), token);
    }

    public static Task RealSeconds(double seconds, CancellationToken token = default)
    {
        var due = Time.UnscaledNow + seconds;
        return Until(() => Time.HasReached(Time.UnscaledNow, due), token);
    }

    public static Task While(Func<bool> condition, CancellationToken token = default) =>
        Until(() => !condition(), token);

    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        Watch(Engine.Frames.Update, condition, token);

    /// <summary>Until this frame has been drawn.</summary>
    public static Task EndOfFrame(CancellationToken token = default) =>
        Watch(Engine.Frames.End, static () => true, token);

    static Task Watch(Frames frames, Func<bool> condition, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        if (SceneFlow.HasLeft)
            return Task.FromCanceled(SceneFlow.Left().CancellationToken);
        var waiter = new Waiter(condition, token, SceneFlow.Current);
        frames.Register(waiter);
        return waiter.Task;
    }

    sealed class Waiter(Func<bool> condition, CancellationToken token, SceneFlow.Owner? flow)
        : TaskCompletionSource,
            IFrameRunnerWorkItem
    {
        public bool MoveNext(long frameCount)
        {
            try
            {
                if (token.IsCancellationRequested)
                    SetCanceled(token);
                else if (flow is { HasEnded: true })
                    SetCanceled(flow.Ended().CancellationToken);
                else if (condition())
                    SetResult();
            }
            catch (Exception error)
            {
                SetException(error);
            }
            return !Task.IsCompleted;
        }
    }
}
