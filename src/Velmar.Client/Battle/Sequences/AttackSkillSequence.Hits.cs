using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The hits of an attack: each started at its time, its numbers shown, pursuits and guts added, the attack voiced, and
/// the targets felled or reacting once every hit has landed.
/// </summary>
public partial class AttackSkillSequence
{
    /// <summary>The hits that have come to their time and been applied, or found their target gone.</summary>
    int landedHits;

    /// <summary>
    /// Starts the hits; the task it gives ends once they have all landed and never fails, so that the attack goes on
    /// past a hit that broke: that hit ends alone, and its failure is logged.
    /// </summary>
    async Task StartDamage(
        BattleLocator locator,
        IBattleDamageTiming damageTiming,
        float damageNumberDelay,
        bool damageIndexedByPosition
    )
    {
        try
        {
            await PlayDamage(locator, damageTiming, damageNumberDelay, damageIndexedByPosition);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Failure(error);
        }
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
        var offsets = locator.Presenter3d?.Layout?.CameraParameters.multiRangedAttackDamageOffsets ?? [];
        var clock = new HitClock(
            damageTiming,
            damageNumberDelay,
            damageIndexedByPosition,
            motionType == ESkillMotionType.RangedAllTargetAttack ? offsets : []
        );
        var dead = new List<EUnitPosition>();
        var landings = new List<Task>();
        var (total, recoveryDelay) = (0, 0f);
        var numberModels = NumberPerformerModel.ConvertFromData(damageInfos);
        var extraModels = new Dictionary<EUnitPosition, List<NumberPerformerModel>>();
        foreach (var damage in damageInfos)
        {
            var target = roster.GetArvAtPosition(damage.DamagedUnit)!;
            var hp = target.State.CurrentHp.CurrentValue;
            if (hp <= damage.HpDamageAmount)
                dead.Add(damage.DamagedUnit);
            // A felling blow takes what was left, unless nothing was.
            var taken = hp <= damage.HpDamageAmount && hp >= 1 ? hp : damage.HpDamageAmount;
            var (hitTime, numberTime, before) = clock.Next(damage.DamagedUnit, damagePositions[damage.DamagedUnit]);
            var model = numberModels[damage.DamagedUnit][before];
            model.delay = numberTime;
            AddPursuitAndGuts(locator, damage, target, model.delay, extraModels);
            landings.Add(PlaySingleDamageAfterDelay(locator, damage, hitTime, isSingleTarget, taken, before > 0));
            // A script may hold the battle between one hit's start and the next; each hit counts from its own start.
            await WaitManipulator(locator);
            if (recoveryDelay <= 0)
                recoveryDelay = hitTime;
            total += taken;
        }
        if (!isSingleTarget)
            landings.Add(ApplyDrain(locator, total, recoveryDelay));
        VoiceTheAttack(locator, dead, clock.FirstDelays);
        ShowDamageNumbers(locator, numberModels, extraModels);
        ReActAfterTheHits(locator, numberModels);
        await Task.WhenAll(landings);
    }

    /// <summary>
    /// When each hit of an attack lands and its number shows, in the order of the attack's damages: on its target's
    /// mark, the last one where the marks run out, and spread by the camera's offsets where they apply.
    /// </summary>
    sealed class HitClock(IBattleDamageTiming timing, float numberDelay, bool indexedByPosition, float[] offsets)
    {
        readonly Dictionary<EUnitPosition, int> counts = [];
        int offsetIndex;
        int entryIndex;

        /// <summary>Each target's first hit time, before any offset: when its side may voice the blow.</summary>
        public Dictionary<EUnitPosition, float> FirstDelays { get; } = [];

        /// <summary>The next hit's time, its number's time, and how many hits on the same slot came before it.</summary>
        public (float HitTime, float NumberTime, int Before) Next(EUnitPosition target, EUnitPosition slot)
        {
            counts.TryGetValue(slot, out var before);
            counts[slot] = before + 1;
            var hitTime = timing.GetHitTime(slot, indexedByPosition ? before : entryIndex);
            entryIndex++;
            FirstDelays.TryAdd(target, hitTime);
            var numberTime = hitTime + numberDelay;
            if (offsets.Length > 0)
            {
                var offset = offsets[offsetIndex];
                hitTime += offset;
                numberTime += offset + 0.2f;
                offsetIndex = (offsetIndex + 1) % offsets.Length;
            }
            return (hitTime, numberTime, before);
        }
    }

    /// <summary>A pursuit's number and a guts' number beside the hit's, and the guts' effect over the unit with them.</summary>
    static void AddPursuitAndGuts(
        BattleLocator locator,
        BattleDamage damage,
        ArvInstanceData target,
        float numberTime,
        Dictionary<EUnitPosition, List<NumberPerformerModel>> extraModels
    )
    {
        if (damage.PursuitDamage > 0)
            ExtraModels().Add(NumberPerformerModel.PursuitConvertFromData(damage, numberTime));
        if (damage.Guts is null)
            return;
        ExtraModels().Add(NumberPerformerModel.CreateGuts(numberTime));
        if (locator.Presenter3d?.EffectManager is { } effects)
            Scope.Current.Start(() =>
                effects.PlayStatusEffect(
                    EUnitStatus.HpGuts,
                    damage.DamagedUnit,
                    target.Controller?.effectScaleAdjustment ?? 1,
                    numberTime
                )
            );

        List<NumberPerformerModel> ExtraModels() =>
            extraModels.TryGetValue(damage.DamagedUnit, out var list) ? list : extraModels[damage.DamagedUnit] = [];
    }

    /// <summary>
    /// An attacker whose passive lets it act again does so once its last target's numbers show, unless the attack
    /// wipes a side out, missed everything or answered a blow.
    /// </summary>
    void ReActAfterTheHits(BattleLocator locator, Dictionary<EUnitPosition, List<NumberPerformerModel>> numberModels)
    {
        var reActionDelay = numberModels.Values.LastOrDefault()?[0].delay ?? 0;
        if (
            PassiveSkillCalculator.GetReActionLog(locator, isConfirmation: true) is { } reAction
            && !WipesOut(locator)
            && damageInfos.Any(damage => damage.HitType is DamageHitType.Hit or DamageHitType.Barrier)
            && !isCounterAttack
        )
            Scope.Current.Start(() => PlayReAction(locator, reActionDelay, reAction));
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
                panel.PlayComboText([
                    .. models
                        .OrderBy(model => model.delay)
                        .Select(
                            (step, k) =>
                                new ComboTextData(
                                    step.delay + renderer.TextAppearDelay,
                                    PassiveSkillCalculator.IsNextConsecutiveHits(locator, acting, k + 1),
                                    1
                                )
                        ),
                ]);
            renderer.PerformModels(models, isPursuit: false);
        }
        foreach (var (target, models) in extraModels)
        {
            var renderer = presenter.GetNumbersPerformer();
            renderer.SetWorldPosition(NumberAnchor(locator, target, partOffset: true));
            renderer.PerformModels(models, isPursuit: true);
        }
    }

    /// <summary>
    /// Whether the attack leaves no enemy standing: none outlasts its damage or holds on by its guts. The friend's
    /// support unit is on the player's side, not an enemy left.
    /// </summary>
    bool WipesOut(BattleLocator locator) =>
        !locator
            .CharacterManager.AllValidArv()
            .Any(unit =>
                !unit.Position.IsPlayerAndSupport()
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
                SpeakAfter(locator, damage.DamagedUnit, damage.DamagedUnit, said, firstDelays[damage.DamagedUnit]);
            return;
        }
        var fallen = dead[BattleRandom.Next(0, dead.Count)];
        var delay = firstDelays[fallen];
        if (fallen.IsPlayerAndSupport())
            SpeakAfter(locator, fallen, fallen, EBattleVoice.DiedPlayer, delay);
        else if (locator.BattleContext is { } context)
            SpeakAfter(locator, context.ActingArv, fallen, EBattleVoice.DiedEnemy, delay);
    }

    /// <summary>
    /// The attack's line comes on the game's clock, not the battle's: it follows the blow's start by that many
    /// seconds at any battle speed, said by the unit that stands at the speaker's position then, unless the battle is
    /// gone. The line is chosen for the unit it is about: the one struck, or the one that fell.
    /// </summary>
    static void SpeakAfter(
        BattleLocator locator,
        EUnitPosition speaker,
        EUnitPosition about,
        EBattleVoice voice,
        float delay
    ) =>
        Scope.Current.Own(
            Observable
                .Timer(TimeSpan.FromSeconds(delay))
                .Subscribe(_ => locator.CharacterManager.GetArvAtPosition(speaker)?.PlayVoice(about, locator, voice, 0))
        );

    /// <summary>The acting unit's drain from an attack's damage, when its time comes: its skill's, and its status effects'.</summary>
    protected async Task ApplyDrain(BattleLocator locator, int damage, float recoveryDelay)
    {
        await BattleTime.Delay(recoveryDelay);
        var context = locator.BattleContext!;
        var actor = locator.CharacterManager.GetArvAtPosition(context.ActingArv)!;
        var drain = GetDrain(damage, locator) + (StatusEffectCalculator.CheckDrain(actor, damage, locator) ?? 0);
        if (drain < 1)
            return;
        await ApplyRecovery(
            new BattleRecovery([new HpRecoveryData(context.ActingArv, context.ActingArv, drain, null, true)], [], []),
            locator
        );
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
            await ApplyDrain(locator, hpDamage, 0);
        landedHits++;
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
            await DieMotion(locator, damageInfo);
            await locator.Manipulator!.OnAfterArvDefeated(locator);
        }
    }
}
