using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Puts status effects on units under the duplicate rules, stacks cooperation, and applies a whole calculated
/// <see cref="BattleStatus"/> in the order in which it is shown.
/// </summary>
public static class BattleStatusApplier
{
    /// <summary>The positions whose looping visuals the running application refreshes, each once, in order.</summary>
    static readonly List<EUnitPosition> touchedPositions = new(8);

    /// <summary>
    /// Applies every recorded effect, marking those that did not take hold, writes the log of each group of which one
    /// took hold, performs the dispels and refreshes the visuals of every position touched.
    /// </summary>
    public static List<StatusEffect> GetApplyStatuses(BattleStatus statusInfo, BattleLocator locator)
    {
        SortAddedStatuses(statusInfo.AddedStatuses);
        touchedPositions.Clear();
        List<StatusEffect> result = [];
        foreach (var (list, log) in statusInfo.AddedStatuses)
        {
            if (list.Count == 0)
                continue;
            var applied = false;
            for (var i = 0; i < list.Count; i++)
            {
                var effect = list[i];
                var ok = IsApplyStatuses(locator, effect.TargetPosition, effect);
                effect.IsNoEffect = !ok;
                if (ok)
                {
                    applied = true;
                    if (
                        log.LogData is { } entries
                        && i < entries.Length
                        && entries[i]
                            is BattleSkillActiveSkillLog { ActiveSkillType: EActiveSkillType.StatusEffect } entry
                        && locator.CharacterManager.GetArvAtPosition(entry.TargetUnit) is { } unit
                    )
                    {
                        var value = BattleLogHelper.GetStatusEffectLogValue(entry.CustomizeValue_1, unit);
                        if (value >= 1)
                            entry.SetValue(value);
                    }
                }
                result.Add(effect);
                Touch(effect.TargetPosition);
            }
            if (applied && log.LogData is not null)
                locator.BattleContext!.AddBattleLog(locator, log);
        }
        foreach (var (position, effect) in statusInfo.RemovedStatuses)
        {
            if (!effect.CanDispel)
                continue;
            locator
                .CharacterManager.GetArvAtPosition(position)
                ?.State.RemoveStatusesOfType(locator, effect, isShowLog: true);
            Touch(position);
        }
        if (locator.Field is { } field)
            foreach (var position in touchedPositions)
                field.PlayStatusEffects(position);
        return result;
    }

    static void Touch(EUnitPosition position)
    {
        if (!touchedPositions.Contains(position))
            touchedPositions.Add(position);
    }

    /// <summary>
    /// Sorts the groups for presentation by <see cref="SortStatusEffects"/>. That comparison is not a consistent order
    /// (an equal target counts as smaller), so the order depends on the exact steps of the sort, which are these: two
    /// and three items by pairwise swaps, more by insertion, each step asking the comparison the same way round.
    /// </summary>
    static void SortAddedStatuses(List<(List<StatusEffect>, IBattleCommonLog)> groups)
    {
        switch (groups.Count)
        {
            case < 2:
                return;
            case 2:
                SwapIfGreater(groups, 0, 1);
                return;
            case 3:
                SwapIfGreater(groups, 0, 1);
                SwapIfGreater(groups, 0, 2);
                SwapIfGreater(groups, 1, 2);
                return;
        }
        for (var i = 0; i < groups.Count - 1; i++)
        {
            var moving = groups[i + 1];
            var j = i;
            while (j >= 0 && SortStatusEffects(moving, groups[j]) < 0)
            {
                groups[j + 1] = groups[j];
                j--;
            }
            groups[j + 1] = moving;
        }
    }

    static void SwapIfGreater(List<(List<StatusEffect>, IBattleCommonLog)> groups, int i, int j)
    {
        if (SortStatusEffects(groups[i], groups[j]) > 0)
            (groups[i], groups[j]) = (groups[j], groups[i]);
    }

    /// <summary>
    /// Compares two groups by their first effects: parallel effects by target; effects within one side before those
    /// across sides; multi-target before single-target; multi-target effects of different kinds by kind; else by
    /// target. An empty group compares equal to anything.
    /// </summary>
    public static int SortStatusEffects(
        (List<StatusEffect>, IBattleCommonLog) a,
        (List<StatusEffect>, IBattleCommonLog) b
    )
    {
        if (a.Item1.Count == 0 || b.Item1.Count == 0)
            return 0;
        var (x, y) = (a.Item1[0], b.Item1[0]);
        if (x.IsParallelPerformance(y))
            return ByTarget(x, y);
        var (xSame, ySame) = (IsSameSide(x), IsSameSide(y));
        if (xSame && !ySame)
            return -1;
        if (!xSame && ySame)
            return 1;
        if (x.IsMultiTargetType != y.IsMultiTargetType)
            return x.IsMultiTargetType ? -1 : 1;
        if (x.IsMultiTargetType && x.SkillType != y.SkillType)
            return x.SkillType.CompareTo(y.SkillType);
        return ByTarget(x, y);
    }

    static int ByTarget(StatusEffect x, StatusEffect y) => x.TargetPosition <= y.TargetPosition ? -1 : 1;

    static bool IsSameSide(StatusEffect effect) => effect.GivePosition.IsPlayer() == effect.TargetPosition.IsPlayer();

    /// <summary>Puts one effect on the unit at a position under the duplicate rules: whether it took hold.</summary>
    public static bool IsApplyStatuses(BattleLocator locator, EUnitPosition position, StatusEffect statusEffect)
    {
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit stands at {position}.");
        if (statusEffect.Turn < 1)
            return false;
        var held = unit.State.CurrentStatuses;
        if (statusEffect.SkillType == ESkillType.Cooperation)
        {
            var stack = held.FirstOrDefault(e => e.StatusEffectMasterId == statusEffect.StatusEffectMasterId);
            if (stack is null)
            {
                statusEffect.SaveValue_1.Value = 1;
                Apply(locator, unit, statusEffect);
                return true;
            }
            stack.ProgressTurn.Value = 0;
            if (stack.SaveValue_1.Value >= stack.CustomizeValue_1)
                return false;
            stack.SaveValue_1.Value++;
            return true;
        }
        var sameLineage = held.FirstOrDefault(e => e.Lineage == statusEffect.Lineage);
        switch (statusEffect.Duplicate)
        {
            case EStatusEffectDuplicate.Overwrite when sameLineage is not null:
                if (!IsOverwrite(sameLineage, statusEffect))
                    return false;
                unit.State.RemoveStatusesOfType(locator, sameLineage, isShowLog: true);
                break;
            case EStatusEffectDuplicate.CanNotDuplicated when sameLineage is not null:
                return false;
            case EStatusEffectDuplicate.Overwrite
            or EStatusEffectDuplicate.CanNotDuplicated
            or EStatusEffectDuplicate.CanDuplicated:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(statusEffect), statusEffect.Duplicate, null);
        }
        var sameKind = unit.State.CurrentStatuses.FirstOrDefault(e =>
            e.SkillType == statusEffect.SkillType && e.Lineage == statusEffect.Lineage
        );
        if (sameKind is not null)
        {
            if (!IsOverwrite(sameKind, statusEffect))
                return false;
            unit.State.RemoveStatusesOfType(locator, sameKind, isShowLog: true);
        }
        Apply(locator, unit, statusEffect);
        return true;
    }

    /// <summary>
    /// Whether a new effect replaces one held: a stun always does; a damage barrier by durability; otherwise the
    /// stronger, equal strength replacing.
    /// </summary>
    public static bool IsOverwrite(StatusEffect existing, StatusEffect statusEffect) =>
        existing.SkillType switch
        {
            ESkillType.Sleep or ESkillType.Fear or ESkillType.Restraint or ESkillType.Fainted => true,
            ESkillType.DamageBarrier => statusEffect.SaveValue_1.Value >= existing.SaveValue_1.Value,
            _ when StatusEffectCalculator.IsMinusValue(existing.SkillType, existing.IsBuff) => existing.Amount
                >= statusEffect.Amount,
            _ => statusEffect.Amount >= existing.Amount,
        };

    /// <summary>
    /// Adds the effect to a living unit. A status that a player-side unit gives an enemy fires the giver's passives
    /// for it.
    /// </summary>
    public static void Apply(BattleLocator locator, ArvInstanceData unit, StatusEffect statusEffect)
    {
        if (unit.State.CheckIsDead())
            return;
        unit.State.AddStatus(statusEffect);
        if (statusEffect.GivePosition.IsPlayerAndSupport() && statusEffect.TargetPosition.IsEnemy())
            PassiveSkillCalculator.ApplyMomentaryPassive(
                locator,
                [statusEffect.GivePosition],
                ESkillTriggerType.EnemyTargetGiveStatus,
                sameTarget: false
            );
    }
}
