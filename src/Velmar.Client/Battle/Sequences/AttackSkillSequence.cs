using Velmar.Database.Tables;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// One damaging attack: a normal attack, a command skill, a support skill or a counter-attack. The hits are applied
/// in order as they land, then the skill's other results; the camera work, timelines and numbers are the view's.
/// </summary>
public partial class AttackSkillSequence(
    EUnitPosition source,
    ECommandSkillType skillType,
    ECommandSkillType motionSkillType,
    BattleDamage[] damageInfos,
    BattleStatus statusInfo,
    BattleRecovery recoveryInfo,
    Dictionary<EUnitPosition, SkillRageData> rageInfo,
    bool isCounterAttack
) : BattleSequence
{
    protected readonly EUnitPosition source = source;
    protected readonly ECommandSkillType skillType = skillType;
    protected readonly ECommandSkillType motionSkillType = motionSkillType;
    protected readonly BattleDamage[] damageInfos = damageInfos;
    protected readonly BattleStatus statusInfo = statusInfo;
    protected readonly BattleRecovery recoveryInfo = recoveryInfo;
    protected readonly Dictionary<EUnitPosition, SkillRageData> rageInfo = rageInfo;

    public EAttackResultState AttackResult { get; protected set; }

    protected ESkillTargetType targetType;
    protected ESkillMotionType motionType;
    protected WeaponType weaponType;
    protected readonly bool isCounterAttack = isCounterAttack;

    /// <summary>Each target, by its enemy-side equivalent: the key of its hit times.</summary>
    protected readonly Dictionary<EUnitPosition, EUnitPosition> damagePositions = DamagePositionsOf(damageInfos);

    static Dictionary<EUnitPosition, EUnitPosition> DamagePositionsOf(BattleDamage[] damageInfos)
    {
        var positions = new Dictionary<EUnitPosition, EUnitPosition>(4);
        foreach (var damage in damageInfos)
            positions.TryAdd(damage.DamagedUnit, damage.DamagedUnit.EnemyPositionEquivalent());
        return positions;
    }

    bool IsBattleEnding => AttackResult is EAttackResultState.PlayerVictory or EAttackResultState.PlayerDefeated;

    public virtual TimelineType GetTimelineType(BattleLocator locator, SkillData skillData) =>
        motionSkillType.IsCommandSkill() ? TimelineType.FreeCameraCommand : TimelineType.FreeCameraNormal;

    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        TimelineContext.Instance.CurrentDamage = damageInfos;
        SetTargetTimelinePositions(locator);
        if (source == EUnitPosition.Support && HasView(locator))
        {
            roster.HideAllPlayers();
            roster.ShowSupport();
        }
        var unit = roster.GetArvAtPosition(source)!;
        locator.Presenter3d?.EffectManager?.HideStatusEffectsForPosition(source);
        AttackResult = CheckResultState(locator, damageInfos, source);
        var command = context.CurrentCommand.SkillType;
        (targetType, _, motionType) = BattleContextHelper.CheckTargetAndMotionType(locator, source, command);
        var skillData = unit.Data.GetSkillData(locator, command);
        weaponType = skillData.WeaponType;
        if (motionType == ESkillMotionType.DEPRECATED_Attack)
            throw new InvalidOperationException(
                "The motion type data is outdated (1): it is worked out from the damage for now, but the master data needs fixing."
            );
        if (motionSkillType.IsCommandSkill())
            await PlayCommandSkillOpening(locator, unit, skillData);
        else if (context.IsCurrentAutoMode && source.IsPlayer())
            Scope.Current.Start(() => locator.FreeCamera?.SetPrimaryReference(source, locator, 0, false));
        TimelineContext.Instance.AttackerWeaponType = weaponType;
        if (IsBattleEnding)
            locator.Presenter2d?.HideHud();
        else
            locator.Presenter2d?.ShowHud();

        var aliveBefore = new Dictionary<EUnitPosition, bool>();
        foreach (var damage in damageInfos)
            aliveBefore[damage.DamagedUnit] = !roster.GetArvAtPosition(damage.DamagedUnit)!.State.CheckIsDead();
        if (damageInfos.Any(damage => damage.IsCritical))
            logData.Add(new BattleCriticalLog(context.ActingArv));

        // Without a 3D view the hits land one after another at once.
        if (HasView(locator) && motionType == ESkillMotionType.RangedMultiTargetMultiAttack)
            await MultiDamagePerformance(locator);
        else if (HasView(locator))
            await FreeCameraPerformance(locator);
        else
        {
            await ApplyHits(locator);
            // The performance that the view would have played begins the win.
            if (AttackResult == EAttackResultState.PlayerVictory)
                Scope.Current.Start(() => new WinSequence(source).Play(locator));
        }

        if (logData.Count > 0)
            context.AddActionLog(
                locator,
                isCounterAttack ? EBattleLogType.CounterAttack : EBattleLogType.Damage,
                context.ActingArv,
                [.. logData],
                isCounterAttack ? 0 : skillData.SkillId
            );
        logData.Clear();
        var targets = damageInfos.Select(damage => damage.DamagedUnit).ToArray();
        if (!IsBattleEnding)
        {
            await new SkillEffectSequence(statusInfo, recoveryInfo, rageInfo, damageInfos, 0).Play(locator);
            await new QorvDeadSequence(targets, isFinish: false).Play(locator);
        }

        var deadEnemies = CreditKills(locator, aliveBefore);
        // A command skill's own timeline hid every unit's looping status visuals; they come back with the battle.
        if (!IsBattleEnding && motionSkillType.IsCommandSkill())
            locator.Presenter3d?.EffectManager?.ShowAllStatusLoops();
        if (!IsBattleEnding && logData.Count > 0)
            context.AddActionLog(locator, EBattleLogType.Damage, context.ActingArv, [.. logData], skillData.SkillId);
        context.BattleDrop.CheckDrop(locator, deadEnemies);
    }

    /// <summary>The cut-in, then the skill's own timeline up to its break; the free camera then takes the attacker.</summary>
    async Task PlayCommandSkillOpening(BattleLocator locator, ArvInstanceData unit, SkillData skillData)
    {
        var slot = unit.Data.GetSlotForSkill(locator, skillType);
        if (motionSkillType != ECommandSkillType.SkillSupport && locator.CommandSkillPerformer is { } cutIn)
        {
            locator.Sounds.PlaySound(EBattleSound.CutInActiveSkill, 0);
            await cutIn.Play(locator, source, null);
        }
        unit.Controller?.ToggleVisibleWeapon(locator, slot, false);
        await PlayTimelineUntilNotification(
            locator,
            skillData.WeaponType.IsRangedType() ? TimelineType.CommandSkillRanged : TimelineType.CommandSkill,
            NotificationType.CommandSkillBreakPoint,
            motionType
        );
        if (!HasView(locator))
            return;
        // The timeline's end brought every unit back; the attacker is left alone on its side. The support unit
        // stands behind the players, who would otherwise fill the view of its attack.
        if (source.IsPlayerAndSupport())
        {
            locator.CharacterManager.HideAllPlayers();
            locator.CharacterManager.ShowUnit(source);
        }
        unit.Controller?.ToggleVisibleWeapon(locator, slot, true);
        Scope.Current.Start(() => locator.FreeCamera?.SetPrimaryReference(source, locator, 0, false));
    }

    /// <summary>
    /// Applies one hit and logs it, with the status effects that it gave; whether it felled a unit that has a death to
    /// play, which a Qorv's part has not.
    /// </summary>
    bool LandHit(BattleLocator locator, BattleDamage damage, ArvInstanceData target, bool sameTarget)
    {
        var context = locator.BattleContext!;
        var logs = new List<IBattleCommonLogData>();
        ApplySingleDamage(damage, locator, sameTarget, logs);
        foreach (var entry in logs.OfType<BattleStatusEffectSkillLog>())
            context.AddActionLog(locator, EBattleLogType.StatusEffect, entry.DisplayUnit, [entry]);
        logData.Add(new BattleDamageLog(damage, isCounterAttack));
        if (target.State.CheckIsDead())
            logData.Add(new BattleDieLog(damage.DamagedUnit));
        return target.State.CheckDidDie() && target.Data is not QorvPartsBattleUnit;
    }

    /// <summary>Each hit in the order the attack lands them, and the drain of the attack.</summary>
    async Task ApplyHits(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var isSingleTarget = damageInfos.Select(damage => damage.DamagedUnit).Distinct().Count() == 1;
        // Who voices the attack is chosen from the battle's counted stream, whether or not a voice is heard.
        BattleRandom.Next(0, damageInfos.Length);
        var landed = new HashSet<EUnitPosition>();
        foreach (var damage in damageInfos)
        {
            var target = roster.GetArvAtPosition(damage.DamagedUnit)!;
            if (isSingleTarget)
                await ApplyDrain(locator, damage.HpDamageAmount, 0);
            if (!target.State.IsValid)
                continue;
            var died = LandHit(locator, damage, target, !landed.Add(damage.DamagedUnit));
            if (died && !await locator.Manipulator!.OnBeforeArvDefeated(locator))
            {
                await DieMotion(locator, damage);
                await locator.Manipulator!.OnAfterArvDefeated(locator);
            }
        }
        if (!isSingleTarget)
            await ApplyDrain(locator, damageInfos.Sum(damage => damage.HpDamageAmount), 0);
    }

    /// <summary>A felled unit leaves the field, save a Qorv's body or part, whose fall is the Qorv death step's.</summary>
    Task DieMotion(BattleLocator locator, BattleDamage damageInfo)
    {
        var unit = locator.CharacterManager.GetArvAtPosition(damageInfo.DamagedUnit)!;
        if (unit.Data.IsQorv && (unit.Data is not QorvBattleUnit { IsSkelk: true } || unit.Data is QorvPartsBattleUnit))
            return Task.CompletedTask;
        unit.ArmorBreakController?.Play();
        var delay = locator.Presenter3d?.Layout?.CameraParameters.deathExplosionFreeCameraDelay ?? 0;
        return CheckDeadUnitsSequence.RemoveUnits([unit], locator, delay);
    }

    /// <summary>
    /// A player's unit gains gauge for each unit that the attack felled, once however many of its hits that unit took;
    /// the felled enemies can drop items.
    /// </summary>
    List<EUnitPosition> CreditKills(BattleLocator locator, Dictionary<EUnitPosition, bool> aliveBefore)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var deadEnemies = new List<EUnitPosition>();
        var credited = new HashSet<EUnitPosition>();
        foreach (var damage in damageInfos)
        {
            var target = roster.GetArvAtPosition(damage.DamagedUnit)!;
            if (aliveBefore[damage.DamagedUnit] && target.State.CheckIsDead() && credited.Add(damage.DamagedUnit))
            {
                if (context.ActingArv.IsPlayer())
                {
                    var bonus = Database
                        .DatabaseManager.Instance.BattleDefineMasterTable.FindByDefineKey(
                            (int)BattleDefineMasterTableKey.KillUpRage
                        )
                        .Value;
                    roster.GetArvAtPosition(context.ActingArv)!.RageState.AffectDirectRageValue(bonus, locator);
                    logData.Add(new BattleRageUpLog(context.ActingArv, bonus));
                }
                if (damage.DamagedUnit.IsEnemy())
                    deadEnemies.Add(damage.DamagedUnit);
            }
            foreach (var log in damage.Logs)
                context.AddBattleLog(locator, log);
        }
        return deadEnemies;
    }
}

/// <summary>
/// An attack of a Qorv body, one of its nine skill timelines: the first four are free-camera attacks like any unit's,
/// the others the Qorv's own cinematics, whose hits land together on their first mark.
/// </summary>
public sealed class QorvAttackSkillSequence(
    EUnitPosition source,
    ECommandSkillType skillType,
    ECommandSkillType motionSkillType,
    BattleDamage[] damageInfos,
    BattleStatus statusInfo,
    BattleRecovery recoveryInfo,
    Dictionary<EUnitPosition, SkillRageData> rageInfo
) : AttackSkillSequence(source, skillType, motionSkillType, damageInfos, statusInfo, recoveryInfo, rageInfo, false)
{
    /// <summary>The skill's place among the Qorv's skills names its timeline; a skill it lacks takes the next place.</summary>
    public override TimelineType GetTimelineType(BattleLocator locator, SkillData skillData)
    {
        var ids = ((BattleUnitBase)locator.CharacterManager.GetArvAtPosition(source)!.Data).EnemySkillMasterIds ?? [];
        var index = Array.IndexOf(ids, skillData.SkillId);
        var slot = index < 0 ? ids.Length + 1 : index + 1;
        return slot is >= 1 and <= 9
            ? TimelineType.SummonSkelk + slot
            : throw new InvalidOperationException($"A Qorv has no timeline for its skill in place {slot}.");
    }

    public override async Task Play(BattleLocator locator)
    {
        var unit = locator.CharacterManager.GetArvAtPosition(source)!;
        var skillData = unit.Data.GetSkillData(locator, skillType);
        var timelineType = GetTimelineType(locator, skillData);
        if (timelineType <= TimelineType.QorvSkill_4)
        {
            var command = locator.BattleContext!.CurrentCommand.SkillType;
            var (target, _, _) = BattleContextHelper.CheckTargetAndMotionType(locator, source, command);
            if (HasView(locator))
                unit.Controller?.LookAtPosition(source, GetHitEffectTarget(locator, target).Position);
            await base.Play(locator);
            unit.Controller?.LookAtPosition(source, new(0, 0, 1));
        }
        else
            await AttackSkill(locator, timelineType);
    }

    async Task AttackSkill(BattleLocator locator, TimelineType timelineType)
    {
        TimelineContext.Instance.CurrentDamage = damageInfos;
        AttackResult = CheckResultState(locator, damageInfos, source);
        var targets = damageInfos.Select(damage => damage.DamagedUnit).ToList();
        var director = await SetupDirector(locator, source, timelineType, ESkillMotionType.Default);
        var binder = CreateBinder(locator, isFreeCamera: false);
        PrepareArvForTimelineAtPosition(
            TimelinePositionAdjustment.SourceAndTargets(source, StruckTargets(damageInfos)),
            binder,
            locator,
            allowRepose: true
        );
        if (locator.Presenter3d?.Layout is { } layout)
            binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: true);
        var positions = locator.CharacterManager.AllPlayersAndEnemiesPosition();
        foreach (var position in positions)
            locator.Presenter2d?.ArvUiPresenterSetDisplay(position, targets.Contains(position));
        await PlayCombatActionTimeline(
            locator,
            director,
            damageInfos,
            statusInfo,
            recoveryInfo,
            rageInfo,
            source,
            AttackResult,
            skillType,
            0
        );
        foreach (var position in positions)
            locator.Presenter2d?.ArvUiPresenterSetDisplay(position, true);
    }
}
