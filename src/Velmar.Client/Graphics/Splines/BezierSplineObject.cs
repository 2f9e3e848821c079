using System.Collections;

namespace ShaderLib;

public enum SplineAnimationMode
{
    Once,
    Loop,
    PingPong,
}

public enum EasingType
{
    Linear,
    EaseIn,
    Cubic,
}

/// <summary>Moves its node along a spline, leaving a trail in the line on that node, if there is one.</summary>
public sealed class BezierSplineObject(BezierSpline? spline) : RoutineRunner
{
    const float ONE = 1;

    List<Vector3> trail = [];
    SplineAnimationMode mode;
    Vector3 startPosition;
    float duration;
    bool isForward = true;
    bool isFinished;

    /// <summary>Raised when a run ends, with whether it got where its mode leads. A loop never does.</summary>
    public event Action<bool>? OnFinishCallback;

    /// <summary>Turns the scaled frame time into a step of progress.</summary>
    public Curve Curve { get; init; } = Curve.Linear();

    public float Progress { get; private set; }

    public static float Linear(float t, float total, float min, float max) => Maths.LerpUnclamped(min, max, t / total);

    public static float EaseIn(float t, float total, float min, float max) =>
        Maths.LerpUnclamped(min, max, t / total * (t / total));

    public static float CubicInOut(float t, float total, float min, float max) =>
        Maths.LerpUnclamped(min, max, Ease.InOutCubic.Apply(t / total));

    public void SetSplineAnimationMode(SplineAnimationMode value) => mode = value;

    /// <summary>Despite the name, a speed: at 2 a run takes half a second.</summary>
    public void SetDuration(float value) => duration = value;

    public float SetEeasingValue() => Time.Delta * duration;

    public void ClearArray() => trail.Clear();

    public void PlayTrigger()
    {
        PrePlayTrigger();
        ResumeTrigger();
    }

    public void StopTrigger() => isFinished = true;

    public void ResumeTrigger()
    {
        isFinished = false;
        Run(
            Travel(),
            () =>
                OnFinishCallback?.Invoke(
                    mode == SplineAnimationMode.Once || (mode == SplineAnimationMode.PingPong && Progress < 0.1f)
                )
        );
    }

    public void ReverseTrigger()
    {
        isForward = false;
        ResumeTrigger();
    }

    protected override void OnStart() =>
        (trail, startPosition) = (Node.Get<LineRenderer>()?.Points ?? trail, Node.Position);

    void PrePlayTrigger()
    {
        (Progress, Node.Position) = (0, startPosition);
        ClearArray();
    }

    IEnumerator Travel()
    {
        while (!isFinished)
        {
            if (spline.IsAlive)
                PlayTriggerInternal(spline, Curve.Evaluate(SetEeasingValue()));
            yield return null;
        }
    }

    void PlayTriggerInternal(BezierSpline path, float step)
    {
        Progress += isForward ? step : -step;
        if (Progress < 0)
        {
            (Progress, isForward, isFinished) = (-Progress, true, true);
            ClearArray();
        }
        else if (Progress > ONE)
        {
            PassTheEnd();
        }
        else
        {
            // The way back retraces the trail, and follows the spline itself once that has run out.
            Node.Position = !isForward && trail is [.., var last] ? last : path.GetPoint(Progress);
            Node.LookAt(Node.Position + path.GetDirection(Progress));
            if (isForward)
                trail.Add(Node.Position);
            else if (trail.Count > 0)
                trail.RemoveAt(trail.Count - 1);
        }
    }

    void PassTheEnd()
    {
        if (mode == SplineAnimationMode.Loop)
            ClearArray();
        (Progress, isForward, isFinished) = mode switch
        {
            SplineAnimationMode.PingPong => (2 * ONE - Progress, false, false),
            SplineAnimationMode.Loop => (Progress - ONE, true, false),
            _ => (ONE, true, true),
        };
    }
}

/// <summary>A spline and its follower behind one set of operations, for buttons to call.</summary>
public sealed class BezierSplineContainer(BezierSpline? spline, BezierSplineObject? trigger) : Component
{
    public BezierSplineObject? Trigger => trigger;

    public void PlayTrigger() => trigger?.PlayTrigger();

    public void StopTrigger() => trigger?.StopTrigger();

    public void ResumeTrigger() => trigger?.ResumeTrigger();

    public void ReverseTrigger() => trigger?.ReverseTrigger();

    public void SetSplineAnimationMode(SplineAnimationMode mode) => trigger?.SetSplineAnimationMode(mode);

    public void SetDuration(float duration) => trigger?.SetDuration(duration);

    public void SetTarget(Node? target) => spline?.SetTarget(target);

    protected override void OnStart() =>
        trigger?.OnFinishCallback += result => Log.Info(string.Format("finishMovement : {0}", result));
}
