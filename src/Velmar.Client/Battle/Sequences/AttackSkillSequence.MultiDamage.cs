using Velmar.Sounds;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// A volley of shots over several targets with no attack timeline: the camera holds a fixed multi-damage view while
/// the weapon type's shots land on their times, each with its effect, sound and flinch. The hits themselves are applied
/// by the damage presentation, on the same times.
/// </summary>
public partial class AttackSkillSequence
{
    /// <summary>Battle seconds that a shot's effect stays before it goes back to the pool.</summary>
    const float ShotEffectLifetime = 5.0f;

    public async Task MultiDamagePerformance(BattleLocator locator)
    {
        var roster = locator.CharacterManager;
        var layout = locator.Presenter3d!.Layout!;
        var weapon = roster.GetArvAtPosition(source)!.Data.GetSkillData(locator, skillType).WeaponType;
        locator.CameraDriver?.ChangeState(MultiDamageCameraState(source, weapon));
        if (source.IsEnemy())
            roster.SetMultiAttackOffsetPositions(true);
        var multiHit =
            locator.SystemMultiHit.FindByWeaponType(weapon)
            ?? throw new InvalidOperationException($"No multi-hit is made for the weapon type {weapon}.");
        var remainingHp = new Dictionary<EUnitPosition, int>(4);
        foreach (var damage in damageInfos)
            remainingHp.TryAdd(
                damage.DamagedUnit,
                roster.GetArvAtPosition(damage.DamagedUnit)!.State.CurrentHp.CurrentValue
            );

        if (await locator.Manipulator!.OnBeforeDamagePerformer(locator))
            return;
        var hits = StartDamage(locator, multiHit, multiHit.HitNumberDisplayDelay, damageIndexedByPosition: false);
        var time = 0f;
        for (var index = 0; index < damageInfos.Length; index++)
        {
            var damage = damageInfos[index];
            var unit = roster.GetArvAtPosition(damage.DamagedUnit);
            remainingHp[damage.DamagedUnit] -= damage.HpDamageAmount;
            var defeated = remainingHp[damage.DamagedUnit] < 1;
            var nextHitTime = multiHit.GetHitTime(damage.DamagedUnit, index);
            await BattleTime.Delay(nextHitTime - time);
            time = nextHitTime;
            if (damage.HitType is DamageHitType.Miss or DamageHitType.Avoidance)
                continue;
            if (SoundManager.IsNotNull && multiHit.SoundEffectKey.Length > 0)
                SoundManager.Instance.GetSeSound().Play(multiHit.SoundEffectKey);
            var anchor = layout.PoseForPosition(damage.DamagedUnit)?.HitEffectPosition;
            if (anchor is null)
                MissingPose.Warn(damage.DamagedUnit, "the hit effect");
            var offset = multiHit.GetOffset(index);
            if (anchor is not null)
                Scope.Current.Start(() =>
                    PlayAfterDelayAndCleanup(
                        locator,
                        multiHit.EffectView,
                        anchor,
                        offset,
                        damage.CombinedCompatibilityType,
                        multiHit.EffectPlayDelay
                    )
                );
            unit?.Controller?.PlayDamageMotion(locator, defeated);
            if (damage.IsCritical && anchor is not null)
                Scope.Current.Start(() =>
                    PlayAfterDelayAndCleanup(
                        locator,
                        multiHit.CriticalEffectView,
                        anchor,
                        offset,
                        damage.CombinedCompatibilityType,
                        multiHit.EffectPlayDelay
                    )
                );
        }
        await BattleTime.Delay(multiHit.FullDuration - time);
        // The hits start a frame or more apart and can land past the last shot: what follows must find every hit
        // applied, while a felled unit's fall plays on.
        while (landedHits < damageInfos.Length && !hits.IsCompleted)
            await Wait.NextFrame();
        while (locator.Manipulator.IsAwait)
            await Wait.NextFrame();
        if (await locator.Manipulator.OnAfterDamagePerformer(locator))
            return;
        await FinishVolley(locator);
    }

    /// <summary>A volley that felled a side holds the view; one that won the battle fells its targets and plays the win.</summary>
    async Task FinishVolley(BattleLocator locator)
    {
        if (
            AttackResult
            is EAttackResultState.SomePlayersDefeated
                or EAttackResultState.PlayerVictory
                or EAttackResultState.PlayerDefeated
        )
            await BattleTime.Delay(3.5f);
        if (AttackResult != EAttackResultState.PlayerVictory)
            return;
        await new QorvDeadSequence([.. damageInfos.Select(damage => damage.DamagedUnit)], isFinish: true).Play(locator);
        // The volley's win plays out before the attack counts the drops.
        await new WinSequence(source).Play(locator);
    }

    /// <summary>A player's volley is seen from behind the enemies; an enemy's over the players, by its weapon.</summary>
    public static ECameraState MultiDamageCameraState(EUnitPosition attacker, WeaponType weapon) =>
        attacker.IsPlayerAndSupport()
            ? weapon == WeaponType.Bazooka
                ? ECameraState.EnemyMultiDamageBazooka
                : ECameraState.EnemyMultiDamage
            : weapon switch
            {
                WeaponType.Bazooka => ECameraState.PlayerMultiDamageBazooka,
                WeaponType.Rifle or WeaponType.MachineGun => ECameraState.PlayerMultiDamageRanged,
                _ => ECameraState.PlayerMultiDamageMelee,
            };

    /// <summary>One shot's effect at its offset from the target's hit point, shown after the delay, then pooled again.</summary>
    async Task PlayAfterDelayAndCleanup(
        BattleLocator locator,
        Template? effectView,
        Node hitEffectPosition,
        Vector3 offset,
        ECombinedCompatibilityType compatibilityType,
        float delay
    )
    {
        if (effectView is null || locator.Presenter3d?.EffectManager is not { } effects)
            return;
        var instance = effects.GetEffectInstance(effectView, compatibilityType, hitEffectPosition);
        instance.LocalPosition = offset;
        instance.IsActive = false;
        await BattleTime.Delay(delay);
        instance.IsActive = true;
        if (instance.FindInChildren<ParticleSystem>(includeInactive: true) is { } particles)
            particles.Play();
        else
            instance.FindInChildren<FrameEffect>(includeInactive: true)?.Start();
        await BattleTime.Delay(ShotEffectLifetime);
        effects.ReturnEffectInstance(instance);
    }
}
