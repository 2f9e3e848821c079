using System.Collections;

namespace Performeances;

/// <summary>Hides its node as soon as that comes alive.</summary>
public sealed class DeactivateOnAwake(bool enabled = true) : Component
{
    protected override void OnCreate()
    {
        if (enabled)
            Node.IsActive = false;
    }
}

/// <summary>Plays the particle system of its node whenever that is shown.</summary>
public sealed class PlayParticleOnEnable : Component
{
    ParticleSystem particleSystem = null!;

    protected override void OnCreate() => particleSystem = Node.Require<ParticleSystem>();

    protected override void OnEnable() => particleSystem.Play();
}

/// <summary>Shows or hides another node a while after its own is shown, unless its own is hidden again first.</summary>
public sealed class SetActiveOnEnableAfterDelay(Node target, float delay, SetActiveOnEnableAfterDelay.Mode mode)
    : Component
{
    public enum Mode
    {
        Activate,
        Deactivate,
    }

    protected override void OnEnable() => StartCoroutine(SetActiveAfterDelay());

    IEnumerator SetActiveAfterDelay()
    {
        yield return Routine.Seconds(delay);
        target.IsActive = mode == Mode.Activate;
    }
}
