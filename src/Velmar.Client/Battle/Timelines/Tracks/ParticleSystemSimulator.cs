namespace Velmar.Timelines;

/// <summary>
/// Keeps a particle system at the time of its timeline rather than on a clock of its own, so that scrubbing, pausing
/// and replaying show the same particles. Normal playback steps on by the time that passed; a jump starts over.
/// </summary>
public sealed class ParticleSystemSimulator(ParticleSystem particleSystem)
{
    public const float UnsetTime = -1;

    /// <summary>The longest step that a particle system takes in one go; a larger gap counts as a jump.</summary>
    const float MaximumParticleTimeStep = 0.03f;

    float lastTime = UnsetTime;
    float systemTime;
    bool didEndSimulation;

    public ParticleSystem ParticleSystem => particleSystem;

    /// <param name="time">Where the timeline, or the clip, stands.</param>
    /// <param name="duration">Its length; at the very end the particles go.</param>
    public void Simulate(float time, float duration)
    {
        if (didEndSimulation)
            return;
        var node = particleSystem.Node;
        if (!node.IsActive)
            node.IsActive = true;
        if (!IsUnset(lastTime) && Approximately(time, lastTime))
            return;
        if (duration - time < float.Epsilon)
        {
            node.IsActive = false;
            return;
        }
        var half = Time.FixedDelta / 2;
        var delay = particleSystem.StartDelay;
        var total = delay + particleSystem.Duration;
        var adjusted = time <= total ? systemTime - delay : systemTime;
        float reached;
        if (
            time < half
            || time < lastTime
            || IsUnset(lastTime)
            || time - lastTime > particleSystem.Duration
            || MathF.Abs(adjusted - particleSystem.Time) >= MaximumParticleTimeStep
        )
        {
            particleSystem.Simulate(0, restart: true);
            particleSystem.Simulate(time);
            reached = time;
        }
        else
        {
            var length = time > total ? particleSystem.Duration : total;
            var within = length > 0 ? time % length : time;
            var step = within - systemTime;
            if (step < -half)
                step = total + within - systemTime;
            particleSystem.Simulate(step);
            reached = systemTime + step;
        }
        (lastTime, systemTime) = (time, reached);
    }

    public void OnPlay() => lastTime = UnsetTime;

    public void OnPause() => lastTime = UnsetTime;

    /// <summary>Lets the particles play on by themselves from here; only once.</summary>
    public void EndSimulation()
    {
        if (didEndSimulation)
            return;
        didEndSimulation = true;
        particleSystem.Node.IsActive = true;
        particleSystem.Play();
    }

    public void Hide() => particleSystem.Node.IsActive = false;

    static bool IsUnset(float time) => Approximately(time, UnsetTime);

    static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);
}
