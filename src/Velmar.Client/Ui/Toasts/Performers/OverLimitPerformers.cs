using Velmar.Sounds;

namespace Velmar;

/// <summary>A burst of sparks with its sound, which reports the moment at which it is brightest.</summary>
public abstract class OverLimitBurstPerformer : RectComponent
{
    readonly ParticleSystem particleSystem;
    readonly SeComponent seSound;
    readonly float seconds;

    private protected OverLimitBurstPerformer(string cueName, float seconds, float reach)
    {
        (seSound, this.seconds) = (new(cueName), seconds);
        Build(Box().With(particleSystem = new(Celebrations.Burst(reach, seconds))));
    }

    private protected Subject<Unit> Peaked { get; } = new();

    public void Run()
    {
        particleSystem.Play();
        seSound.Play();
        Tween.After(seconds, () => Peaked.OnNext(Unit.Default));
    }
}

/// <summary>The flare of a limit being broken.</summary>
public sealed class OverLimitEffectPerformer()
    : OverLimitBurstPerformer("SeUnit_Strengthening_Diffusion", seconds: 0.85f, reach: 420)
{
    public Observable<Unit> OnCompleteFlareAsObservable => Peaked;
}

/// <summary>The spark of one step towards it.</summary>
public sealed class OverLimitSmallEffectPerformer()
    : OverLimitBurstPerformer("SeUnit_Strengthening_Diffusion_Small", seconds: 0.2f, reach: 120)
{
    public Observable<Unit> OnCompleteAsObservable => Peaked;
}

/// <summary>Embers that rise from a broken limit's mark for as long as they are asked to.</summary>
public sealed class OverLimitFlareIconPerformer : RectComponent
{
    readonly ParticleSystem particle;

    public OverLimitFlareIconPerformer() => Build(Box().With(particle = new(Celebrations.Embers)));

    public void Begin()
    {
        particle.Emits = true;
        particle.Play();
    }

    /// <summary>The embers that are in the air burn out.</summary>
    public void End() => particle.Emits = false;
}
