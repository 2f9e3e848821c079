namespace Velmar.Battles;

/// <summary>Lets an animator on an effect or a model follow the battle's speed and pause.</summary>
public sealed class AnimatorBattleSpeed : Component
{
    public Animator? animator;

    protected override void OnUpdate()
    {
        if ((animator ??= Node.Get<Animator>()) is { } target)
            target.Speed = BattleTime.CurrentSpeed;
    }
}

/// <summary>Lets an effect that steps in frames follow the battle: its frame rate is its own one times the speed.</summary>
public sealed class EffectBattleSpeed : Component
{
    public FrameEffect? effect;
    float baseFrameRate = FrameEffect.NaturalFrameRate;

    protected override void OnCreate()
    {
        effect ??= Node.Get<FrameEffect>();
        if (effect is not null)
            baseFrameRate = effect.FrameRate;
    }

    protected override void OnUpdate()
    {
        if (effect is not null)
            effect.FrameRate = baseFrameRate * BattleTime.CurrentSpeed;
    }
}

/// <summary>
/// Lets a director follow the battle once it has a graph to play; in super slow motion it runs at a tenth of that.
/// </summary>
public sealed class DirectorBattleSpeed : Component
{
    const double SuperSlowFactor = 0.1;

    public Director? director;

    public bool SuperSlowMotion { get; set; }

    protected override void OnUpdate()
    {
        if ((director ??= Node.Get<Director>()) is not { HasGraph: true } target)
            return;
        var speed = (double)BattleTime.CurrentSpeed;
        target.Speed = SuperSlowMotion ? speed * SuperSlowFactor : speed;
    }
}
