namespace Velmar.Battles;

/// <summary>
/// The animator that every battle unit's model plays: it idles, takes its stance when it is about to act, flinches at
/// each hit and goes back to its stance. A unit's own override gives each of these motions its own clip.
/// </summary>
public static class BattleUnitAnimators
{
    public const string ArvPath = "Views/Battles/Units/ArvAnimator";
    public const string QorvPath = "Views/Battles/Units/QorvAnimator";

    /// <summary>The names of the clips that a unit's override replaces.</summary>
    public const string IdleClip = "idle";
    public const string ReadyClip = "ready";
    public const string DamageClip = "damage";
    public const string DownClip = "down";

    const float Blend = 0.25f;

    public static AnimatorController Build()
    {
        var idle = new AnimatorState(BattleControllerBase.IdleStateHash, new AnimationClip(IdleClip) { Loops = true })
            .When(Condition.Is(BattleControllerBase.AttackStance, false), BattleControllerBase.ReadyStateHash, Blend)
            .When(Condition.Trigger(BattleControllerBase.ReposeParameter), fade: Blend);
        var ready = new AnimatorState(
            BattleControllerBase.ReadyStateHash,
            new AnimationClip(ReadyClip) { Loops = true }
        )
            .When(Condition.Is(BattleControllerBase.AttackStance), BattleControllerBase.IdleStateHash, Blend)
            .After("Damage", Condition.Is(BattleControllerBase.HitCount, 0), Blend, exitTime: 0.6f);
        var damage = new AnimatorState("Damage", new AnimationClip(DamageClip)).When(
            Condition.Where(BattleControllerBase.HitCount, count => count > 0),
            BattleControllerBase.ReadyStateHash,
            0.05f
        );
        damage.When(
            Condition.Where(BattleControllerBase.HitCount, count => count > 0),
            BattleControllerBase.IdleStateHash,
            0.05f
        );
        return new AnimatorController(idle, ready, damage);
    }
}
