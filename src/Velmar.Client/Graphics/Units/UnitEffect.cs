using System.Collections;

namespace ShaderLib;

/// <summary>An effect on a unit that plays over some frames.</summary>
public interface IEffect
{
    void Play();

    void Stop();

    Node GetSceneObject();

    /// <summary>False while it runs, and true once what was last started has ended.</summary>
    bool FinishResult { get; }
}

/// <summary>A component that runs one routine at a time, whether or not it is hidden.</summary>
public abstract class RoutineRunner : Component
{
    CancellationTokenSource? running;

    /// <summary>Ends the routine where it stands.</summary>
    public void CheckDispose() => running?.Cancel();

    /// <summary>Calls the step on each frame of a span of time, with the share of it that has passed; the last may exceed 1.</summary>
    protected internal static IEnumerator Over(float seconds, Action<float>? step = null)
    {
        for (var elapsed = 0f; elapsed < seconds; )
        {
            elapsed += Time.Delta;
            step?.Invoke(elapsed / seconds);
            yield return null;
        }
    }

    /// <summary>Ends the last routine and starts this one. The action follows only a routine that ran to its end.</summary>
    protected void Run(IEnumerator routine, Action? then = null)
    {
        CheckDispose();
        Start(() => RunToEnd((running = new()).Token));

        async Task RunToEnd(CancellationToken token)
        {
            await routine.AsTask(token);
            then?.Invoke();
        }
    }

    protected override void OnDestroy() => CheckDispose();
}

/// <summary>An effect that is one routine. It writes only to renderers' overrides, never to shared materials.</summary>
public abstract class UnitEffect : RoutineRunner, IEffect
{
    public bool FinishResult { get; private set; }

    public abstract void Play();

    public abstract void Stop();

    public Node GetSceneObject() => Node;

    protected void RunEffect(IEnumerator routine, Action? then = null)
    {
        FinishResult = false;
        Run(
            routine,
            () =>
            {
                FinishResult = true;
                then?.Invoke();
            }
        );
    }

    protected Renderer? FindRenderer(string namePart) =>
        Node.FindAllInChildren<Renderer>()
            .Find(renderer => renderer.Node.Name.Contains(namePart, StringComparison.Ordinal));
}
