/*
 * Drives one bound effect instance from the clips of a timeline. CreatePlayable decides from the
 * battle context whether the effect may show and copies the placement into an EffectBehaviour. On
 * its first enabled frame the behaviour finds out what kind of effect the instance holds, then
 * places it and steps it by that kind: through a simulator for particles, by an explicit step for
 * a frame effect. EffectMixer switches the instance on or off from the clips' weight, disabled and
 * PlaysOn.
 */
namespace Velmar.Timelines;

/// <summary>Shows, places, steps and stops the one effect instance that the effect manager bound to it.</summary>
public sealed class EffectTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new EffectMixer();
}

public sealed class EffectClip : ClipAsset
{
    public AssetLink<Template>? sourceEffect;

    /// <summary>The object under the position object that becomes the parent.</summary>
    public string parentName = "";

    /// <summary>The object the effect is placed under; <see cref="TimelineStrings.WorldPositionName"/> for the world.</summary>
    public string positionName = "";
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public bool isForceStop;
    public ERequiredActor requiredActors;
    public int targetNumber;
    public int hitNumber;

    /// <summary>Shows only when the addressed hit is critical.</summary>
    public bool isCriticalEffect;

    /// <summary>At the clip's end the particles play on freely.</summary>
    public bool continueAfterEnd;

    public Template? SourceEffect => sourceEffect?.Value;
    public string ParentName => parentName;
    public string PositionName => positionName;
    public int TargetNumber => targetNumber;
    public int HitNumber => hitNumber;

    public override ClipBehaviour CreatePlayable(Director director)
    {
        var context = TimelineContext.Instance;
        var disabled = true;
        if (context.HasActors(requiredActors))
        {
            // Numbers below 1 address no hit and skip the miss test. With target 2 and hit 1, a
            // miss disables the effect. The context must know the hits by now, because the verdict
            // is stored in the behaviour.
            var addressed = targetNumber >= 1 && hitNumber >= 1;
            var miss = addressed && context.IsMiss(targetNumber, hitNumber);
            disabled = miss || (isCriticalEffect && !context.IsCriticalHit(targetNumber, hitNumber));
        }
        return new EffectBehaviour
        {
            disabled = disabled,
            position = position,
            rotation = rotation,
            scale = scale,
            isForceStop = isForceStop,
            continueAfterEnd = continueAfterEnd,
        };
    }
}

public sealed class EffectBehaviour : ClipBehaviour
{
    public EEffectType effectType;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public bool isForceStop;
    public bool didCheckType;
    public bool disabled;
    public bool continueAfterEnd;
    ParticleSystem? particle;

    /// <summary>Its particles were let go at the clip's end, and play on by themselves.</summary>
    public bool PlaysOn { get; private set; }

    ParticleSystemSimulator? simulator;
    Animator? animator;
    FrameEffect? middleware;

    public enum EEffectType
    {
        Particle = 0,
        Animator = 1,
        Middleware = 2,
    }

    public override void ProcessFrame(object? binding)
    {
        // This comes before the disabled test, yet an effect disabled from the start stays hidden:
        // DetectType never ran for it, so its simulator is null and PlaysOn stays false.
        if (continueAfterEnd && Math.Abs(Time - Duration) < 1e-6)
        {
            simulator?.EndSimulation();
            PlaysOn = simulator is not null;
            return;
        }
        if (binding is not Node instance)
            return;
        if (disabled)
        {
            middleware?.Stop();
            instance.IsActive = false;
            return;
        }
        if (!didCheckType)
            DetectType(instance);
        // A vector shorter than 0.00001 counts as unset and keeps the instance's own value. Scale
        // has no such test and is written each time.
        if (position.LengthSquared() >= 1e-10f)
            instance.LocalPosition = position;
        if (rotation.LengthSquared() >= 1e-10f)
            instance.LocalEulerAngles = rotation;
        instance.LocalScale = scale;
        switch (effectType)
        {
            case EEffectType.Particle:
                simulator!.Simulate((float)Time, (float)Duration);
                break;
            case EEffectType.Animator:
                break;
            case EEffectType.Middleware:
                var effect = middleware!;
                effect.Node.IsActive = true;
                if (!effect.IsReady)
                    effect.Start();
                // The step is in frames: 0.02 s at a FrameRate of 30 gives 0.6. It follows engine
                // time, so the clip's Time plays no part here.
                effect.Step = Engine.Time.Delta * effect.FrameRate;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(effectType), effectType, null);
        }
    }

    public override void OnPlay()
    {
        if (disabled)
            return;
        // Forgetting the last time makes the next Simulate restart the particles at the clip's
        // time. Before the first processed frame both fields are null and nothing happens.
        simulator?.OnPlay();
        middleware?.Reset();
    }

    public override void OnPause()
    {
        if (disabled)
            return;
        simulator?.OnPause();
        // A clip without weight leaves the instance alone, since another clip on the track may be
        // showing it.
        if (TrackWeights.IsBelowMinimum(Weight))
            return;
        // Rounding to milliseconds keeps a tiny shortfall from passing for an interruption: 1.9998
        // of 2 s counts as the end. An end without isForceStop leaves the effect as it is.
        if (Math.Round(Time, 3) < Math.Round(Duration, 3))
        {
            particle?.Pause();
            animator?.Node.IsActive = false;
            middleware?.Pause();
        }
        else if (isForceStop)
        {
            particle?.Node.IsActive = false;
            animator?.Node.IsActive = false;
            middleware?.Stop();
        }
    }

    /// <summary>
    /// Classifies by the first match: particles, then animator, then frame effect, so an instance
    /// with both of the latter counts as an animator. Inactive nodes are searched too, since the
    /// instance may be switched off at this point.
    /// </summary>
    void DetectType(Node instance)
    {
        didCheckType = true;
        // The particles inside a frame effect belong to it.
        particle = instance.FindInChildren<ParticleSystem>(includeInactive: true);
        if (particle?.Node.Parent?.Get<FrameEffect>() is not null)
            particle = null;
        if (particle is { } system)
        {
            effectType = EEffectType.Particle;
            instance.IsActive = true;
            simulator = new(system);
        }
        else if ((animator = instance.FindInChildren<Animator>(includeInactive: true)) is not null)
        {
            effectType = EEffectType.Animator;
        }
        else if ((middleware = instance.FindInChildren<FrameEffect>(includeInactive: true)) is { } effect)
        {
            effectType = EEffectType.Middleware;
            effect.Reset();
            effect.AutoRuns = false;
        }
        else
        {
            throw new InvalidOperationException("Could not detect effect type");
        }
    }
}

/// <summary>Shows the bound instance while a clip that is not disabled plays, and after one that lets it play on.</summary>
public sealed class EffectMixer : TrackMixer<Node, EffectBehaviour>
{
    /// <summary>
    /// One showing clip is enough, as the clips share the instance. A weight of exactly 0.01 still
    /// counts.
    /// </summary>
    protected override void Mix(Node target) =>
        target.IsActive = Array.Exists(
            Inputs,
            input => input.PlaysOn || (!input.disabled && !(input.Weight < TrackWeights.Active))
        );
}
