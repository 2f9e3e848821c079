using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The attack as the 3D view shows it: the command skill's opening, then the free camera's performance, in which the
/// attacker advances and retreats on its timeline's marks and each hit is applied when its mark is reached.
/// </summary>
public partial class AttackSkillSequence
{
    protected static bool HasView(BattleLocator locator) => locator.Presenter3d?.Layout is not null;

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
        binder.BindAll();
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
        if (layout.PoseForPosition(first) is { } pose)
            return pose.HitEffectPosition;
        MissingPose.Warn(first, "the aim at its own place");
        return layout.HitEffectRoot;
    }

    /// <summary>
    /// The share of the way that takes the support unit, from its place far behind the players, as close to its target
    /// as the front player comes with <paramref name="playerRatio"/>: the same share would leave its blow short.
    /// </summary>
    internal static float SupportDistanceRatio(Battle3dLayout layout, Vector3 target, float playerRatio)
    {
        static float Flat(Vector3 from, Vector3 to) => Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));
        if (layout.PoseForPosition(EUnitPosition.Support) is not { } support)
            return playerRatio;
        var way = Flat(support.Node.Position, target);
        var gap = (1 - playerRatio) * Flat(layout.PoseForPosition(EUnitPosition.Player1)!.Node.Position, target);
        return way <= gap ? playerRatio : 1 - gap / way;
    }

    /// <summary>
    /// The attacker's timeline in the battle view while the free camera follows; the hits land on its marks. The step
    /// waits for every hit before it ends, so that what follows reads the units as the hits left them.
    /// </summary>
    protected async Task FreeCameraPerformance(BattleLocator locator)
    {
        var unit = locator.CharacterManager.GetArvAtPosition(source)!;
        var skillData = unit.Data.GetSkillData(locator, skillType);
        var hitEffectTarget = GetHitEffectTarget(locator, targetType);
        var multiHitCameraOffset = FrameTheTargets(locator, skillData.WeaponType);
        var timeline = await PrepareFreeCameraTimeline(locator, unit, skillData, hitEffectTarget);
        ShowAimedAtPlayers(locator);
        var motion = await StartFreeCameraMotion(
            locator,
            unit,
            skillData.WeaponType,
            timeline,
            hitEffectTarget,
            multiHitCameraOffset
        );
        if (await PlayFreeCameraHits(locator, timeline, motion.TimelineDelay))
            await FinishFreeCameraPerformance(locator, unit, timeline, motion);
    }

    /// <summary>The attacker's director, bound and at its start, with what its marks say of the motion and the hits.</summary>
    sealed record FreeCameraTimeline(
        Director Director,
        TimelineBinder Binder,
        BattleFreeCameraAttackTiming Attack,
        BattleFreeCameraDamageTiming Damage,
        Vector3 HitPosition
    );

    /// <summary>What the attack's motion leaves to undo once the hits are over, and how long the timeline waits for it.</summary>
    readonly record struct FreeCameraMotion(Action? CancelUnit, Action? CancelCamera, float TimelineDelay);

    /// <summary>
    /// Turns the view to the targets before the timeline is set up, and gives the offset at which an enemy's ranged
    /// blow on several of the players is aimed, from the first target's pose.
    /// </summary>
    Vector3 FrameTheTargets(BattleLocator locator, WeaponType weapon)
    {
        var layout = locator.Presenter3d!.Layout!;
        var roster = locator.CharacterManager;
        if (!IsAllTargets(targetType))
        {
            var first = damageInfos[0].DamagedUnit;
            if (source.IsEnemy())
                Scope.Current.Start(() => locator.FreeCamera?.SetPrimaryReference(first, locator, 0, true));
            if (layout.PoseForPosition(first) is not { } pose)
                return Vector3.Zero;
            return pose.Node.InverseTransformPoint(pose.multiHitCameraOffset) - pose.Node.Position;
        }
        if (source.IsEnemy())
        {
            locator.CameraDriver?.ChangeState(PlayersUnderMultiDamage(weapon));
            roster.SetMultiAttackOffsetPositions(true);
            roster.ShowAllPlayers();
            for (var number = 1; number <= 4; number++)
                locator.Presenter3d.EffectManager?.RegisterPositionOverride(
                    $"E{number}_HitEffect",
                    $"P{number}_HitEffect"
                );
        }
        return Vector3.Zero;
    }

    static ECameraState PlayersUnderMultiDamage(WeaponType weapon) =>
        weapon == WeaponType.Bazooka ? ECameraState.PlayerMultiDamageBazooka : ECameraState.PlayerMultiDamageRanged;

    /// <summary>
    /// Sets up the attacker's timeline at the first player's place, each distinct target in an enemy slot, and the hit
    /// effects' root on the target, then shows its first frame.
    /// </summary>
    async Task<FreeCameraTimeline> PrepareFreeCameraTimeline(
        BattleLocator locator,
        ArvInstanceData unit,
        SkillData skillData,
        Node hitEffectTarget
    )
    {
        var layout = locator.Presenter3d!.Layout!;
        var timelineType = GetTimelineType(locator, skillData);
        var director =
            timelineType == TimelineType.FreeCameraCommand
                ? await SetupDirector(locator, source, motionType)
                : await SetupDirector(locator, source, timelineType, motionType);
        var binder = CreateBinder(locator, isFreeCamera: true);
        // The marks are those of the director that plays: for a missing timeline, its stand-in's.
        var (attackTiming, damageTiming) = GetTimings(director!.Timeline);
        if (motionSkillType == ECommandSkillType.SkillNormal)
            unit.PlayVoice(source, locator, EBattleVoice.NormalSkill, 0);
        PrepareArvForTimelineAtPosition([new(source, EUnitPosition.Player1)], binder, locator, allowRepose: false);
        binder.BindAll();
        ClaimTargetActors(locator);
        locator.Presenter3d.EffectManager?.RegisterPositionOverride(
            TimelineStrings.PositionObjectName(EUnitPosition.Player1),
            TimelineStrings.PositionObjectName(source)
        );
        var hitPosition = hitEffectTarget.Position;
        layout.HitEffectRoot.Position = hitPosition;
        layout.HitEffectRoot.Rotation = hitEffectTarget.Rotation;
        if (layout.Director.Timeline is { } timeline)
            await locator.Presenter3d.PrepareEffectsForTimeline(timeline);
        director.Time = 0;
        director.Evaluate();
        return new(director, binder, attackTiming, damageTiming, hitPosition);
    }

    /// <summary>
    /// Gives each target whose actor the timeline has not yet claimed the next enemy slot: a target hit twice plays
    /// one slot.
    /// </summary>
    void ClaimTargetActors(BattleLocator locator)
    {
        var slot = 0;
        foreach (var damage in damageInfos)
        {
            var actor = damage.DamagedUnit.EnemyPositionEquivalent().RequiredActor();
            if ((TimelineContext.Instance.AvailableActors & actor) != 0)
                continue;
            TimelineContext.Instance.AvailableActors |= actor;
            locator.CharacterManager.SetTimelinePosition(damage.DamagedUnit, EnumHelper.AllEnemyPositions[slot++]);
        }
    }

    /// <summary>Marks the panel of every player unit that the blow is aimed at.</summary>
    void ShowAimedAtPlayers(BattleLocator locator)
    {
        foreach (var damage in damageInfos)
            if (damage.DamagedUnit.IsPlayer())
                locator.Presenter2d?.ShowIndicator(damage.DamagedUnit);
    }

    /// <summary>
    /// A blow that closes in moves the attacker and the free camera on the timeline's marks; a command skill's ranged
    /// blow shows its targets from a fixed camera instead.
    /// </summary>
    async Task<FreeCameraMotion> StartFreeCameraMotion(
        BattleLocator locator,
        ArvInstanceData unit,
        WeaponType weapon,
        FreeCameraTimeline timeline,
        Node hitEffectTarget,
        Vector3 multiHitCameraOffset
    )
    {
        var isRanged = weapon.IsRangedType();
        if (!skillType.IsCommandSkill() || !isRanged)
            return await FollowTheAttack(locator, unit, timeline, isRanged);
        return new(null, null, FrameTheRangedCommand(locator, weapon, hitEffectTarget, multiHitCameraOffset));
    }

    /// <summary>The attacker advances on the target and the free camera moves with it, each undone once the hits are over.</summary>
    async Task<FreeCameraMotion> FollowTheAttack(
        BattleLocator locator,
        ArvInstanceData unit,
        FreeCameraTimeline timeline,
        bool isRanged
    )
    {
        var layout = locator.Presenter3d!.Layout!;
        var parameters = layout.CameraParameters;
        var distanceRatio = parameters.GetDistanceRatio(
            source.IsPlayerAndSupport(),
            isRanged,
            IsAllTargets(targetType)
        );
        if (source == EUnitPosition.Support)
            distanceRatio = SupportDistanceRatio(layout, timeline.HitPosition, distanceRatio);
        if (locator.FreeCamera is { } camera)
            await camera.LookBeforeAttack(locator, skillType.IsCommandSkill());
        var won = AttackResult == EAttackResultState.PlayerVictory;
        var cancelUnit = unit.Controller?.FreeCameraAttackMotion(
            locator,
            source,
            timeline.HitPosition,
            timeline.Attack,
            distanceRatio,
            won
        );
        var cancelCamera = locator.FreeCamera?.FreeCameraAttackMotion(
            timeline.Attack,
            isRanged,
            won,
            parameters.freeCameraAttackZoomAdjust
        );
        return new(cancelUnit, cancelCamera, 0f);
    }

    /// <summary>
    /// The fixed camera of a command skill's ranged blow: on the enemies for a player's, on the one player or on all of
    /// them for an enemy's. Gives how long the timeline waits to start.
    /// </summary>
    float FrameTheRangedCommand(
        BattleLocator locator,
        WeaponType weapon,
        Node hitEffectTarget,
        Vector3 multiHitCameraOffset
    )
    {
        var layout = locator.Presenter3d!.Layout!;
        var roster = locator.CharacterManager;
        if (source.IsPlayerAndSupport())
        {
            locator.CameraDriver?.ChangeState(
                weapon == WeaponType.Bazooka ? ECameraState.EnemyMultiDamageBazooka : ECameraState.EnemyMultiDamage
            );
            return 0f;
        }
        if (targetType.IsTargetSingleOnly())
        {
            locator.CameraDriver?.ChangeState(
                motionSkillType.IsCommandSkill()
                    ? ECameraState.SinglePlayerAttackedRangedWeaponCommand
                    : ECameraState.SinglePlayerAttackedRangedWeaponNormal
            );
            roster.ShowSinglePlayerUnit(damageInfos[0].DamagedUnit);
            layout.HitEffectRoot.Position = hitEffectTarget.Position;
            return layout.CameraParameters.enemyAttackDelay;
        }
        locator.CameraDriver?.ChangeState(PlayersUnderMultiDamage(weapon));
        roster.ShowAllPlayers();
        roster.SetMultiAttackOffsetPositions(true);
        layout.HitEffectRoot.Position += multiHitCameraOffset;
        return 0f;
    }

    /// <summary>
    /// Plays the timeline and lands every hit on it. False when a script takes the blow over, before or after the hits:
    /// it is left the view as it stands.
    /// </summary>
    async Task<bool> PlayFreeCameraHits(BattleLocator locator, FreeCameraTimeline timeline, float timelineDelay)
    {
        if (locator.Manipulator is { } script && await script.OnBeforeDamagePerformer(locator))
            return false;
        timeline.Director.Time = 0;
        await BattleTime.Delay(timelineDelay);
        timeline.Director.Play();
        var hits = StartDamage(locator, timeline.Damage, 0, damageIndexedByPosition: true);
        await BattleTime.Delay(timeline.Damage.FinalDamageTime);
        // The last mark has passed, but a hit may still be on its way (a late offset, a timeline without marks):
        // what follows must find every hit applied.
        await hits;
        await WaitManipulator(locator);
        return !(locator.Manipulator is { } holder && await holder.OnAfterDamagePerformer(locator));
    }

    /// <summary>
    /// Pauses as the attack's result asks, then hands the view back; the blow that wins the battle slows it and fells
    /// its targets instead.
    /// </summary>
    async Task FinishFreeCameraPerformance(
        BattleLocator locator,
        ArvInstanceData unit,
        FreeCameraTimeline timeline,
        FreeCameraMotion motion
    )
    {
        if (AttackResult == EAttackResultState.PlayerVictory)
        {
            await FellTheLastTargets(locator, timeline.Director);
            return;
        }
        if (AttackResult is EAttackResultState.WaveCompleted or EAttackResultState.SomePlayersDefeated)
            await BattleTime.Delay(2.0f);
        var layout = locator.Presenter3d!.Layout!;
        var parameters = layout.CameraParameters;
        var pause = source.IsPlayerAndSupport() ? parameters.playerAfterHitDelay : parameters.enemyAfterHitDelay;
        if (locator.TurnManager?.PeekNextPosition(locator) is { } next && source.IsPlayerAndSupport() && next.IsEnemy())
            pause += parameters.additionalDelayBeforeEnemyTurn;
        await BattleTime.Delay(pause);
        timeline.Binder.Unbind(TimelineStrings.PositionObjectName(EUnitPosition.Player1));
        motion.CancelUnit?.Invoke();
        motion.CancelCamera?.Invoke();
        unit.Controller?.ToggleVisibleWeapon(locator, 1, source.IsEnemy());
        EndFreeCameraTimeline(locator);
        locator.CharacterManager.SetMultiAttackOffsetPositions(false);
    }

    /// <summary>The winning blow: the battle slows to a crawl a moment after it lands, its targets fall, and the win begins.</summary>
    async Task FellTheLastTargets(BattleLocator locator, Director director)
    {
        await BattleTime.Delay(0.2f);
        var speed = director.Node.Get<DirectorBattleSpeed>();
        speed?.SuperSlowMotion = true;
        await BattleTime.Delay(2.0f);
        speed?.SuperSlowMotion = false;
        await new QorvDeadSequence([.. damageInfos.Select(damage => damage.DamagedUnit)], isFinish: true).Play(locator);
        EndFreeCameraTimeline(locator);
        // The win runs on by itself while the attack writes its log and counts the drops.
        Scope.Current.Start(() => new WinSequence(source).Play(locator));
    }
}
