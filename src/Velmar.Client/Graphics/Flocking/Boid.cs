/*
 * Moves one member of a flock by summing pushes into an acceleration, then turning that into
 * velocity and position. Initialize must run once before HandleUpdate, which does one step. Boids
 * read each other's position and velocity directly, so one updated later sees the earlier ones
 * already moved.
 */
namespace ShaderLib.Flocking;

/// <summary>One of a flock: it keeps off the walls, and near, in line with, but not on top of, those that it sees.</summary>
public sealed class Boid : Component
{
    readonly List<Boid> neighbors = [];
    FlockingSimulation simulation = null!;
    Node parent = null!;
    Vector3 position;
    Vector3 acceleration;

    public Vector3 Velocity { get; private set; }

    FlockingParameter Rules => simulation.Parameter!;

    /// <summary>
    /// Takes the node's position as an offset from the centre; moving later writes the absolute one
    /// there, so a second call would add the centre again.
    /// </summary>
    public void Initialize(FlockingSimulation flock, Node centre)
    {
        (simulation, parent) = (flock, centre);
        (position, Velocity) = (centre.Position + Node.Position, Node.Forward * Rules.initSpeed);
    }

    public void HandleUpdate()
    {
        // Steering needs the fresh list, and the move must come last, as it uses up the summed
        // acceleration and zeroes it.
        UpdateNeighbors();
        UpdateWalls();
        UpdateSeparation();
        UpdateAlignment();
        UpdateCohesion();
        UpdateMove();
    }

    void UpdateNeighbors()
    {
        neighbors.Clear();
        // The angle counts from the heading to either side, so 90 takes in the whole half ahead.
        var edgeOfView = MathF.Cos(float.DegreesToRadians(Rules.neighborFov));
        foreach (var other in simulation.BoidsArray)
        {
            var way = other.position - position;
            if (
                other != this
                && way.Length() < Rules.neighborDistance
                && Vector3.Dot(way.Normalized, Velocity.Normalized) > edgeOfView
            )
                neighbors.Add(other);
        }
    }

    void UpdateWalls()
    {
        // With a half size of 5, a boid at 4 has ways of -9 and 1 to the walls; a wall distance of
        // 3 and weight of 1 give 1/3 - 3, a push back of about 2.67.
        var (half, offset) = (Rules.boxSize * Rules.wallScale / 2, parent.Position - position);
        for (var axis = 0; axis < 3; axis++)
            acceleration[axis] +=
                CalcAccelAgainstWall(offset[axis] - half[axis]) - CalcAccelAgainstWall(offset[axis] + half[axis]);
    }

    /// <summary>The way to a lower wall is negative inside the box, so those push from any distance.</summary>
    float CalcAccelAgainstWall(float way) =>
        way < Rules.wallDistance ? Rules.wallWeight / MathF.Max(MathF.Abs(way / Rules.wallDistance), 1e-4f) : 0;

    void UpdateSeparation() =>
        Steer(Rules.separationWeight, static (self, other) => (self.position - other.position).Normalized);

    void UpdateAlignment() => Steer(Rules.alignmentWeight, static (self, other) => other.Velocity - self.Velocity);

    void UpdateCohesion() => Steer(Rules.cohesionWeight, static (self, other) => other.position - self.position);

    void Steer(float weight, Func<Boid, Boid, Vector3> pull)
    {
        // Averages the pull; without neighbours the loop is skipped, so nothing divides by zero.
        foreach (var other in neighbors)
            acceleration += pull(this, other) * weight / neighbors.Count;
    }

    void UpdateMove()
    {
        var pushed = Velocity + acceleration * Time.Delta;
        // Clamp throws if minSpeed exceeds maxSpeed.
        Velocity = pushed.Normalized * Math.Clamp(pushed.Length(), Rules.minSpeed, Rules.maxSpeed);
        position += Velocity * Time.Delta;
        (Node.Position, Node.Rotation, acceleration) = (position, Quaternion.Look(Velocity), Vector3.Zero);
    }
}
