using System.Collections;

namespace FPA;

/// <summary>The counting window of one alert state.</summary>
public abstract class SceneRendererImplBase(int inMaxCount, float inInterval) : IDisposable
{
    protected bool isMeasurement;
    protected int luminanceCount;
    protected int maxCount = inMaxCount;
    protected float interval = inInterval;
    protected IDisposable? disposer;
    protected bool passFailed;

    public int LuminanceCount => luminanceCount;

    public bool IsMeasurement => isMeasurement;

    /// <summary>Stops a running window; a window stopped so still counts the frames that follow.</summary>
    public virtual void Dispose()
    {
        disposer?.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>
/// Counts the frames of one state in a window that the first such frame opens. The object fails for good when the count
/// reaches its limit before the window closes; a window that closes without failing starts the count again.
/// </summary>
public sealed class SceneRendererImpl : SceneRendererImplBase
{
    public event Action<SceneRendererRecord> OnFailDelegate = _ => { };
    public float longInterval = 1.0f;
    readonly float startTime = (float)Time.Now;
    readonly AlertState state;

    SceneRendererImpl(int inMaxCount, float inInterval, AlertState state)
        : base(inMaxCount, inInterval) => this.state = state;

    public float second => (float)Time.Now - startTime;

    public int longluminanceCount => maxCount * (int)longInterval;

    public static SceneRendererImpl CreateInstance(int inMaxCount, float inInterval, AlertState state) =>
        new(inMaxCount, inInterval, state);

    public void StartMeasurement(AlertState given)
    {
        if (passFailed || given != state)
            return;
        if (isMeasurement)
        {
            TickMeasurement();
            return;
        }
        isMeasurement = true;
        disposer?.Dispose();
        var routine = state == AlertState.Warning ? LongWindow() : ShortWindow();
        disposer = Run(routine);
    }

    /// <summary>Advances a routine now and then once each update, and clears the window when it ends.</summary>
    IDisposable Run(IEnumerator routine)
    {
        if (!routine.MoveNext())
        {
            isMeasurement = false;
            return Disposable.Empty;
        }
        IDisposable? subscription = null;
        subscription = Observable
            .EveryUpdate()
            .Subscribe(_ =>
            {
                if (routine.MoveNext())
                    return;
                isMeasurement = false;
                subscription?.Dispose();
            });
        return subscription;
    }

    public void TickMeasurement()
    {
        if (passFailed)
            return;
        passFailed = IncrementLuminanceCount();
        if (passFailed)
            OnFailDelegate(BuildRecord());
    }

    public bool IncrementLuminanceCount() => ++luminanceCount >= maxCount;

    public void ClearLuminanceCount() => luminanceCount = 0;

    public SceneRendererRecord BuildRecord() => new(second, state);

    public void SetLongInterval(float seconds) => longInterval = seconds;

    IEnumerator ShortWindow()
    {
        var (timer, failed) = (0f, false);
        while (true)
        {
            if (timer >= interval)
            {
                if (!failed)
                    ClearLuminanceCount();
                yield break;
            }
            if (luminanceCount >= maxCount)
            {
                failed = true;
                yield break;
            }
            timer += Time.Delta;
            yield return null;
        }
    }

    // The long window runs its whole length. It used to end as soon as the short window had passed, keeping its count,
    // so that warnings far apart added up until they failed.
    IEnumerator LongWindow()
    {
        var (timer, failed) = (0f, false);
        while (true)
        {
            if (timer >= longInterval)
            {
                if (!failed)
                    ClearLuminanceCount();
                yield break;
            }
            if (timer <= interval ? luminanceCount >= maxCount : luminanceCount >= longluminanceCount)
            {
                failed = true;
                yield break;
            }
            timer += Time.Delta;
            yield return null;
        }
    }
}
