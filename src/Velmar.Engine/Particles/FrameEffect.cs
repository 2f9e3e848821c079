namespace Velmar.Engine;

/// <summary>
/// An effect that is timed in frames of its own, and started and stopped as a whole. Its particles lie on a child, so
/// that nothing mistakes it for a plain particle system.
/// </summary>
public sealed class FrameEffect(ParticleEffect effect) : Component
{
    /// <summary>The rate at which an effect plays as it was written.</summary>
    public const float NaturalFrameRate = 60;

    readonly ParticleSystem particles = new(effect) { PlaysOnEnable = false };
    bool isPaused;

    /// <summary>It starts by itself whenever its node is shown.</summary>
    public bool AutoRuns { get; set; } = effect.PlaysOnEnable;

    public float FrameRate { get; set; } = NaturalFrameRate;

    /// <summary>The frames that each update moves it on by; null follows the clock at <see cref="FrameRate"/>.</summary>
    public float? Step { get; set; }

    /// <summary>It has been started, and neither reset nor hidden since.</summary>
    public bool IsReady { get; private set; }

    public int ParticleCount => particles.ParticleCount;

    public void Start()
    {
        (IsReady, isPaused) = (true, false);
        if (particles.IsAttached)
            particles.Simulate(0, restart: true);
    }

    public void Pause(bool pauses = true) => isPaused = pauses;

    /// <summary>Unless it is immediate, the particles that are there live out their lives.</summary>
    public void Stop(bool isImmediate = false)
    {
        if (particles.IsAttached)
            particles.Stop(clear: isImmediate);
    }

    public void Reset()
    {
        Stop(isImmediate: true);
        (IsReady, isPaused) = (false, false);
    }

    protected override void OnCreate()
    {
        particles.Seed = Chance.Source.Next();
        Node.AddChild(new Node("Particles") { Layer = Node.Layer }).Add(particles);
    }

    protected override void OnEnable()
    {
        if (AutoRuns || IsReady)
            Start();
    }

    protected override void OnLateUpdate()
    {
        if (IsReady && !isPaused)
            particles.Simulate((Step ?? Time.Delta * FrameRate) / NaturalFrameRate);
    }

    protected override void OnDisable() => Reset();
}
