using System.Runtime.CompilerServices;

namespace Velmar.Engine;

public enum LoopKind
{
    Restart,
    Yoyo,
}

public enum TweenClock
{
    Scaled,
    Unscaled,

    /// <summary>Moves only with <see cref="Tween.AdvanceManual"/>.</summary>
    Manual,
}

/// <summary>
/// A change over time. It plays by itself from the next tween update, even when it has no length, and whether or not
/// its target is hidden. Completing it runs its callbacks; killing it does not. Awaiting it ends on either. It belongs
/// to its linked owner, or else to the flow that made it; when that flow's view or scene has gone by the time the tween
/// is killed for its owner, awaiting it ends with a cancellation.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    static readonly List<Tween> playing = [];

    TaskCompletionSource? ending;
    double elapsed;
    long lap;
    bool hasStarted;
    bool hasReachedEnd;

    static Tween()
    {
        GameLoop.Register(FramePhase.Tweens, static () => AdvanceAll(manualSeconds: null));
        GameLoop.Resetting += playing.Clear;
    }

    readonly SceneFlow.Owner? flow = SceneFlow.Current;

    private protected Tween() => playing.Add(this);

    /// <summary>Whether some tween will end soon; endless ones and long timers do not count.</summary>
    public static bool IsAnyUnderWay =>
        playing.Exists(static tween =>
            tween is { IsPlaying: true, IsMember: false, Clock: not TweenClock.Manual }
            && tween.Delay + tween.Length - tween.elapsed < 5
        );

    /// <summary>The length of one loop, in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool IsComplete => !IsActive && hasReachedEnd;

    public float Speed { get; set; } = 1;

    public Action? Started { get; set; }

    public Action? Updated { get; set; }

    public Action? Completed { get; set; }

    public Task Ended =>
        IsActive ? (ending ??= new()).Task
        : !hasReachedEnd && flow is { HasEnded: true } ? Task.FromCanceled(flow.Ended().CancellationToken)
        : Task.CompletedTask;

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopKind LoopKind { get; set; }

    internal TweenClock Clock { get; set; }

    internal Func<float, float>? Curve { get; set; }

    internal Destructible? Owner { get; set; }

    /// <summary>A member of a sequence is moved by that sequence alone.</summary>
    internal bool IsMember { get; set; }

    internal double Length => Loops == Forever ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Moves the tweens that are on <see cref="TweenClock.Manual"/>.</summary>
    public static void AdvanceManual(float seconds) => AdvanceAll(seconds);

    /// <summary>Kills every tween that is linked to the owner.</summary>
    public static void KillAll(Destructible owner, bool complete = false)
    {
        foreach (var tween in playing.FindAll(tween => tween.Owner == owner && !tween.IsMember))
            tween.Kill(complete);
    }

    /// <summary>Awaiting a tween resumes when it ends and gives the tween back; a killed one ends the wait too.</summary>
    public TaskAwaiter<Tween> GetAwaiter() => EndedWithThis().GetAwaiter();

    async Task<Tween> EndedWithThis()
    {
        await Ended;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Plays again from the start, with the start values it first read.</summary>
    public void Restart()
    {
        Rewind();
        (elapsed, IsPaused, IsActive) = (0, false, true);
        if (!playing.Contains(this))
            playing.Add(this);
    }

    /// <summary>Jumps to the end now. An endless tween has no end, and plays on.</summary>
    /// <param name="withMemberCallbacks">Whether a sequence also runs the callbacks that it jumps over.</param>
    public void Complete(bool withMemberCallbacks = true)
    {
        if (IsActive && Loops != Forever)
            MoveOnItsOwn(Length, withMemberCallbacks);
    }

    /// <param name="complete">First jump to the end and run this tween's own completion, but not its members'.</param>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete(withMemberCallbacks: false);
        IsActive = false;
        (var waiting, ending) = (ending, null);
        waiting?.SetResult();
    }

    /// <summary>
    /// Kills this once what it belongs to has gone: its linked owner, or else the flow that made it. When that flow has
    /// gone too, whoever awaits the tween there ends with it.
    /// </summary>
    void EndWithOwner()
    {
        if (flow is not { HasEnded: true })
        {
            Kill();
            return;
        }
        IsActive = false;
        (var waiting, ending) = (ending, null);
        waiting?.SetCanceled(flow.Ended().CancellationToken);
    }

    /// <summary>Applies the state at a time since the start, and says whether that is the end.</summary>
    internal bool MoveTo(double time, bool withCallbacks, bool withMemberCallbacks)
    {
        if (hasReachedEnd || Owner is { IsDestroyed: true })
            return true;
        if (!hasStarted)
        {
            hasStarted = true;
            if (withCallbacks)
                Log.Guard(Started);
            Begin();
        }

        var isEnd = Time.HasReached(time, Length);
        var currentLap =
            isEnd ? Math.Max(Loops, 1) - 1
            : Duration > 0 ? (long)(time / Duration)
            : 0;
        if (currentLap != lap)
        {
            Apply(Directed(Duration, lap), withMemberCallbacks);
            if (LoopKind == LoopKind.Restart)
                BeginLap();
            lap = currentLap;
        }
        Apply(Directed(isEnd ? Duration : (float)(time - lap * (double)Duration), lap), withMemberCallbacks);
        hasReachedEnd = isEnd && IsActive;
        if (withCallbacks && IsActive)
            Log.Guard(Updated);
        return isEnd;
    }

    internal void Rewind()
    {
        (lap, hasReachedEnd) = (0, false);
        BeginLap();
    }

    /// <summary>Moves a member of a sequence, which may also be asked to go back.</summary>
    internal void MoveAsMember(double time, bool isForward, bool withCallbacks)
    {
        if (!isForward && time < Length)
            hasReachedEnd = false;
        var wasAtEnd = hasReachedEnd;
        if (MoveTo(time, withCallbacks, withCallbacks) && hasReachedEnd && !wasAtEnd && withCallbacks)
            Log.Guard(Completed);
    }

    /// <summary>Called once, when the tween first moves: the time to read start values.</summary>
    private protected virtual void Begin() { }

    private protected virtual void BeginLap() { }

    private protected abstract void Apply(float time, bool withMemberCallbacks);

    static void AdvanceAll(float? manualSeconds)
    {
        // Tweens that callbacks start wait for the next update.
        for (int index = 0, count = playing.Count; index < count && index < playing.Count; index++)
        {
            var tween = playing[index];
            if (tween.Owner is { IsDestroyed: true } || tween is { Owner: null, flow.HasEnded: true, IsMember: false })
                tween.EndWithOwner();
            else if (
                tween is { IsPlaying: true, IsMember: false }
                && (tween.Clock == TweenClock.Manual) == manualSeconds.HasValue
            )
                tween.Advance(manualSeconds ?? (tween.Clock == TweenClock.Scaled ? Time.Delta : Time.UnscaledDelta));
        }
        if (manualSeconds is null)
            playing.RemoveAll(static tween => !tween.IsActive || tween.IsMember);
    }

    void Advance(float seconds)
    {
        elapsed += seconds * Speed;
        if (Time.HasReached(elapsed, Delay))
            MoveOnItsOwn(Math.Max(0, elapsed - Delay), withMemberCallbacks: true);
    }

    void MoveOnItsOwn(double time, bool withMemberCallbacks)
    {
        try
        {
            if (!MoveTo(time, withCallbacks: true, withMemberCallbacks) || !IsActive)
                return;
        }
        catch (Exception error)
        {
            Log.Failure(error);
        }
        (IsActive, var waiting, ending) = (false, ending, null);
        if (hasReachedEnd)
            Log.Guard(Completed);
        waiting?.SetResult();
    }

    float Directed(float time, long inLap) => LoopKind == LoopKind.Yoyo && inLap % 2 == 1 ? Duration - time : time;
}
