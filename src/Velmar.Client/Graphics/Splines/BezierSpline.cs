namespace ShaderLib;

public enum BezierControlPointMode
{
    Free,

    /// <summary>The two handles of a joint stay in line, so the path has no corner there.</summary>
    Aligned,
}

/// <summary>A chain of cubic curves in its node's space: a first point, then two handles and an end for each curve.</summary>
public sealed class BezierSpline : Component
{
    Vector3[] points = [];
    BezierControlPointMode[] modes = [];
    Vector3? latestEndPoint;

    public BezierSpline() => Reset();

    public BezierSpline(params Vector3[] controlPoints) =>
        (points, modes) = (controlPoints, new BezierControlPointMode[controlPoints.Length / 3 + 1]);

    public int ControlPointCount => points.Length;

    public int CurveCount => (points.Length - 1) / 3;

    /// <summary>The index of the last point.</summary>
    public int LastPointCount => points.Length - 1;

    /// <summary>The last point follows its world position, taken as it stands.</summary>
    public Node? EndPointTarget { get; private set; }

    /// <summary>Ties the last point to the first.</summary>
    public bool Loop
    {
        get;
        set
        {
            if (!(field = value))
                return;
            modes[^1] = modes[0];
            SetControlPoint(0, points[0]);
        }
    }

    public void Reset() =>
        (points, modes) = ([new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0)], new BezierControlPointMode[2]);

    public void SetTarget(Node? target) => (EndPointTarget, latestEndPoint) = (target, null);

    public Vector3 GetControlPoint(int index) => points[index];

    public BezierControlPointMode GetControlPointMode(int index) => modes[JointOf(index)];

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        modes[JointOf(index)] = mode;
        if (Loop && IsEnd(JointOf(index)))
            modes[0] = modes[^1] = mode;
        EnforceMode(index);
    }

    /// <summary>A joint takes its handles with it.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
        {
            var shift = point - points[index];
            if (Loop && IsEnd(JointOf(index)))
                points[0] = points[^1] = point;
            foreach (var handle in (int[])[index - 1, index + 1])
                if (Loop || (handle >= 0 && handle <= LastPointCount))
                    points[Wrapped(handle)] += shift;
        }
        points[index] = point;
        EnforceMode(index);
    }

    /// <summary>In the world, from 0 at the start of the chain to 1 at its end.</summary>
    public Vector3 GetPoint(float t)
    {
        var (first, local) = Locate(t);
        return Node.TransformPoint(
            Bezier.GetPoint(points[first], points[first + 1], points[first + 2], points[first + 3], local)
        );
    }

    public Vector3 GetVelocity(float t)
    {
        var (first, local) = Locate(t);
        return Node.TransformPoint(
                Bezier.GetFirstDerivative(points[first], points[first + 1], points[first + 2], points[first + 3], local)
            ) - Node.Position;
    }

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalized;

    /// <summary>The last point takes the target's position, or is set again where it is when there is none.</summary>
    protected override void OnCreate() =>
        SetControlPoint(LastPointCount, EndPointTarget.IsAlive ? EndPointTarget.Position : points[^1]);

    /// <summary>A target that has moved by less than a hundred-thousandth leaves the last point where it is.</summary>
    protected override void OnUpdate()
    {
        if (
            EndPointTarget.IsAlive
            && (
                latestEndPoint is not { } latest
                || Vector3.DistanceSquared(EndPointTarget.Position, latest) >= MovedSquared
            )
        )
            SetControlPoint(LastPointCount, (latestEndPoint = EndPointTarget.Position).Value);
    }

    const float MovedSquared = 1e-10f;

    static int JointOf(int index) => (index + 1) / 3;

    bool IsEnd(int joint) => joint == 0 || joint == modes.Length - 1;

    int Wrapped(int handle) =>
        handle < 0 ? LastPointCount - 1
        : handle > LastPointCount ? 1
        : handle;

    (int First, float Local) Locate(float t)
    {
        var place = Maths.Clamp01(t) * CurveCount;
        var curve = Math.Min((int)place, CurveCount - 1);
        return (curve * 3, place - curve);
    }

    /// <summary>Turns the handle opposite the one that moved into line with it, keeping its length.</summary>
    void EnforceMode(int index)
    {
        var joint = JointOf(index);
        if (modes[joint] == BezierControlPointMode.Free || (!Loop && IsEnd(joint)))
            return;
        var (middle, side) = (points[joint * 3], index <= joint * 3 ? -1 : 1);
        var (moved, opposite) = (Wrapped(joint * 3 + side), Wrapped(joint * 3 - side));
        points[opposite] = middle + (middle - points[moved]).Normalized * Vector3.Distance(middle, points[opposite]);
    }
}
