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
    protected readonly Dictionary<EUnitPosition, SkillRageData> rageInfo = rageInfo;
    protected readonly BattleDamage[] damageInfos = damageInfos;
    protected readonly float addedStatusDelay = addedStatusDelay;

    public override async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        var actor = context.ActingArv;
        locator.Presenter2d?.ShowHud();
        await ApplyRecovery(recoveryInfo, locator);
        await ApplyRage(rageInfo, locator);

        var added = BattleStatusApplier.GetApplyStatuses(status, locator);
        foreach (var group in GroupForPerformance(added))
            PlayStatusEffectsTogether(locator, group);

        if (actor.IsPlayerAndSupport() || locator.BattleData!.SceneType == EBattleSceneType.Pvp)
            DecreaseCoolTimes(locator);
        ActionRageCalculate(locator, damageInfos);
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
            context.AddBattleLog(
                locator,
                new BattleActionLog(EBattleLogType.Skill, context.Wave, context.Turn, actor, [.. entries], 0, 0)
            );
    }

    /// <summary>Effects that one unit gives alike to several allies are shown as one.</summary>
    static IEnumerable<List<StatusEffect>> GroupForPerformance(List<StatusEffect> effects)
    {
        if (effects.Count < 2)
        {
            yield return effects;
            yield break;
        }
        SortStatusEffects(effects);
        var group = new List<StatusEffect> { effects[0] };
        foreach (var effect in effects.Skip(1))
        {
            if (group[0].IsParallelPerformance(effect))
            {
                group.Add(effect);
                continue;
            }
            yield return group;
            group = [effect];
        }
        yield return group;
    }

    /// <summary>Same-side effects first, then effects on several units, then by kind and by target.</summary>
    static void SortStatusEffects(List<StatusEffect> effects)
    {
        // An insertion sort: the order of effects that tie on every key must not depend on a library's algorithm.
        for (var i = 1; i < effects.Count; i++)
        {
            var current = effects[i];
            var j = i - 1;
            while (j >= 0 && Compare(effects[j], current) > 0)
            {
                effects[j + 1] = effects[j];
                j--;
            }
            effects[j + 1] = current;
        }

        static int Compare(StatusEffect a, StatusEffect b)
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
    }

    /// <summary>Logs one group of added effects, and lets the actor's buffing skill set off its passives.</summary>
    void PlayStatusEffectsTogether(BattleLocator locator, List<StatusEffect> group)
    {
        var context = locator.BattleContext!;
        var roster = locator.CharacterManager;
        var debuffed = group
            .Where(effect => roster.GetArvAtPosition(effect.TargetPosition)?.State.IsValid == true)
            .Where(effect => effect.TargetPosition.IsPlayer() && !effect.IsBuff)
            .Select(effect => effect.TargetPosition)
            .ToList();
        // Which of the weakened units speaks is drawn from the battle's counted stream.
        if (debuffed.Count > 0)
            BattleRandom.Next(0, debuffed.Count);
        foreach (var log in status.Logs)
            context.AddBattleLog(locator, log);
        var actor = context.ActingArv;
        if (!actor.IsPlayerAndSupport())
            return;
        var tables = DatabaseManager.Instance;
        var buffs = BattleContextHelper
            .GetCommandSkillEffectMasters(locator, actor, context.CurrentCommand.SkillType)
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
        if (buffs)
            PassiveSkillCalculator.ApplyMomentaryPassive(locator, [actor], ESkillTriggerType.GiveBuffStatus, false);
    }
}

/// <summary>The effects of a Qorv's special skill, applied like any skill's.</summary>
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
    public BattleLocator Locator { get; } = locator;

    public SkillData SkillData { get; } = skillData;
}
