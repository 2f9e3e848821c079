namespace ShaderLib.Flocking;

/// <summary>How a flock flies.</summary>
[DataAsset]
public sealed class FlockingParameter
{
    public float initSpeed = 2;
    public float minSpeed = 2;
    public float maxSpeed = 5;
    public float neighborDistance = 1;

    /// <summary>Half the angle of a boid's view, in degrees.</summary>
    public float neighborFov = 90;
    public float separationWeight = 5;
    public float wallScale = 5;
    public float wallDistance = 3;
    public float wallWeight = 1;
    public float alignmentWeight = 2;
    public float cohesionWeight = 3;

    /// <summary>The box around the flock's node, before <see cref="wallScale"/>.</summary>
    public Vector3 boxSize = Vector3.One;
}

/// <summary>Keeps a number of boids under its node, and flies them.</summary>
public sealed class FlockingSimulation(Template boidTemplate, FlockingParameter? flockingParam) : Component
{
    readonly List<Boid> boids = [];

    public int BoidCount { get; set; } = 30;

    /// <summary>The radius of the sphere in which new boids appear.</summary>
    public float BoidInitScale { get; init; } = 10;

    public FlockingParameter? Parameter => flockingParam;

    public ReadOnlyList<Boid> BoidsArray => new(boids);

    /// <summary>False when none can be made: there are no settings, or the template has no boid.</summary>
    public bool AddBoid()
    {
        if (flockingParam is null || boidTemplate.Prototype.Get<Boid>() is null)
            return false;
        var node = boidTemplate.Build();
        node.Position = Chance.InsideUnitSphere * BoidInitScale;
        node.Rotation = Quaternion.Look(Chance.InsideUnitSphere, Chance.InsideUnitSphere);
        node.SetParent(Node, keepWorld: true);
        boids.Add(node.Require<Boid>());
        boids[^1].Initialize(this, Node);
        return true;
    }

    public void RemoveBoid()
    {
        if (boids is not [.., var last])
            return;
        last.Node.Destroy();
        boids.RemoveAt(boids.Count - 1);
    }

    protected override void OnUpdate()
    {
        HandleCreateBoid();
        HandleUpdateBoid();
    }

    void HandleCreateBoid()
    {
        while (boids.Count < BoidCount && AddBoid()) { }
        while (boids.Count > Math.Max(0, BoidCount))
            RemoveBoid();
    }

    void HandleUpdateBoid()
    {
        foreach (var boid in boids)
            if (boid.IsAlive)
                boid.HandleUpdate();
    }
}
