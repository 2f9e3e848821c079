using R3;

namespace Velmar.Engine;

/// <summary>The parts of a frame, in the order they run.</summary>
public enum FramePhase
{
    Input,
    Starts,
    Updates,
    Awaits,
    Tweens,
    Animation,
    Timelines,
    LateUpdates,
    Layout,
    Drawing,
    EndOfFrame,
    Destruction,
}

/// <summary>Runs frames. The thread that calls <see cref="Reset"/> and <see cref="Step"/> is the main thread.</summary>
public static class GameLoop
{
    static readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    static MainThreadContext context = new();

    static GameLoop()
    {
        NativeHeap.KeepLargeBlocksApart();
        NativeHeap.KeepAFramesWorthOfPages();
        Register(FramePhase.Starts, HookList.Starts.Run);
        Register(FramePhase.Updates, RunUpdates);
        Register(FramePhase.Awaits, RunAwaits);
        Register(FramePhase.LateUpdates, HookList.LateUpdates.Run);
        Register(FramePhase.EndOfFrame, RunEndOfFrame);
        Register(FramePhase.EndOfFrame, NativeHeap.ReturnFreePagesNowAndThen);
        Register(FramePhase.Destruction, Destructible.DestroyDoomed);
        Register(FramePhase.Destruction, Texture.ReleaseDropped);

        ObservableSystem.DefaultTimeProvider = Time.Scaled;
        ObservableSystem.DefaultFrameProvider = Frames.Update;
        ObservableSystem.RegisterUnhandledExceptionHandler(error => Log.Failure(error));
    }

    /// <summary>Raised by <see cref="Reset"/> once every node is gone: the time to drop static state.</summary>
    public static event Action? Resetting;

    public static FramePhase Phase { get; private set; }

    /// <summary>Adds a system to every frame from now on, after those already in its phase.</summary>
    public static void Register(FramePhase phase, Action system) => phases[(int)phase].Add(system);

    /// <summary>Starts afresh at frame 0 on this thread, with no scenes and nothing waiting.</summary>
    public static void Reset()
    {
        Scenes.DestroyAll();
        Resetting?.Invoke();
        HookList.ClearAll();
        Coroutine.ClearAll();
        Frames.Update.Clear();
        Frames.End.Clear();
        Background.Clear();
        Time.Reset();
        SynchronizationContext.SetSynchronizationContext(context = new());
    }

    /// <summary>Runs one frame that stands for the given real time.</summary>
    public static void Step(float seconds)
    {
        SynchronizationContext.SetSynchronizationContext(context);
        Time.Advance(seconds);
        for (var phase = 0; phase < phases.Length; phase++)
        {
            Phase = (FramePhase)phase;
            for (var index = 0; index < phases[phase].Count; index++)
                Log.Guard(phases[phase][index]);
        }
    }

    static void RunUpdates()
    {
        while (Time.TakeFixedStep())
            HookList.FixedUpdates.Run();
        HookList.Updates.Run();
    }

    static void RunAwaits()
    {
        Background.Deliver();
        context.RunPosted();
        Frames.Update.Run();
        Coroutine.ResumeAll();
    }

    static void RunEndOfFrame()
    {
        Frames.End.Run();
        Coroutine.ResumeAtEndOfFrame();
    }
}
