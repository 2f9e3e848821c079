/*
 * Moves a node along a spline step by step in a routine, with a container that forwards button
 * calls to it. PlayTrigger rewinds and then starts Travel, while ResumeTrigger and ReverseTrigger
 * start it from the present Progress. Each pass of Travel turns the frame time into a step;
 * PlayTriggerInternal applies it, records or retraces the trail, and decides at either end whether
 * to go on. The routine and the public calls share Progress, moveForward and finishMovement, and
 * setting the last ends the loop at its next check.
 */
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

/// <summary>Moves its node along a spline, leaving a pointsArray in the line on that node, if there is one.</summary>
public sealed class BezierSplineObject(BezierSpline? spline) : RoutineRunner
{
    const float ONE = 1;

    List<Vector3> pointsArray = [];
    SplineAnimationMode splineAnimationMode;
    Vector3 initPosition;
    float duration;
    bool moveForward = true;
    bool finishMovement;

    /// <summary>Raised when a run ends, with whether it got where its mode leads. A loop never does.</summary>
    public event Action<bool>? OnFinishCallback;

    /// <summary>Turns the scaled frame time into a step of progress.</summary>
    public Curve Curve { get; init; } = Curve.Linear();

    public float Progress { get; private set; }

    public static float Linear(float t, float total, float min, float max) => Maths.LerpUnclamped(min, max, t / total);

    /// <summary>
    /// Squares the elapsed share, so EaseIn(1, 2, 0, 10) gives 2.5 where Linear gives 5.
    /// </summary>
    public static float EaseIn(float t, float total, float min, float max) =>
        Maths.LerpUnclamped(min, max, t / total * (t / total));

    public static float CubicInOut(float t, float total, float min, float max) =>
        Maths.LerpUnclamped(min, max, Ease.InOutCubic.Apply(t / total));

    /// <summary>
    /// A change during a run counts from the next time it passes the end, and also decides the
    /// result reported.
    /// </summary>
    public void SetSplineAnimationMode(SplineAnimationMode value) => splineAnimationMode = value;

    /// <summary>Despite the name, a speed: at 2 a run takes half a second.</summary>
    public void SetDuration(float value) => duration = value;

    /// <summary>
    /// A frame of 0.02 seconds at speed 2 gives 0.04. Travel passes this through Curve, which
    /// therefore shapes the size of the step and not the place on the path.
    /// </summary>
    public float SetEeasingValue() => Time.Delta * duration;

    public void ClearArray() => pointsArray.Clear();

    public void PlayTrigger()
    {
        PrePlayTrigger();
        ResumeTrigger();
    }

    public void StopTrigger() => finishMovement = true;

    public void ResumeTrigger()
    {
        // Cleared before Run, because Travel checks it first and would otherwise end without a
        // step after an earlier stop.
        finishMovement = false;
        Run(
            Travel(),
            () =>
                OnFinishCallback?.Invoke(
                    splineAnimationMode == SplineAnimationMode.Once
                        || (splineAnimationMode == SplineAnimationMode.PingPong && Progress < 0.1f)
                )
        );
    }

    /// <summary>
    /// Keeps Progress and the trail, so the node goes back from where it is.
    /// </summary>
    public void ReverseTrigger()
    {
        moveForward = false;
        ResumeTrigger();
    }

    /// <summary>
    /// The list is the line's own, so adding or removing a point here changes what is drawn.
    /// Without a line, the private list still serves the way back.
    /// </summary>
    protected override void OnStart() =>
        (pointsArray, initPosition) = (Node.Get<LineRenderer>()?.Points ?? pointsArray, Node.Position);

    void PrePlayTrigger()
    {
        (Progress, Node.Position) = (0, initPosition);
        ClearArray();
    }

    IEnumerator Travel()
    {
        while (!finishMovement)
        {
            // Without a living spline the loop idles frame by frame until finishMovement is set.
            if (spline.IsAlive)
                PlayTriggerInternal(spline, Curve.Evaluate(SetEeasingValue()));
            yield return null;
        }
    }

    void PlayTriggerInternal(BezierSpline path, float step)
    {
        Progress += moveForward ? step : -step;
        // An overshoot at the start is mirrored and ends the run: 0.01 less a step of 0.03 becomes
        // 0.02, facing forward for the next run.
        if (Progress < 0)
        {
            (Progress, moveForward, finishMovement) = (-Progress, true, true);
            ClearArray();
        }
        else if (Progress > ONE)
        {
            PassTheEnd();
        }
        else
        {
            // The way back retraces the pointsArray, and follows the spline itself once that has run out.
            Node.Position = !moveForward && pointsArray is [.., var last] ? last : path.GetPoint(Progress);
            // Uses the position just set. The direction is the spline's forward one both ways, so
            // a returning node does not turn round.
            Node.LookAt(Node.Position + path.GetDirection(Progress));
            if (moveForward)
                pointsArray.Add(Node.Position);
            else if (pointsArray.Count > 0)
                pointsArray.RemoveAt(pointsArray.Count - 1);
        }
    }

    /// <summary>
    /// Carries the overshoot on: from 1.03, PingPong turns back at 0.97, Loop starts over at 0.03,
    /// and Once stops at exactly 1.
    /// </summary>
    void PassTheEnd()
    {
        // PingPong keeps its trail, since the way back is read from it.
        if (splineAnimationMode == SplineAnimationMode.Loop)
            ClearArray();
        (Progress, moveForward, finishMovement) = splineAnimationMode switch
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

    /// <summary>
    /// Without a trigger, this and the other calls forwarded to it do nothing.
    /// </summary>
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
