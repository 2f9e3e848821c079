using Velmar.Defines;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The attack as the 3D view shows it: the command skill's opening, then the free camera's performance, in which the
/// attacker advances and retreats on its timeline's marks and each hit is applied when its mark is reached.
/// </summary>
public partial class AttackSkillSequence
{
    protected ESkillTargetType targetType;
    protected ESkillMotionType motionType;
    protected WeaponType weaponType;

    /// <summary>Seconds between the hits on one target that its timeline gives no marks of their own.</summary>
    public const float FollowingHitInterval = 0.12f;

    Dictionary<EUnitPosition, EUnitPosition>? damagePositions;

    /// <summary>Each target, by its enemy-side equivalent: the key of its hit times.</summary>
    protected Dictionary<EUnitPosition, EUnitPosition> DamagePositions =>
        damagePositions ??= damageInfos
            .Select(damage => damage.DamagedUnit)
            .Distinct()
            .ToDictionary(target => target, target => target.EnemyPositionEquivalent());

    protected static bool HasView(BattleLocator locator) => locator.Presenter3d?.Layout is not null;

    internal static bool IsRangedType(WeaponType type) =>
        type is WeaponType.Rifle or WeaponType.MachineGun or WeaponType.Bazooka;

    static bool IsAllTargets(ESkillTargetType type) =>
        type is ESkillTargetType.AllEnemies or ESkillTargetType.AllPlayers;

    /// <summary>The k-th distinct target plays the k-th enemy slot, whichever side it is on.</summary>
    public void SetTargetTimelinePositions(BattleLocator locator)
    {
        var slot = 0;
        foreach (var target in damageInfos.Select(damage => damage.DamagedUnit).Distinct())
            locator.CharacterManager.SetTimelinePosition(target, EnumHelper.AllEnemyPositions[slot++]);
    }

    /// <summary>Plays the attacker's timeline of the kind up to the notification, or to its end when it has none.</summary>
    public async Task PlayTimelineUntilNotification(
        BattleLocator locator,
        TimelineType timelineType,
        NotificationType notificationType,
        ESkillMotionType motion
    )
    {
        if (await SetupDirector(locator, source, timelineType, motion) is not { } director)
            return;
        var binder = CreateBinder(locator, isFreeCamera: false);
        PrepareArvForTimelineAtPosition([new(source, EUnitPosition.Player1)], binder, locator, allowRepose: true);
        binder.BindAll(locator.Presenter3d!.Layout!.Director);
        await BeginTimelineView(locator, clearFreeCameraState: true);
        director.Time = 0;
        director.Play();
        await WaitForPossibleNotification(locator, director, notificationType);
        director.Stop();
        EndTimelineView(locator);
    }

    /// <summary>The free camera's moves and the hit times of each target slot, read from the timeline's marks.</summary>
    public static (BattleFreeCameraAttackTiming Attack, BattleFreeCameraDamageTiming Damage) GetTimings(
        Timeline? timeline
    )
    {
        var duration = (float)(timeline?.Duration ?? 0);
        var (forwardStart, forwardStop, retreatStart, retreatStop) = (0.1f, 0.5f, 1.0f, duration - 0.1f);
        var hits = new Dictionary<EUnitPosition, List<float>>();
        var markers = timeline is null
            ? []
            : TimelineHelper
                .GetAllTracksOfType<NotificationTrack>(timeline)
                .SelectMany(track => track.Markers.OfType<NotificationMarker>());
        foreach (var marker in markers)
        {
            var time = (float)marker.Time;
            switch (marker.notificationType)
            {
                case NotificationType.HitDamage:
                    Hits(EUnitPosition.Enemy1).Add(time);
                    break;
                case NotificationType.HitDamage2:
                    Hits(EUnitPosition.Enemy2).Add(time);
                    break;
                case NotificationType.HitDamage3:
                    Hits(EUnitPosition.Enemy3).Add(time);
                    break;
                case NotificationType.HitDamage4:
                    Hits(EUnitPosition.Enemy4).Add(time);
                    break;
                case NotificationType.FreeCameraAttackForwardStart:
                    forwardStart = time;
                    break;
                case NotificationType.FreeCameraAttackForwardStop:
                    forwardStop = time;
                    break;
                case NotificationType.FreeCameraAttackRetreatStart:
                    retreatStart = time;
                    break;
                case NotificationType.FreeCameraAttackRetreatStop:
                    retreatStop = time;
                    break;
            }
        }
        return (
            new(forwardStart, forwardStop, retreatStart, retreatStop, duration),
            new BattleFreeCameraDamageTiming(hits, duration)
        );

        List<float> Hits(EUnitPosition slot) => hits.TryGetValue(slot, out var list) ? list : hits[slot] = [];
    }

    /// <summary>Where the hit effects and the attacker's advance aim: a side's centre for a blow on all, else the target.</summary>
    public Node GetHitEffectTarget(BattleLocator locator, ESkillTargetType type)
    {
        var layout = locator.Presenter3d!.Layout!;
        var first = damageInfos[0].DamagedUnit;
        if (IsAllTargets(type) && (first.IsPlayer() ? layout.PlayersCenter : layout.EnemiesCenter) is { } centre)
            return centre;
        return layout.PoseForPosition(first).HitEffectPosition;
    }

    /// <summary>
    /// The share of the way that takes the support unit, from its place far behind the players, as close to its target
    /// as the front player comes with <paramref name="playerRatio"/>: the same share would leave its blow short.
    /// </summary>
    internal static float SupportDistanceRatio(Battle3dLayout layout, Vector3 target, float playerRatio)
    {
        static float Flat(Vector3 from, Vector3 to) => Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));
        var way = Flat(layout.PoseForPosition(EUnitPosition.Support).Node.Position, target);
        var gap = (1 - playerRatio) * Flat(layout.PoseForPosition(EUnitPosition.Player1).Node.Position, target);
        return way <= gap ? playerRatio : 1 - gap / way;
    }

    /// <summary>
    /// The attacker's timeline in the battle view while the free camera follows; the hits land on its marks. The step
    /// waits for every hit before it ends, so that what follows reads the units as the hits left them.
    /// </summary>
    protected async Task FreeCameraPerformance(BattleLocator locator)
    {
        var layout = locator.Presenter3d!.Layout!;
        var roster = locator.CharacterManager;
        var unit = roster.GetArvAtPosition(source)!;
        var skillData = unit.Data.GetSkillData(locator, skillType);
        var hitEffectTarget = GetHitEffectTarget(locator, targetType);
        // Where an enemy's ranged blow on several of the players is aimed, from the first target's pose.
        var multiHitCameraOffset = Vector3.Zero;
        if (!IsAllTargets(targetType))
        {
            var first = damageInfos[0].DamagedUnit;
            if (source.IsEnemy())
                Scope.Current.Start(() => locator.FreeCamera?.SetPrimaryReference(first, locator, 0, true));
            var pose = layout.PoseForPosition(first);
            multiHitCameraOffset = pose.Node.InverseTransformPoint(pose.multiHitCameraOffset) - pose.Node.Position;
        }
        else if (source.IsEnemy())
        {
            locator.CameraDriver?.ChangeState(
                skillData.WeaponType == WeaponType.Bazooka
                    ? ECameraState.PlayerMultiDamageBazooka
                    : ECameraState.PlayerMultiDamageRanged
            );
            roster.SetMultiAttackOffsetPositions(true);
            roster.ShowAllPlayers();
            for (var number = 1; number <= 4; number++)
                locator.Presenter3d.EffectManager?.RegisterPositionOverride(
                    $"E{number}_HitEffect",
                    $"P{number}_HitEffect"
                );
        }
        var timelineType = GetTimelineType(locator, skillData);
        var director =
            timelineType == TimelineType.FreeCameraCommand
                ? await SetupDirector(locator, source, motionType)
                : await SetupDirector(locator, source, timelineType, motionType);
        var binder = CreateBinder(locator, isFreeCamera: true);
        var (attackTiming, damageTiming) = GetTimings(layout.Director.Timeline);
        if (motionSkillType == ECommandSkillType.SkillNormal)
            unit.PlayVoice(source, locator, EBattleVoice.NormalSkill, 0);
        PrepareArvForTimelineAtPosition([new(source, EUnitPosition.Player1)], binder, locator, allowRepose: false);
        binder.BindAll(layout.Director);
        var slot = 0;
        foreach (var damage in damageInfos)
        {
            var actor = damage.DamagedUnit.EnemyPositionEquivalent().RequiredActor();
            if ((TimelineContext.Instance.AvailableActors & actor) != 0)
                continue;
            TimelineContext.Instance.AvailableActors |= actor;
            roster.SetTimelinePosition(damage.DamagedUnit, EnumHelper.AllEnemyPositions[slot++]);
        }
        locator.Presenter3d.EffectManager?.RegisterPositionOverride(
            TimelineStrings.PositionObjectName(EUnitPosition.Player1),
            TimelineStrings.PositionObjectName(source)
        );
        var hitPosition = hitEffectTarget.Position;
        layout.HitEffectRoot.Position = hitPosition;
        layout.HitEffectRoot.Rotation = hitEffectTarget.Rotation;
        if (layout.Director.Timeline is { } timeline && locator.Presenter3d.EffectManager is { } effects)
            await effects.PrepareTimelineEffects(timeline);
        director!.Time = 0;
        director.Evaluate();

        Action? unitMotionCancel = null;
        Action? cameraMotionCancel = null;
        var timelineDelay = 0f;
        var isRanged = IsRangedType(skillData.WeaponType);
        var parameters = layout.CameraParameters;
        if (!skillType.IsCommandSkill() || !isRanged)
        {
            var distanceRatio = parameters.GetDistanceRatio(
                source.IsPlayerAndSupport(),
                isRanged,
                IsAllTargets(targetType)
            );
            if (source == EUnitPosition.Support)
                distanceRatio = SupportDistanceRatio(layout, hitPosition, distanceRatio);
            if (locator.FreeCamera is { } camera)
                await camera.LookBeforeAttack(locator, skillType.IsCommandSkill());
            var won = AttackResult == EAttackResultState.PlayerVictory;
            unitMotionCancel = unit.Controller?.FreeCameraAttackMotion(
                locator,
                source,
                hitPosition,
                attackTiming,
                distanceRatio,
                won
            );
            cameraMotionCancel = locator.FreeCamera?.FreeCameraAttackMotion(
                attackTiming,
                isRanged,
                won,
                parameters.freeCameraAttackZoomAdjust
            );
        }
        else if (source.IsPlayerAndSupport())
            locator.CameraDriver?.ChangeState(
                skillData.WeaponType == WeaponType.Bazooka
                    ? ECameraState.EnemyMultiDamageBazooka
                    : ECameraState.EnemyMultiDamage
            );
        else if (targetType.IsTargetSingleOnly())
        {
            locator.CameraDriver?.ChangeState(
                motionSkillType.IsCommandSkill()
                    ? ECameraState.SinglePlayerAttackedRangedWeaponCommand
                    : ECameraState.SinglePlayerAttackedRangedWeaponNormal
            );
            roster.ShowSinglePlayerUnit(damageInfos[0].DamagedUnit);
            layout.HitEffectRoot.Position = hitEffectTarget.Position;
            timelineDelay = parameters.enemyAttackDelay;
        }
        else
        {
            locator.CameraDriver?.ChangeState(
                skillData.WeaponType == WeaponType.Bazooka
                    ? ECameraState.PlayerMultiDamageBazooka
                    : ECameraState.PlayerMultiDamageRanged
            );
            roster.ShowAllPlayers();
            roster.SetMultiAttackOffsetPositions(true);
            layout.HitEffectRoot.Position += multiHitCameraOffset;
        }

        // A script that takes the blow over is left the view as it stands.
        if (locator.Manipulator is { } script && await script.OnBeforeDamagePerformer(locator))
            return;
        director.Time = 0;
        await BattleTime.Delay(timelineDelay);
        director.Play();
        var hits = PlayDamage(locator, damageTiming, 0, damageIndexedByPosition: true);
        await BattleTime.Delay(damageTiming.FinalDamageTime);
        // The last mark has passed, but a hit may still be on its way (a late offset, a timeline without marks):
        // what follows must find every hit applied.
        await hits;
        await WaitManipulator(locator);
        if (locator.Manipulator is { } holder && await holder.OnAfterDamagePerformer(locator))
            return;

        if (AttackResult is EAttackResultState.WaveCompleted or EAttackResultState.SomePlayersDefeated)
            await BattleTime.Delay(2.0f);
        else if (AttackResult == EAttackResultState.PlayerVictory)
        {
            await BattleTime.Delay(0.2f);
            var speed = director.Node.Get<DirectorBattleSpeed>();
            speed?.SuperSlowMotion = true;
            await BattleTime.Delay(2.0f);
            speed?.SuperSlowMotion = false;
            await new QorvDeadSequence([.. damageInfos.Select(damage => damage.DamagedUnit)], isFinish: true).Play(
                locator
            );
            EndFreeCameraTimeline(locator);
            return;
        }
        var pause = source.IsPlayerAndSupport() ? parameters.playerAfterHitDelay : parameters.enemyAfterHitDelay;
        if (locator.TurnManager?.PeekNextPosition(locator) is { } next && source.IsPlayerAndSupport() && next.IsEnemy())
            pause += parameters.additionalDelayBeforeEnemyTurn;
        await BattleTime.Delay(pause);
        binder.Unbind(layout.Director, TimelineStrings.PositionObjectName(EUnitPosition.Player1));
        unitMotionCancel?.Invoke();
        cameraMotionCancel?.Invoke();
        unit.Controller?.ToggleVisibleWeapon(locator, 1, source.IsEnemy());
        EndFreeCameraTimeline(locator);
        roster.SetMultiAttackOffsetPositions(false);
    }

    /// <summary>
    /// Starts each hit at its time; the task ends when every hit has landed. One draw of the battle's stream chooses who
    /// voices the attack: a felled unit's side if any fell, else a target.
    /// </summary>
    protected async Task PlayDamage(
        BattleLocator locator,
        IBattleDamageTiming damageTiming,
        float damageNumberDelay,
        bool damageIndexedByPosition
    )
    {
        var roster = locator.CharacterManager;
        var first = damageInfos[0].DamagedUnit;
        var isSingleTarget = damageInfos.All(damage => damage.DamagedUnit == first);
        var counts = new Dictionary<EUnitPosition, int>();
        var firstDelays = new Dictionary<EUnitPosition, float>();
        var lastHitTimes = new Dictionary<EUnitPosition, float>();
        var dead = new List<EUnitPosition>();
        var landings = new List<Task>();
        var (offsetIndex, entryIndex, total, recoveryDelay) = (0, 0, 0, 0f);
        var offsets = locator.Presenter3d?.Layout?.CameraParameters.multiRangedAttackDamageOffsets ?? [];
        var numberModels = NumberPerformerModel.ConvertFromData(damageInfos);
        var extraModels = new Dictionary<EUnitPosition, List<NumberPerformerModel>>();
        foreach (var damage in damageInfos)
        {
            var target = roster.GetArvAtPosition(damage.DamagedUnit)!;
            var taken = 0;
            if (target.State.CurrentHp.CurrentValue <= damage.HpDamageAmount)
            {
                taken = target.State.CurrentHp.CurrentValue;
                dead.Add(damage.DamagedUnit);
            }
            var key = DamagePositions[damage.DamagedUnit];
            var sameTarget = counts.TryGetValue(key, out var count);
            counts[key] = count + 1;
            var model = numberModels[damage.DamagedUnit][count];
            var hitTime = damageTiming.GetHitTime(key, damageIndexedByPosition ? count : entryIndex);
            entryIndex++;
            // Past the timeline's last mark for a target its hits would all fall on that mark, and a dodge, a miss
            // and a blow would show over the unit as one: each such hit follows the one before instead.
            if (
                damageIndexedByPosition
                && lastHitTimes.TryGetValue(damage.DamagedUnit, out var previous)
                && hitTime <= previous
            )
                hitTime = previous + FollowingHitInterval;
            lastHitTimes[damage.DamagedUnit] = hitTime;
            firstDelays.TryAdd(damage.DamagedUnit, hitTime);
            model.delay = hitTime + damageNumberDelay;
            if (motionType == ESkillMotionType.RangedAllTargetAttack && offsets.Length > 0)
            {
                var offset = offsets[offsetIndex];
                hitTime += offset;
                model.delay += offset + 0.2f;
                offsetIndex = (offsetIndex + 1) % offsets.Length;
            }
            if (damage.PursuitDamage > 0)
                ExtraModels(damage.DamagedUnit).Add(NumberPerformerModel.PursuitConvertFromData(damage, model.delay));
            if (taken < 1)
                taken = damage.HpDamageAmount;
            if (damage.Guts is not null)
                ExtraModels(damage.DamagedUnit).Add(NumberPerformerModel.CreateGuts(model.delay));
            if (damage.Guts is not null && locator.Presenter3d?.EffectManager is { } effects)
                Scope.Current.Start(() =>
                    effects.PlayStatusEffect(
                        EUnitStatus.HpGuts,
                        damage.DamagedUnit,
                        target.Controller?.effectScaleAdjustment ?? 1,
                        hitTime + damageNumberDelay
                    )
                );
            landings.Add(PlaySingleDamageAfterDelay(locator, damage, hitTime, isSingleTarget, taken, sameTarget));
            // A script may hold the battle between one hit's start and the next; each hit counts from its own start.
            await WaitManipulator(locator);
            if (recoveryDelay <= 0)
                recoveryDelay = hitTime;
            total += taken;
        }
        if (!isSingleTarget)
            landings.Add(DrainAfterDelay(locator, total, recoveryDelay));
        VoiceTheAttack(locator, dead, firstDelays);
        ShowDamageNumbers(locator, numberModels, extraModels);
        // The last target's numbers say when the attacker goes again, if it does.
        var reActionDelay = numberModels.Values.LastOrDefault()?[0].delay ?? 0;
        if (
            PassiveSkillCalculator.GetReActionLog(locator, isConfirmation: true) is { } reAction
            && !WipesOut(locator)
            && damageInfos.Any(damage => damage.HitType is DamageHitType.Hit or DamageHitType.Barrier)
            && !isCounterAttack
        )
            Scope.Current.Start(() => PlayReAction(locator, reActionDelay, reAction));
        await Task.WhenAll(landings);

        List<NumberPerformerModel> ExtraModels(EUnitPosition target) =>
            extraModels.TryGetValue(target, out var list) ? list : extraModels[target] = [];
    }

    /// <summary>
    /// Each target's numbers on a renderer of their own, timed to its hits, and the pursuits and guts of the attack
    /// aside on theirs. An attacker that strikes again and again counts its hits on its panel as they land.
    /// </summary>
    void ShowDamageNumbers(
        BattleLocator locator,
        Dictionary<EUnitPosition, List<NumberPerformerModel>> numberModels,
        Dictionary<EUnitPosition, List<NumberPerformerModel>> extraModels
    )
    {
        if (locator.Presenter3d is not { numberPerformers.Length: > 0 } presenter)
            return;
        var acting = locator.BattleContext!.ActingArv;
        foreach (var (target, models) in numberModels)
        {
            var renderer = presenter.GetNumbersPerformer();
            renderer.SetWorldPosition(NumberAnchor(locator, target));
            if (
                PassiveSkillCalculator.HaveConsecutiveHits(locator, acting)
                && locator.Presenter2d?.ArvUiPresenters.GetValueOrDefault(acting) is { } panel
            )
                foreach (var (k, step) in models.OrderBy(model => model.delay).Index())
                    panel.PlayComboText(
                        new(
                            step.delay + renderer.TextAppearDelay,
                            1,
                            PassiveSkillCalculator.IsNextConsecutiveHits(locator, acting, k + 1)
                        )
                    );
            renderer.PerformModels(models, isPursuit: false);
        }
        foreach (var (target, models) in extraModels)
        {
            var renderer = presenter.GetNumbersPerformer();
            renderer.SetWorldPosition(NumberAnchor(locator, target, partOffset: true));
            renderer.PerformModels(models, isPursuit: true);
        }
    }

    /// <summary>Whether the attack leaves no enemy standing: none outlasts its damage or holds on by its guts.</summary>
    bool WipesOut(BattleLocator locator) =>
        !locator
            .CharacterManager.AllValidArv()
            .Any(unit =>
                !unit.Position.IsPlayer()
                && !unit.State.CheckIsDead()
                && unit.Data is not QorvPartsBattleUnit
                && (
                    damageInfos
                        .Where(damage => damage.DamagedUnit == unit.Position)
                        .Sum(damage => damage.HpDamageAmount) <= unit.State.CurrentHp.CurrentValue
                    || unit.State.ActiveStatusEffects.Any(effect => effect.SkillType == ESkillType.HpGuts)
                )
            );

    /// <summary>
    /// The attacker's passive lets it act again: a player's is announced with a sound and its pilot's cut-in, and it
    /// goes in the log.
    /// </summary>
    static async Task PlayReAction(BattleLocator locator, float delay, IBattleCommonLog reAction)
    {
        await BattleTime.Delay(delay);
        var context = locator.BattleContext!;
        if (context.ActingArv.IsPlayer())
        {
            locator.Sounds.PlaySound(EBattleSound.ReAction, 0);
            Scope.Current.Start(() => locator.ReActionPerformer?.Play(locator, context.ActingArv));
        }
        context.AddBattleLog(locator, reAction);
    }

    /// <summary>
    /// Holds the step while a script has the battle wait, looking once a frame, and then once more in the same way;
    /// it always takes a frame at least.
    /// </summary>
    protected static async Task WaitManipulator(BattleLocator locator)
    {
        for (var pass = 0; pass < 2; pass++)
            do await Wait.NextFrame();
            while (locator.Manipulator?.IsAwait == true);
    }

    void VoiceTheAttack(BattleLocator locator, List<EUnitPosition> dead, Dictionary<EUnitPosition, float> firstDelays)
    {
        var roster = locator.CharacterManager;
        if (dead.Count == 0)
        {
            var damage = damageInfos[BattleRandom.Next(0, damageInfos.Length)];
            var voice = damage.HitType switch
            {
                DamageHitType.Hit => EBattleVoice.ReceiveDamage,
                DamageHitType.Avoidance => EBattleVoice.Avoidance,
                _ => (EBattleVoice?)null,
            };
            if (voice is { } said)
                roster
                    .GetArvAtPosition(damage.DamagedUnit)
                    ?.PlayVoice(damage.DamagedUnit, locator, said, firstDelays[damage.DamagedUnit]);
            return;
        }
        var fallen = dead[BattleRandom.Next(0, dead.Count)];
        var delay = firstDelays[fallen];
        if (fallen.IsPlayerAndSupport())
            roster.GetArvAtPosition(fallen)?.PlayVoice(fallen, locator, EBattleVoice.DiedPlayer, delay);
        else if (locator.BattleContext is { } context)
            roster
                .GetArvAtPosition(context.ActingArv)
                ?.PlayVoice(context.ActingArv, locator, EBattleVoice.DiedEnemy, delay);
    }

    async Task DrainAfterDelay(BattleLocator locator, int damage, float delay)
    {
        await BattleTime.Delay(delay);
        await ApplyDrain(locator, damage);
    }

    /// <summary>One hit, when its time comes: applied, logged, felt (slow-down, flinch, shake) and, if it fells, shown.</summary>
    protected async Task PlaySingleDamageAfterDelay(
        BattleLocator locator,
        BattleDamage damageInfo,
        float delay,
        bool isSingleTarget,
        int hpDamage,
        bool sameTarget
    )
    {
        var target = locator.CharacterManager.GetArvAtPosition(damageInfo.DamagedUnit)!;
        var (hitNumber, hitCount) = (0, 0);
        foreach (var damage in damageInfos.Where(damage => damage.DamagedUnit == damageInfo.DamagedUnit))
        {
            hitCount++;
            if (damage.Equals(damageInfo))
                hitNumber = hitCount;
        }
        await BattleTime.Delay(delay);
        if (isSingleTarget)
            await ApplyDrain(locator, hpDamage);
        if (!target.State.IsValid)
            return;
        var barrierBroken = damageInfo.BarrierActivity.IsBarrierDestroyed();
        var variation = locator.HitVariations.GetVariation(
            weaponType,
            barrierBroken ? ECombinedCompatibilityType.SuperWeak : damageInfo.CombinedCompatibilityType,
            hitNumber,
            hitCount,
            barrierBroken || damageInfo.IsCritical
        );
        var died = LandHit(locator, damageInfo, target, sameTarget);
        if (damageInfo.HitType != DamageHitType.Hit && !barrierBroken)
            return;
        locator.BattleTime?.HitSlow(0, variation.HitSlowDuration, variation.HitSlowCurve);
        target.Controller?.PlayDamageMotion(locator, died);
        locator.FreeCamera?.CameraShake(
            0,
            variation.CameraShakeDuration,
            variation.CameraShakeStrength,
            variation.CameraShakeVibrato,
            variation.CameraShakeRandomness,
            variation.CameraShakeIgnoreZAxis
        );
        if (died && !await locator.Manipulator!.OnBeforeArvDefeated(locator))
        {
            await DieMotion(locator, target);
            await locator.Manipulator!.OnAfterArvDefeated(locator);
        }
    }
}
