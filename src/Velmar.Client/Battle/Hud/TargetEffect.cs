namespace Velmar.Battles;

/// <summary>A short-lived marker over a unit: a target ring or a lock-on reticle, which removes itself.</summary>
public sealed partial class TargetEffect : RectComponent
{
    /// <summary>Seconds that a marker shows.</summary>
    const float Life = 0.5f;

    public void Play(
        BossAppearIntroAnimation.TargetEffectType effectType,
        Vector2 effectLocalPosition,
        float scale,
        Color color
    )
    {
        foreach (var particle in particles)
            particle.Color = color;
        anchorTransform.LocalPosition = new(effectLocalPosition, 0);
        anchorTransform.LocalScale = new(scale);
        targetEffect.Node.IsActive = effectType == BossAppearIntroAnimation.TargetEffectType.Target;
        lockOnEffect.Node.IsActive = effectType == BossAppearIntroAnimation.TargetEffectType.LockOn;
        var shown = effectType == BossAppearIntroAnimation.TargetEffectType.Target ? targetEffect : lockOnEffect;
        shown.Node.LocalScale = new(1.6f);
        new Sequence()
            .Join(shown.Node.ScaleTo(1, Life * 0.6f).SetEase(Ease.OutCubic))
            .AppendInterval(Life * 0.4f)
            .OnComplete(Remove)
            .SetLink(this);
    }

    public void Remove() => Node.Destroy();
}
