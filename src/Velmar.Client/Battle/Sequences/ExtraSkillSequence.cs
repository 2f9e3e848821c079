using Velmar.Database.Tables;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// A unit's extra skill, paid for with its full gauge: all hits apply together as its timeline reaches them, then
/// its other results, and a win or loss that it decides begins here.
/// </summary>
public sealed class ExtraSkillSequence(
    EUnitPosition source,
    BattleDamage[] damageInfos,
    BattleStatus statusInfo,
    BattleRecovery recoveryInfo,
    Dictionary<EUnitPosition, SkillRageData> rageInfo,
    ECommandSkillType skillType
) : BattleSequence
{
    public EAttackResultState AttackResult { get; private set; }

    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        TimelineContext.Instance.CurrentDamage = damageInfos;
        AttackResult = CheckResultState(locator, damageInfos, source);
        locator.Presenter2d?.HideHud();
        var director = await SetupDirector(locator, source, TimelineType.ExtraSkill, ESkillMotionType.Default);
        var targets = damageInfos.Select(damage => locator.CharacterManager.GetArvAtPosition(damage.DamagedUnit)!);
        await PlayTheSkill(locator, director, targets);
        foreach (var damage in damageInfos)
        foreach (var log in damage.Logs)
            context.AddBattleLog(locator, log);
        foreach (var target in targets)
            target.Controller?.ReleaseOffset();
        foreach (var position in locator.CharacterManager.AllPlayersAndEnemiesPosition())
            locator.Presenter2d?.ArvUiPresenterSetDisplay(position, true);
        await SettleTheBattle(locator);
    }

    /// <summary>
    /// The cut-in, then the skill's timeline with its results; a touch before the skip point jumps there, and the
    /// player's setting may start the timeline there.
    /// </summary>
    async Task PlayTheSkill(BattleLocator locator, Director? director, IEnumerable<ArvInstanceData> targets)
    {
        var (startTime, skipTime) = (0.0, 0.0);
        TapSkip? skip = null;
        Task combat;
        // The layer that takes the touch goes however the skill's setting-up ends.
        try
        {
            if (director is not null)
            {
                skipTime = GetSkipTime(locator.Presenter3d!.Layout!.Director.Timeline);
                locator.Sounds.PlaySound(EBattleSound.CutInEx, 0);
                if (locator.ExSkillPerformer is { } cutIn)
                    await cutIn.Play(locator, source, null);
                skip = new TapSkip(locator.UiRoot, () => director.Time < skipTime);
                await StageTheTimeline(locator, director, targets);
                var skipOption = source.IsPlayer()
                    ? locator.Options?.SkipExtraSkillForPlayer
                    : locator.Options?.SkipExtraSkillForEnemy;
                if (skipOption?.CurrentValue == true)
                    startTime = skipTime;
            }
            combat = PlayCombatActionTimeline(
                locator,
                director,
                damageInfos,
                statusInfo,
                recoveryInfo,
                rageInfo,
                source,
                AttackResult,
                skillType,
                startTime
            );
            if (skip is not null && await Task.WhenAny(combat, skip.Pressed) == skip.Pressed)
            {
                director!.Time = skipTime;
                director.Evaluate();
            }
        }
        finally
        {
            skip?.Dispose();
        }
        await combat;
    }

    /// <summary>
    /// Puts the attacker and every unit that the skill strikes in the timeline, each at the offset that the timeline
    /// gives its model, and hands the view to it.
    /// </summary>
    async Task StageTheTimeline(BattleLocator locator, Director director, IEnumerable<ArvInstanceData> targets)
    {
        var binder = CreateBinder(locator, isFreeCamera: false);
        // Every unit that the skill strikes stands in the timeline: the first target alone would leave the
        // others' sparks and reeling unplayed, and their numbers hanging over the place where they were hidden.
        PrepareArvForTimelineAtPosition(
            TimelinePositionAdjustment.SourceAndTargets(source, StruckTargets(damageInfos)),
            binder,
            locator,
            allowRepose: true
        );
        var timelineName = director.Timeline?.Name ?? "";
        foreach (var target in targets)
        {
            locator.ExSkillOffsetData.GetOffsetData(
                target.Data.AssetName,
                timelineName,
                out var at,
                out var turn,
                out var scale
            );
            target.Controller?.SetOffset(at, turn, scale);
        }
        binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: true);
    }

    /// <summary>The felled units go, unless a script takes that over, and a win or a loss that the skill decides begins.</summary>
    async Task SettleTheBattle(BattleLocator locator)
    {
        if (AttackResult != EAttackResultState.NoUnitsDefeated)
        {
            if (await locator.Manipulator!.OnBeforeArvDefeated(locator))
                return;
            await new CheckDeadUnitsSequence().Play(locator);
            if (await locator.Manipulator!.OnAfterArvDefeated(locator))
                return;
        }
        if (AttackResult == EAttackResultState.PlayerVictory)
            await new WinSequence(source).Play(locator);
        else if (AttackResult == EAttackResultState.PlayerDefeated)
            await new LoseSequence().Play(locator);
    }
}

public abstract partial class BattleSequence
{
    /// <summary>
    /// One hit of a timeline's action, at its own mark: its numbers, the slow-down of its variation and, with the
    /// first hit, the attacker's drain; a script may take it over, numbers and all.
    /// </summary>
    static async Task DamagePerformance(
        BattleLocator locator,
        BattleDamage damage,
        int hitNumber,
        BattleDamage[] damageInfos,
        BattleFreeCameraDamageTiming timing,
        SkillData skillData,
        Director? director,
        List<NumberPerformer3D> numberPerformers,
        bool isFirstHit
    )
    {
        var manipulator = locator.Manipulator;
        if (manipulator is not null && await manipulator.OnBeforeDamagePerformer(locator))
            return;
        var hitTime = timing.GetHitTime(damage.DamagedUnit.EnemyPositionEquivalent(), hitNumber);
        await BattleTime.Delay(hitTime - (float)(director?.Time ?? 0));
        UiPerformance(locator, damage, numberPerformers);
        var variation = locator.HitVariations.GetVariation(
            skillData.WeaponType,
            damage.CombinedCompatibilityType,
            hitNumber,
            damageInfos.Length,
            damage.IsCritical
        );
        locator.BattleTime?.HitSlow(0, variation.HitSlowDuration, variation.HitSlowCurve);
        var context = locator.BattleContext!;
        var total = damageInfos.Sum(entry => entry.HpDamageAmount);
        var acting = locator.CharacterManager.GetArvAtPosition(context.ActingArv)!;
        // The drain is worked out from the whole action's damage, so it is taken once, with the action's first hit:
        // taken with every hit, it would give back that much again for each one, and log each time.
        var drain = isFirstHit
            ? GetDrain(total, locator) + (StatusEffectCalculator.CheckDrain(acting, total, locator) ?? 0)
            : 0;
        if (drain >= 1)
            await ApplyRecovery(
                new BattleRecovery(
                    [new HpRecoveryData(context.ActingArv, context.ActingArv, drain, null, true)],
                    [],
                    []
                ),
                locator
            );
        if (manipulator is not null)
            await manipulator.OnAfterDamagePerformer(locator);
    }

    /// <summary>
    /// Where an extra skill may be skipped to: its skip mark, else a second before its first hit, else its start.
    /// </summary>
    public static double GetSkipTime(Timeline? timeline)
    {
        if (timeline is null)
            return 0;
        var earliestHit = double.MaxValue;
        foreach (var track in TimelineHelper.GetAllTracksOfType<NotificationTrack>(timeline))
        foreach (var marker in track.Markers.OfType<NotificationMarker>())
        {
            if (marker.notificationType == NotificationType.ExSkillSkipStart)
                return marker.Time;
            if (
                marker.notificationType
                is NotificationType.HitDamage
                    or NotificationType.HitDamage2
                    or NotificationType.HitDamage3
                    or NotificationType.HitDamage4
            )
                earliestHit = Math.Min(earliestHit, marker.Time);
        }
        return earliestHit > timeline.Duration || earliestHit < 1.0 ? 0 : earliestHit - 1.0;
    }

    /// <summary>
    /// Applies the results of an action that a timeline presents as a whole: its hits at once, its drain, its log,
    /// the gauge for kills, then, unless the battle ends, its other effects.
    /// </summary>
    protected async Task PlayCombatActionTimeline(
        BattleLocator locator,
        Director? director,
        BattleDamage[] damageInfos,
        BattleStatus statusInfo,
        BattleRecovery recoveryInfo,
        Dictionary<EUnitPosition, SkillRageData> rageInfo,
        EUnitPosition source,
        EAttackResultState result,
        ECommandSkillType skillType,
        double startTime
    )
    {
        var roster = locator.CharacterManager;
        // The clips ask at the graph's building which hits missed, by the slot that each target plays: the slots go
        // first, or a missed hit would flash as though it landed.
        SetStruckTargetPositions(roster, damageInfos);
        director?.RebuildGraph();
        director?.Time = startTime;
        director?.Play();
        var (_, timing) = AttackSkillSequence.GetTimings(director?.Timeline);
        var context = locator.BattleContext!;
        var actor = roster.GetArvAtPosition(context.ActingArv)!;
        var skillData = actor.Data.GetSkillData(locator, context.CurrentCommand.SkillType);
        var aliveBefore = new Dictionary<EUnitPosition, bool>();
        foreach (var damage in damageInfos)
            aliveBefore[damage.DamagedUnit] = !roster.GetArvAtPosition(damage.DamagedUnit)!.State.CheckIsDead();
        // Which target voices the hits is drawn from the battle's counted stream.
        var voiced =
            damageInfos.Length > 0 ? damageInfos[BattleRandom.Next(0, damageInfos.Length)].DamagedUnit : default;
        var voice = damageInfos.Length > 0 ? roster.GetArvAtPosition(voiced) : null;
        // The hits are applied together at the first hit mark, or at the end without one; each is then felt at its own.
        var hitNotified =
            director is not null && await WaitForPossibleNotification(locator, director, NotificationType.HitDamage);
        var numberPerformers = new List<NumberPerformer3D>();
        StartEachHit(locator, damageInfos, timing, skillData, director, numberPerformers);
        ApplyDamageInfo(damageInfos, locator, logData);
        voice?.PlayVoice(voiced, locator, EBattleVoice.ReceiveDamage, 0);

        if (hitNotified)
            await WaitUntilStop(director!);
        else if (director is not null)
            await BattleTime.Delay(2.0f);
        foreach (var numbers in numberPerformers)
            numbers.CancelAndHideAnimations();
        var deadEnemies = LogTheAction(locator, damageInfos, actor, aliveBefore, skillType);
        var targets = damageInfos.Select(damage => damage.DamagedUnit).ToArray();
        if (result == EAttackResultState.PlayerVictory)
        {
            await new QorvDeadSequence(targets, isFinish: true).Play(locator);
            context.BattleDrop.CheckDrop(locator, deadEnemies);
        }
        EndTimelineView(locator);
        if (result is EAttackResultState.PlayerVictory or EAttackResultState.PlayerDefeated)
            return;
        await new SkillEffectSequence(statusInfo, recoveryInfo, rageInfo, damageInfos, 0).Play(locator);
        await new QorvDeadSequence(targets, isFinish: false).Play(locator);
        context.BattleDrop.CheckDrop(locator, deadEnemies);
    }

    /// <summary>Each hit is felt at its own mark, counted from one for each target; the first carries the drain.</summary>
    static void StartEachHit(
        BattleLocator locator,
        BattleDamage[] damageInfos,
        BattleFreeCameraDamageTiming timing,
        SkillData skillData,
        Director? director,
        List<NumberPerformer3D> numberPerformers
    )
    {
        var hits = new Dictionary<EUnitPosition, int>();
        foreach (var (index, damage) in damageInfos.Index())
        {
            hits[damage.DamagedUnit] = hits.GetValueOrDefault(damage.DamagedUnit) + 1;
            Scope.Current.Start(() =>
                DamagePerformance(
                    locator,
                    damage,
                    hits[damage.DamagedUnit],
                    damageInfos,
                    timing,
                    skillData,
                    director,
                    numberPerformers,
                    isFirstHit: index == 0
                )
            );
        }
    }

    /// <summary>
    /// Writes the action's log: its critical, each hit and each unit it fells, with the gauge that the attacker gains
    /// for a unit that was standing before. Gives the enemies it felled, whose drops are then checked.
    /// </summary>
    List<EUnitPosition> LogTheAction(
        BattleLocator locator,
        BattleDamage[] damageInfos,
        ArvInstanceData actor,
        Dictionary<EUnitPosition, bool> aliveBefore,
        ECommandSkillType skillType
    )
    {
        var context = locator.BattleContext!;
        if (damageInfos.Any(damage => damage.IsCritical))
            logData.Add(new BattleCriticalLog(context.ActingArv));
        var deadEnemies = new List<EUnitPosition>();
        var bonus = Define(BattleDefineMasterTableKey.KillUpRage);
        // A felled unit is logged, and credited, once: after the last of the hits that it took.
        var lastHits = new Dictionary<EUnitPosition, int>();
        foreach (var (index, damage) in damageInfos.Index())
            lastHits[damage.DamagedUnit] = index;
        foreach (var (index, damage) in damageInfos.Index())
        {
            var target = locator.CharacterManager.GetArvAtPosition(damage.DamagedUnit)!;
            logData.Add(new BattleDamageLog(damage, false));
            if (lastHits[damage.DamagedUnit] != index || !target.State.CheckIsDead())
                continue;
            logData.Add(new BattleDieLog(damage.DamagedUnit));
            if (!aliveBefore[damage.DamagedUnit])
                continue;
            actor.RageState.AffectDirectRageValue(bonus, locator);
            if (context.ActingArv.IsPlayer())
                logData.Add(new BattleRageUpLog(context.ActingArv, bonus));
            if (damage.DamagedUnit.IsEnemy())
                deadEnemies.Add(damage.DamagedUnit);
        }
        if (logData.Count > 0)
            context.AddActionLog(
                locator,
                EBattleLogType.Damage,
                context.ActingArv,
                [.. logData],
                actor.Data.GetSkillData(locator, skillType).SkillId
            );
        logData.Clear();
        return deadEnemies;
    }
}
