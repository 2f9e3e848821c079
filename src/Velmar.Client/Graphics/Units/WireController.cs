using System.Collections;
using ShaderLib.Graphic;

namespace ShaderLib;

/// <summary>A wire from its node to a target, bent through a control point and drawn with the line on its node.</summary>
public sealed class BezierLineRenderer : Component, IEffect
{
    LineRenderer lineRenderer = null!;
    Node? target;
    int currentPoints;
    bool playing;

    /// <summary>The bend, from the wire's middle.</summary>
    public Vector3 ControlPoint { get; init; } = new(0, 2, 0);

    /// <summary>How far the control point drifts from one point of the wire to the next.</summary>
    public float Amplitude { get; init; } = 0.5f;

    /// <summary>Seconds until the controller starts the next wire.</summary>
    public float Delay { get; init; } = 0.2f;

    /// <summary>A wire never ends by itself.</summary>
    public bool FinishResult => false;

    public static Vector3 GetCurve(Vector3 start, Vector3 end, Vector3 control, float t) =>
        Bezier.GetPoint(start, control, end, t);

    public void Play() => playing = true;

    public void Stop() => playing = false;

    public Node GetSceneObject() => Node;

    public void SetTarget(Node? end) => target = end;

    public void SetEnabled(bool isEnabled) => Enabled = lineRenderer.Enabled = isEnabled;

    protected override void OnCreate() => (lineRenderer = Node.Require<LineRenderer>()).Enabled = false;

    protected override void OnDestroy() => lineRenderer.Overrides.Clear();

    protected override void OnLateUpdate()
    {
        if (!target.IsAlive)
        {
            lineRenderer.Enabled = false;
            return;
        }
        lineRenderer.Points.Clear();
        // A wire at rest keeps one point, hidden.
        if (!(lineRenderer.Enabled = playing))
        {
            lineRenderer.Points.Add(Node.Position);
            return;
        }

        var (start, end) = (Node.Position, target.Position);
        var inner = (int)Vector3.Distance(start, end);
        var control = (start + end) / 2 + ControlPoint;
        if (inner != currentPoints)
            lineRenderer.Overrides.Set(ARVShaderHashes.MainTex_ST, new Vector4(1, 1, currentPoints = inner, 0));
        lineRenderer.Points.Add(start);
        for (var index = 1; index <= inner; index++)
        {
            control += new Vector3(MathF.Cos(Time.Delta), MathF.Sin(Time.Delta), 0) * Amplitude;
            lineRenderer.Points.Add(GetCurve(start, end, control, index / (inner + 1f)));
        }
        lineRenderer.Points.Add(end);
    }
}

/// <summary>Shoots the wires under it one after another. Timelines call both operations every frame.</summary>
public sealed class WireController : RoutineRunner
{
    List<BezierLineRenderer> lineControllerArray = [];
    bool isPlaying;

    public void Play()
    {
        if (isPlaying)
            return;
        isPlaying = true;
        Run(Shoot());
    }

    public void Stop()
    {
        if (!isPlaying)
            return;
        isPlaying = false;
        CheckDispose();
        foreach (var wire in Existing())
            wire.Stop();
        EnableWires();
    }

    protected override void OnStart()
    {
        lineControllerArray = Node.FindAllInChildren<BezierLineRenderer>();
        EnableWires();
    }

    IEnumerable<BezierLineRenderer> Existing() => lineControllerArray.Where(wire => !wire.IsDestroyed);

    void EnableWires()
    {
        foreach (var wire in Existing())
            wire.SetEnabled(true);
    }

    IEnumerator Shoot()
    {
        EnableWires();
        // A wire gone since the list was gathered is passed over, and its delay with it.
        foreach (var wire in Existing())
        {
            wire.Play();
            yield return Routine.Seconds(wire.Delay);
        }
    }
}
