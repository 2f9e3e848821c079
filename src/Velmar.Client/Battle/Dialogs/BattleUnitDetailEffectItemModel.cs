/*
 * Turns the status effects of a unit into rows of text, remaining turns and counters. ListOf is
 * the way in: it wraps each current effect, folds active consecutive-hits passives into one row
 * per unique skill, and adds the beacon last. The constructor chooses by skill type where the
 * counter comes from and which numbers go into the effect's format strings. The derived class lets
 * that constructor run and then overwrites the texts and counter. Numbers are read once, so a
 * later change in battle needs a new list.
 */
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Tables;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>One status effect in force on a unit, as its detail dialog lists it.</summary>
public class BattleUnitDetailEffectItemModel : ScrollItemModelBase
{
    const string MaxColorFormat = "<color=#FFC000>{0}</color>";

    public BattleUnitDetailEffectItemModel(StatusEffect statusEffect, ArvInstanceData? arvInstance)
    {
        StatusEffect = statusEffect;
        IsDisplayTurn = !statusEffect.IsInfinite;
        EffectName = statusEffect.Name;
        var used = statusEffect.UseCount.Value;
        switch (statusEffect.SkillType)
        {
            case ESkillType.StatusEffectDebuffResist:
                // Uses are counted only when Amount exceeds 10000: with 10001, a CustomizeValue_1
                // of 3 and one use, 2 are left. At 10000 or below the count is 0 and the times
                // node stays hidden.
                var resists = statusEffect.Amount > 10000 ? statusEffect.CustomizeValue_1 - used : 0;
                (EffectDetail, UseCount, IsDisplayTimes) = (
                    string.Format(statusEffect.Detail, resists),
                    resists,
                    statusEffect.Amount > 10000
                );
                break;
            case ESkillType.HpGuts:
                // Here the limit is Amount itself, not CustomizeValue_1: an Amount of 2 with one
                // use leaves 1.
                var guts = statusEffect.Amount - used;
                (EffectDetail, UseCount, IsDisplayTimes) = (string.Format(statusEffect.Detail, guts), guts, true);
                break;
            case ESkillType.AttackBarrier:
                var barriers = statusEffect.CustomizeValue_1 - used;
                (EffectDetail, UseCount, IsDisplayTimes) = (
                    string.Format(statusEffect.Detail, barriers),
                    barriers,
                    true
                );
                break;
            case ESkillType.DamageBarrier:
                // The detail takes the saved value, not a number of uses. UseCount stays 0, so the
                // row shows no count.
                EffectDetail = string.Format(statusEffect.Detail, statusEffect.SaveValue_1.Value);
                break;
            case ESkillType.Beacon:
                var max = DatabaseManager
                    .Instance.BattleDefineMasterTable.FindByDefineKey((int)BattleDefineMasterTableKey.BeaconMaxCount)
                    .Value;
                // The count is kept in the unit's state, not in the effect; without a unit it
                // reads as 0.
                var count = arvInstance?.State.BeaconCount.CurrentValue ?? 0;
                // Name and detail both take the maximum as {0} and the count as {1}. The full flag
                // and the colour need exact equality, so a count above the maximum would get
                // neither.
                var shown = Counted(count, max);
                (EffectDetail, UseCount, EffectName) = (
                    string.Format(statusEffect.Detail, max, shown),
                    count,
                    string.Format(statusEffect.Name, max, shown)
                );
                (IsDisplayTurn, StatusEffectNumber, StatusEffectNumberIsMax) = (false, count, count == max);
                break;
            case ESkillType.Cooperation:
                // Both numbers come from the effect: the cap from CustomizeValue_1, the stack from
                // SaveValue_1. Unlike the beacon, the turns stay visible unless the effect is
                // infinite.
                var (cap, stack) = (statusEffect.CustomizeValue_1, statusEffect.SaveValue_1.Value);
                var stacked = Counted(stack, cap);
                (EffectDetail, UseCount, EffectName) = (
                    string.Format(statusEffect.Detail, cap, stacked),
                    stack,
                    string.Format(statusEffect.Name, cap, stacked)
                );
                (StatusEffectNumber, StatusEffectNumberIsMax) = (stack, stack == cap);
                break;
            default:
                EffectDetail = statusEffect.Detail;
                break;
        }
        // With Turn 3 and one turn progressed, 2 remain. It is computed for infinite effects too,
        // where IsDisplayTurn keeps it from view.
        RestTurn = statusEffect.Turn - statusEffect.ProgressTurn.Value;
    }

    public StatusEffect StatusEffect { get; }

    public string EffectName { get; set; }

    public string EffectDetail { get; set; }

    public int RestTurn { get; }

    public bool IsDisplayTurn { get; protected set; }

    public int StatusEffectNumber { get; protected set; }

    public bool StatusEffectNumberIsMax { get; protected set; }

    public int UseCount { get; protected set; }

    public bool IsDisplayTimes { get; protected set; }

    /// <summary>A count that has reached its cap is shown in the colour of a full counter.</summary>
    protected static string Counted(int count, int cap) =>
        count == cap ? string.Format(MaxColorFormat, count) : $"{count}";

    /// <summary>The effects in force, a row for each consecutive-hits counter, and the beacon.</summary>
    public static BattleUnitDetailEffectItemModel[] ListOf(ArvInstanceData unit)
    {
        var state = unit.State;
        // Each active passive of this type is one hit. Three that share a UniqueSkill become one
        // row with a count of 3, worded by the first of them. The query is lazy and runs while the
        // array below is built.
        var hits = state
            .CurrentPassiveStatuses.Where(pair =>
                pair.Status.IsActive.CurrentValue
                && pair.Status.PassiveSkillType == EPassiveSkillEffectType.AddStatusConsecutiveHits
            )
            .GroupBy(pair => pair.Unique.UniqueSkill)
            .Select(group => new ConsecutiveHitsEffectItemModel(group.First().Status, unit, group.Count()));
        return
        [
            .. state.CurrentStatuses.Select(effect => new BattleUnitDetailEffectItemModel(effect, unit)),
            .. hits,
            .. (state.Beacon is { } beacon ? new[] { new BattleUnitDetailEffectItemModel(beacon, unit) } : []),
        ];
    }
}

/// <summary>A counter of consecutive hits, shown up to its cap.</summary>
public sealed class ConsecutiveHitsEffectItemModel : BattleUnitDetailEffectItemModel
{
    public ConsecutiveHitsEffectItemModel(StatusEffect statusEffect, ArvInstanceData? arvInstance, int count)
        : base(statusEffect, arvInstance)
    {
        // The base constructor has already set name, detail and turn display, and the lines below
        // replace them. Limiting the number to the cap lets Counted colour it: 7 hits with a cap
        // of 5 show as a coloured 5.
        var cap = statusEffect.SaveValue_1.Value;
        var number = Math.Min(count, cap);
        (StatusEffectNumber, StatusEffectNumberIsMax, IsDisplayTurn) = (number, count >= cap, false);
        var shown = Counted(number, cap);
        (EffectName, EffectDetail) = (
            string.Format(statusEffect.Name, cap, shown),
            string.Format(statusEffect.Detail, cap, shown)
        );
        (IsDisplayTimes, UseCount) = (false, number);
    }
}
