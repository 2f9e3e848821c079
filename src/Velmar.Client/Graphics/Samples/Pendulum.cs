namespace ShaderLib;

/// <summary>Swings a bob on a rope, in fixed steps, and shows it between the last two. A press lets it fall again from rest.</summary>
public sealed class Pendulum(Node pivot, Node bob) : Component
{
    const float Step = 0.01f;

    static readonly Vector3 gravity = new(0, -9.81f, 0);

    float ropeLength = 2;
    float unsimulated;
    Vector3? startPosition;
    Vector3 velocity;
    Vector3 current;
    Vector3 previous;

    public float Mass { get; init; } = 1;

    /// <summary>Slack that the rope has beyond its measured length.</summary>
    public float Radius { get; init; } = 1;

    public static Vector3 GetPointOnLine(Vector3 start, Vector3 end, float distance) =>
        start + (end - start).Normalized * distance;

    public float GetRadius() => ropeLength + Radius;

    public void PendulumInit()
    {
        ropeLength = Vector3.Distance(pivot.Position, bob.Position);
        ResetPendulumForces();
    }

    public void ResetPendulumForces() => (velocity, current, previous) = (Vector3.Zero, bob.Position, bob.Position);

    public void ResetPendulumPosition()
    {
        if (startPosition is { } start)
            Move(start);
        else
            PendulumInit();
    }

    public void Move(Vector3 position) => bob.Position = current = position;

    protected override void OnStart()
    {
        startPosition = bob.Position;
        PendulumInit();
    }

    /// <summary>The game time that the swing has been brought up to. It starts at 0, not at the time the bob was placed.</summary>
    double currentTime;

    protected override void OnUpdate()
    {
        (unsimulated, currentTime) = (unsimulated + (float)(Time.Now - currentTime), Time.Now);
        for (; unsimulated >= Step; unsimulated -= Step)
            (previous, current) = (current, PendulumUpdate(current));
        bob.Position = Maths.LerpUnclamped(previous, current, unsimulated / Step);
        if (Input.WasPointerPressed)
            PendulumInit();
    }

    Vector3 PendulumUpdate(Vector3 position)
    {
        var (top, reach) = (pivot.Position, GetRadius());
        velocity += gravity * Mass * Step;
        var stretch = Vector3.Distance(top, position + velocity * Step);
        if (stretch > reach || Maths.Approximately(stretch, reach))
        {
            var inward = (top - position).Normalized;
            velocity += inward * Mass * (velocity.LengthSquared() / reach - Vector3.Dot(inward, gravity)) * Step;
        }
        var end = position + velocity * Step;
        return GetPointOnLine(top, end, MathF.Min(Vector3.Distance(top, end), reach));
    }
}
