using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Applies what a skill does besides damage: recoveries, gauge, removed and added status effects, cool-time cuts,
/// and the gauge the actor earns for acting.
/// </summary>
public class SkillEffectSequence(
    BattleStatus status,
    BattleRecovery recoveryInfo,
    Dictionary<EUnitPosition, SkillRageData> rageInfo,
    BattleDamage[] damageInfos,
    float addedStatusDelay
) : BattleSequence
{
    protected readonly BattleStatus status = status;
    protected readonly BattleRecovery recoveryInfo = recoveryInfo;
    protected readonly float addedStatusDelay = addedStatusDelay;
    protected readonly Dictionary<EUnitPosition, SkillRageData> rageInfo = rageInfo;
    protected readonly BattleDamage[] damageInfos = damageInfos;

    /// <summary>
    /// One scratch list shared by every skill-effect step: each single-unit presentation clears it, adds its own
    /// tasks and then waits for whatever the list holds.
    /// </summary>
    protected static readonly List<Task> AllAnimations = new(4);

    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var actor = context.ActingArv;
        AllAnimations.Clear();
        locator.Presenter2d?.ShowHud();
        await ApplyRecovery(recoveryInfo, locator);
        await ApplyRage(rageInfo, locator);

        var tasks = new List<Task>(8);
        SelectCamera(locator, recoveryInfo.PlusHpRecovery);
        foreach (var recovery in recoveryInfo.PlusHpRecovery)
            tasks.Add(PlaySingleUnitRecoveryEffect(locator, recovery.TargetPosition, recovery.Recovery));
        await AwaitAndClear(tasks);
        SelectCamera(locator, recoveryInfo.MultiplierHpRecovery);
        foreach (var recovery in recoveryInfo.MultiplierHpRecovery)
            tasks.Add(PlaySingleUnitRecoveryEffect(locator, recovery.TargetPosition, recovery.Recovery));
        await AwaitAndClear(tasks);
        SelectCamera(locator, recoveryInfo.StatusesRecovery);
        foreach (var removal in recoveryInfo.StatusesRecovery)
            tasks.Add(PlaySingleUnitRemoveStatusEffect(locator, removal.TargetPosition, removal.StatusEffect));
        await AwaitAndClear(tasks);

        var added = BattleStatusApplier.GetApplyStatuses(status, locator);
        foreach (var group in GroupForPerformance(added))
            await PlayStatusEffectsTogether(locator, group);

        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        Scope.Current.Start(() => locator.FreeCamera?.SetPrimaryReference(actor, locator, 1.0f, false));

        if (!actor.IsPlayerAndSupport() && locator.BattleData!.SceneType != EBattleSceneType.Pvp)
            return;
        DecreaseCoolTimes(locator);
        ActionRageCalculate(locator, damageInfos);
    }

    static async Task AwaitAndClear(List<Task> tasks)
    {
        await Task.WhenAll(tasks);
        tasks.Clear();
    }

    void DecreaseCoolTimes(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var actor = context.ActingArv;
        var roster = locator.CharacterManager;
        var entries = new List<IBattleCommonLogData>();
        foreach (
            var master in BattleContextHelper.GetCommandSkillEffectMasters(
                locator,
                actor,
                context.CurrentCommand.SkillType
            )
        )
        {
            if ((EActiveSkillType)master.ActiveSkillEffectId != EActiveSkillType.CoolTimeDecrease)
                continue;
            var targets = roster
                .TargetTypeForPositions((ESkillTargetType)master.TargetSelectType, actor)
                .Where(position =>
                    ActiveSkillCalculator.CanActiveSkill(locator, actor, position, master, ESkillTriggerType.None)
                )
                .ToList();
            foreach (var position in targets)
            {
                var state = roster.GetArvAtPosition(position)!.State;
                var value =
                    state.FirstActiveSkillCoolTime.CurrentValue >= 1 || state.SecondSkillCoolTime.CurrentValue >= 1
                        ? 1
                        : 0;
                entries.Add(new BattleSkillActiveSkillLog(locator, actor, position, master.SkillEffectId, value, ""));
                state.DecreaseCoolTime(locator, master.CustomizeValue_1);
            }
        }
        if (entries.Count > 0)
            context.AddActionLog(locator, EBattleLogType.Skill, actor, [.. entries]);
    }

    /// <summary>
    /// Effects that one unit gives alike to several allies are shown as one. The groups come one at a time in one
    /// list, each shown before the next is asked for.
    /// </summary>
    static IEnumerable<List<StatusEffect>> GroupForPerformance(List<StatusEffect> effects)
    {
        if (effects.Count < 2)
        {
            yield return effects;
            yield break;
        }
        SortInPlace(effects);
        var group = new List<StatusEffect> { effects[0] };
        foreach (var effect in effects.Skip(1))
        {
            if (group[0].IsParallelPerformance(effect))
            {
                group.Add(effect);
                continue;
            }
            yield return group;
            group.Clear();
            group.Add(effect);
        }
        yield return group;
    }

    /// <summary>
    /// An insertion sort: the order of effects that tie on every key must not depend on a library's algorithm, and
    /// the comparison is not a consistent order.
    /// </summary>
    static void SortInPlace(List<StatusEffect> effects)
    {
        for (var i = 1; i < effects.Count; i++)
        {
            var current = effects[i];
            var j = i - 1;
            while (j >= 0 && SortStatusEffects(effects[j], current) > 0)
            {
                effects[j + 1] = effects[j];
                j--;
            }
            effects[j + 1] = current;
        }
    }

    /// <summary>Same-side effects first, then effects on several units, then by kind and by target.</summary>
    public static int SortStatusEffects(StatusEffect a, StatusEffect b)
    {
        if (!a.IsParallelPerformance(b))
        {
            var aSame = a.GivePosition.IsPlayer() == a.TargetPosition.IsPlayer();
            var bSame = b.GivePosition.IsPlayer() == b.TargetPosition.IsPlayer();
            if (aSame != bSame)
                return aSame ? -1 : 1;
            var aMulti = a.IsMultiTargetType;
            var bMulti = b.IsMultiTargetType;
            if (aMulti != bMulti)
                return aMulti ? -1 : 1;
            if (aMulti && a.SkillType != b.SkillType)
                return a.SkillType.CompareTo(b.SkillType);
        }
        return a.TargetPosition.CompareTo(b.TargetPosition);
    }

    /// <summary>
    /// Shows one group of added effects together: each effect's visual on its unit, "NO EFFECT" where it did not
    /// take, the camera on the group, a weakened player's voice; then logs the step and lets a buffing skill set off
    /// the actor's passives.
    /// </summary>
    async Task PlayStatusEffectsTogether(BattleLocator locator, List<StatusEffect> group)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var tasks = new List<Task>(8);
        foreach (var effect in group)
        {
            var unit = roster.GetArvAtPosition(effect.TargetPosition)!;
            if (!unit.State.IsValid)
                continue;
            if (effect.IsNoEffect)
            {
                ShowUnitNumber(locator, unit, NumberPerformerModel.CreateNoEffect(0));
                tasks.Add(BattleTime.Delay(1.0f));
                continue;
            }
            var position = effect.TargetPosition;
            if (unit.Data is QorvPartsBattleUnit part)
            {
                // A part's effect shows on its body, once, however many of the group's effects reach the body.
                if (group.Any(other => other.TargetPosition == part.ParentPosition))
                    continue;
                position = part.ParentPosition;
            }
            tasks.Add(PlaySingleUnitAddStatusEffect(locator, position, effect, addedStatusDelay));
        }
        SelectCamera(locator, group);
        // Which weakened player speaks is drawn from the battle's counted stream.
        var debuffed = group
            .Where(effect => effect.TargetPosition.IsPlayer() && !effect.IsBuff)
            .Select(effect => effect.TargetPosition)
            .ToList();
        if (debuffed.Count > 0)
        {
            var speaker = debuffed[BattleRandom.Next(0, debuffed.Count)];
            roster.GetArvAtPosition(speaker)?.PlayVoice(speaker, locator, EBattleVoice.Debuff, 0);
        }
        foreach (var log in status.Logs)
            context.AddBattleLog(locator, log);
        var actor = context.ActingArv;
        if (actor.IsPlayerAndSupport() && GivesBuff(locator, actor))
            PassiveSkillCalculator.ApplyMomentaryPassive(locator, [actor], ESkillTriggerType.GiveBuffStatus, false);
        await Task.WhenAll(tasks);
    }

    static bool GivesBuff(BattleLocator locator, EUnitPosition actor)
    {
        var tables = DatabaseManager.Instance;
        return BattleContextHelper
            .GetCommandSkillEffectMasters(locator, actor, locator.BattleContext!.CurrentCommand.SkillType)
            .Where(master => (EActiveSkillType)master.ActiveSkillEffectId == EActiveSkillType.StatusEffect)
            .Any(master =>
                tables
                    .StatusEffectDefineMasterTable.FindByStatusEffectId(
                        tables
                            .StatusEffectMasterTable.FindByStatusEffectId(master.CustomizeValue_1)
                            .StatusEffectDefineId
                    )
                    .IsBuff
            );
    }

    /// <summary>Frames one phase: the enemy side, all the players, or a single player.</summary>
    public static void SelectCamera(BattleLocator locator, EUnitPosition target, bool isMultiTarget)
    {
        if (target.IsEnemy())
            locator.CameraDriver?.ChangeState(ECameraState.EnemyBuff);
        else if (isMultiTarget)
        {
            locator.CharacterManager.ShowAllPlayers();
            locator.CameraDriver?.ChangeState(ECameraState.PlayersBuff);
        }
        else if (locator.CameraDriver?.CurrentState != ECameraState.PlayersBuff)
            locator.FreeCamera?.SinglePlayerBuffCamera(locator, target);
    }

    public static void SelectCamera(BattleLocator locator, List<StatusEffect> effects)
    {
        if (effects.Count > 0)
            SelectCamera(locator, effects[0].TargetPosition, effects[0].IsMultiTargetType);
    }

    public static void SelectCamera(BattleLocator locator, List<StatusEffectRecoveryData> removals)
    {
        if (removals.Count > 0)
            SelectCamera(locator, removals[0].TargetPosition, removals.Count > 1);
    }

    public static void SelectCamera(BattleLocator locator, List<HpRecoveryData> recoveries)
    {
        if (recoveries.Count > 0)
            SelectCamera(locator, recoveries[0].TargetPosition, recoveries.Count > 1);
    }

    /// <summary>The recovery itself shows on the unit's panel; the phase holds the camera on it.</summary>
    protected static Task PlaySingleUnitRecoveryEffect(BattleLocator locator, EUnitPosition unit, int amount) =>
        HoldPhase();

    /// <summary>The removal itself shows on the unit's panel; the phase holds the camera on it.</summary>
    protected static Task PlaySingleUnitRemoveStatusEffect(
        BattleLocator locator,
        EUnitPosition unit,
        StatusEffect effect
    ) => HoldPhase();

    static async Task HoldPhase()
    {
        AllAnimations.Clear();
        AllAnimations.Add(BattleTime.Delay(2.0f));
        await Task.WhenAll([.. AllAnimations]);
    }

    /// <summary>The effect's visual on the unit, with what the effect's kind adds, held for the skill camera.</summary>
    public virtual async Task PlaySingleUnitAddStatusEffect(
        BattleLocator locator,
        EUnitPosition position,
        StatusEffect effect,
        float delay
    )
    {
        await StartAddStatusEffect(locator, position, effect, delay);
        AllAnimations.Add(BattleTime.Delay(SkillActivateCameraDuration(locator)));
        // Others may add to the list while this waits: wait on what it holds now.
        await Task.WhenAll([.. AllAnimations]);
    }

    /// <summary>The steps every added effect shares: its visual, a timeline effect's step, an extra skill's barrier.</summary>
    protected static async Task StartAddStatusEffect(
        BattleLocator locator,
        EUnitPosition position,
        StatusEffect effect,
        float delay
    )
    {
        AllAnimations.Clear();
        var unit = locator.CharacterManager.GetArvAtPosition(position)!;
        if (locator.Presenter3d?.EffectManager is { } effects)
            AllAnimations.Add(
                effects.PlayStatusEffect(
                    effect.SkillType.ToStatus(effect.Amount),
                    position,
                    unit.Controller?.effectScaleAdjustment ?? 1,
                    delay
                )
            );
        if (effect.SkillType == ESkillType.Timeline)
            await new TurnTimelineEffectSequence(position, effect.Amount).Play(locator);
        if (locator.BattleContext!.CurrentCommand.MotionSkillType == ECommandSkillType.SkillExtra)
        {
            var barrierDelay = locator.Presenter3d?.Layout?.CameraParameters.exSkillBarrierActivateDelay ?? 0;
            if (effect.SkillType == ESkillType.AttackBarrier)
                Scope.Current.Start(() => unit.Controller?.BarrierPerformer?.ShowAlphaBarrier(barrierDelay));
            else if (effect.SkillType == ESkillType.DamageBarrier)
                Scope.Current.Start(() => unit.Controller?.BarrierPerformer?.ShowBetaBarrier(barrierDelay));
        }
    }

    protected static float SkillActivateCameraDuration(BattleLocator locator) =>
        locator.Presenter3d?.Layout?.CameraParameters.skillActivateCameraDuration ?? 0;
}

/// <summary>A status effect that plays a timeline on its unit's turns; taking it shows nothing of its own.</summary>
public sealed class TurnTimelineEffectSequence(EUnitPosition position, int amount) : BattleSequence
{
    public readonly EUnitPosition position = position;
    public readonly int amount = amount;

    public override Task Play(BattleLocator locator) => Task.CompletedTask;
}

/// <summary>
/// The effects of a Qorv's special skill, shown like any skill's; with each added effect the drones that the skill
/// launches turn to the field and take their launch motion.
/// </summary>
public sealed class QorvSpecialSkillEffectSequence(
    BattleLocator locator,
    BattleStatus status,
    BattleRecovery recoveryInfo,
    Dictionary<EUnitPosition, SkillRageData> rageInfo,
    BattleDamage[] damageInfos,
    SkillData skillData,
    float addedStatusDelay
) : SkillEffectSequence(status, recoveryInfo, rageInfo, damageInfos, addedStatusDelay)
{
    readonly BattleLocator locator = locator;
    readonly SkillData skillData = skillData;

    /// <summary>The drones to animate. Each added effect appends its matches again; nothing clears it.</summary>
    readonly List<ArvInstanceData> skelkInstance = new(4);

    public IReadOnlyList<ArvInstanceData> SkelkInstance => skelkInstance;

    public override async Task PlaySingleUnitAddStatusEffect(
        BattleLocator locator,
        EUnitPosition position,
        StatusEffect effect,
        float delay
    )
    {
        await StartAddStatusEffect(locator, position, effect, delay);
        AllAnimations.Add(BattleTime.Delay(SkillActivateCameraDuration(locator)));
        await SkelkStatusAnimationTogether();
        await Task.WhenAll([.. AllAnimations]);
    }

    public async Task SkelkStatusAnimationTogether()
    {
        var master = DatabaseManager.Instance.EnemyActiveSkillMasterTable.FindByEnemySkillId(skillData.SkillId);
        foreach (var effectId in master.EnemySkillEffectIds)
            AddSkelkController(effectId);
        // Another effect of the group may append while this walks: the walk takes the drones listed when it began.
        foreach (var unit in skelkInstance.ToArray())
        {
            unit.Controller?.LookAtPosition(unit.Position, new(0, 0, 1));
            if (unit.Controller is QorvBattleController qorv)
                await qorv.PlaySkelkSkillMotion(true);
        }
    }

    /// <summary>Lists every enemy whose 2D art is the one that the skill effect launches.</summary>
    public void AddSkelkController(int skillEffectId)
    {
        if (skillEffectId == 0)
            return;
        var effect = DatabaseManager.Instance.EnemyActiveSkillEffectMasterTable.FindBySkillEffectId(skillEffectId);
        foreach (var unit in locator.CharacterManager.AllValidArv())
            if (unit.Position.IsEnemy() && unit.Data.Resource2dAssetId == effect.TriggerValue_1)
                skelkInstance.Add(unit);
    }
}
