namespace Velmar.Engine;

/// <summary>
/// Plays a particle effect. On a rectangle it is drawn in canvas order, and on any other node by the cameras. Playing,
/// pausing, stopping and simulating also reach the systems below it.
/// </summary>
public sealed class ParticleSystem(ParticleEffect effect) : Component
{
    readonly List<ParticleStream> streams = [.. effect.Emitters.Select(emitter => new ParticleStream(emitter))];
    double elapsed;
    bool isRunning;

    public ReadOnlyList<ParticleStream> Streams => new(streams);

    public float Duration { get; set; } = effect.Duration;

    public bool Loops { get; set; } = effect.Loops;

    public bool PlaysOnEnable { get; set; } = effect.PlaysOnEnable;

    /// <summary>Seconds from being played to the start of the first run.</summary>
    public float StartDelay { get; set; }

    public float Speed { get; set; } = 1;

    public bool UsesUnscaledTime { get; set; }

    /// <summary>Switched off, the effect runs on and gives off nothing new.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>Takes the place of every emitter's own colour.</summary>
    public ColorRange? StartColor { get; set; }

    /// <summary>
    /// Drawn afresh each time the effect is played from its start, unless the effect has its own. Simulating keeps it.
    /// </summary>
    public int Seed { get; set; }

    /// <summary>Until it is paused or cleared, or its last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current run.</summary>
    public float Time => (float)(Loops && Duration > 0 ? RunTime % Duration : Math.Min(RunTime, Duration));

    public int ParticleCount
    {
        get
        {
            var count = 0;
            foreach (var stream in streams)
                count += stream.Count;
            return count;
        }
    }

    internal bool IsOnCanvas => Node is RectNode;

    double RunTime => Math.Max(0, elapsed - StartDelay);

    /// <summary>Carries on if it is playing or paused part-way through its run, and otherwise starts a new one.</summary>
    public void Play() => Reach(Node, 0, static (system, _) => system.PlayAlone());

    public void Pause() => Reach(Node, 0, static (system, _) => system.IsPlaying = false);

    /// <summary>Ends the run. Unless they are cleared, the particles that are there live out their lives.</summary>
    public void Stop(bool clear = false) => Reach(Node, clear, static (system, clear) => system.StopAlone(clear));

    /// <summary>Moves on by hand, from the start if asked, and leaves the effect paused there.</summary>
    public void Simulate(float seconds, bool restart = false) =>
        Reach(
            Node,
            (seconds, restart),
            static (system, order) =>
            {
                if (order.restart)
                {
                    system.StopAlone(clear: true);
                    system.Begin();
                }
                system.Advance(order.seconds);
                system.IsPlaying = false;
            }
        );

    protected override void OnCreate()
    {
        if (IsOnCanvas)
            Node.GetOrAdd<ParticleGraphic>();
        else
            streams.ForEach(stream => Node.Add(new ParticleRenderer(stream)));
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            PlayAlone();
    }

    protected override void OnLateUpdate()
    {
        if (IsPlaying)
            Advance(Speed * (UsesUnscaledTime ? Engine.Time.UnscaledDelta : Engine.Time.Delta));
    }

    protected override void OnDisable() => StopAlone(clear: true);

    static void Reach<TOrder>(Node node, TOrder order, Action<ParticleSystem, TOrder> obey)
    {
        if (node.Get<ParticleSystem>() is { } system)
            obey(system, order);
        foreach (var child in node.Children)
            Reach(child, order, obey);
    }

    void PlayAlone()
    {
        IsPlaying = true;
        if (isRunning)
            return;
        Seed = effect.Seed ?? Chance.Source.Next();
        Begin();
    }

    void Begin()
    {
        (elapsed, isRunning) = (0, true);
        if (effect.IsPrewarmed && Loops)
            Advance(Duration * MathF.Ceiling(effect.Emitters.Max(emitter => emitter.Lifetime.Most) / Duration));
    }

    void StopAlone(bool clear)
    {
        isRunning = false;
        if (clear)
            streams.ForEach(static stream => stream.Clear());
        IsPlaying = ParticleCount > 0;
    }

    void Advance(float seconds)
    {
        var from = RunTime;
        elapsed += Math.Max(0, seconds);
        foreach (var stream in streams)
            stream.Age(Math.Max(0, seconds));
        if (isRunning && Emits && Duration > 0)
            Emit(from, RunTime);
        isRunning &= Loops || RunTime < Duration;
        IsPlaying &= isRunning || ParticleCount > 0;
    }

    void Emit(double from, double to)
    {
        for (var run = (int)(from / Duration); run <= (Loops ? (int)(to / Duration) : 0); run++)
        {
            var start = run * (double)Duration;
            for (var index = 0; index < streams.Count; index++)
                streams[index]
                    .Emit(
                        this,
                        Noise.Hash(Seed + index, run),
                        from - start,
                        Math.Min(to - start, Duration),
                        to - start
                    );
        }
    }
}
