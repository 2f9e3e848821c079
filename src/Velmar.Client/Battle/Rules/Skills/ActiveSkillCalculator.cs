using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>Whether an effect row of a skill reaches a target, and what the rows add to an attack.</summary>
public static class ActiveSkillCalculator
{
    /// <summary>
    /// The row's triggers hold for the acting unit (recording a once-only firing) and its conditions for the target.
    /// An empty target position meets no condition.
    /// </summary>
    public static bool CanActiveSkill(
        BattleLocator locator,
        EUnitPosition actingArv,
        EUnitPosition target,
        IActiveSkillEffect commandSkillEffectMaster,
        ESkillTriggerType now
    )
    {
        var acting =
            locator.CharacterManager.GetArvAtPosition(actingArv)
            ?? throw new InvalidOperationException($"No unit stands at {actingArv}.");
        if (
            !SkillTriggerCalculator.IsActivateTrigger(
                locator,
                new TriggerData(locator, acting),
                commandSkillEffectMaster,
                now
            )
        )
            return false;
        return SkillTargetConditionsChecker.CheckConditions(
            new TargetConditionsData(locator.CharacterManager.GetArvAtPosition(target), actingArv),
            commandSkillEffectMaster
        );
    }

    /// <summary>The first damage row that applies makes every hit critical when it says so.</summary>
    public static bool IsAbsolutelyCritical(BattleLocator locator, EUnitPosition target, ECommandSkillType skillType)
    {
        var acting = locator.BattleContext!.ActingArv;
        foreach (var row in Rows(locator, acting, skillType, EActiveSkillType.Damage))
            if (CanActiveSkill(locator, acting, target, row, ESkillTriggerType.None))
                return row.CustomizeValue_3 == 1;
        return false;
    }

    /// <summary>The extra damage of the pursuit rows that apply, each rounded down and logged.</summary>
    public static int GetSkillPursuitValueDamage(
        BattleLocator locator,
        EUnitPosition target,
        ECommandSkillType skillType,
        int damage,
        bool isCritical,
        List<IBattleCommonLog> logs
    )
    {
        var acting = locator.BattleContext!.ActingArv;
        var sum = 0;
        foreach (var row in Rows(locator, acting, skillType, EActiveSkillType.Pursuit))
        {
            if (!CanActiveSkill(locator, acting, target, row, Now(isCritical)))
                continue;
            var value = BattleArithmetic.FloorToInt(row.CustomizeValue_1 / 10000f * damage);
            logs.Add(
                ActionLogs.Action(
                    locator,
                    EBattleLogType.Skill,
                    target,
                    [new BattleSkillActiveSkillLog(locator, acting, target, row.SkillEffectId, value, "")]
                )
            );
            sum += value;
        }
        return sum;
    }

    /// <summary>
    /// The damage ratio of the first row against a target that carries the status it names: by define id (0), by
    /// status id (1), or any status at all.
    /// </summary>
    public static float? GetDamageStatusEffect(
        BattleLocator locator,
        EUnitPosition actingArv,
        EUnitPosition targetPosition,
        ECommandSkillType skillType,
        bool isCritical
    )
    {
        foreach (var row in Rows(locator, actingArv, skillType, EActiveSkillType.DamageStatusEffect))
        {
            if (!CanActiveSkill(locator, actingArv, targetPosition, row, Now(isCritical)))
                continue;
            var statuses = locator.CharacterManager.GetArvAtPosition(targetPosition)!.State.CurrentStatuses;
            var found = statuses.Any(status =>
                row.CustomizeValue_2 switch
                {
                    0 => status.StatusEffectDefineMasterId == row.CustomizeValue_3,
                    1 => status.StatusEffectMasterId == row.CustomizeValue_3,
                    _ => true,
                }
            );
            if (found)
                return row.CustomizeValue_1 / 100f;
        }
        return null;
    }

    /// <summary>A damage ratio for each beacon on the target.</summary>
    public static float GetBeaconDamage(
        BattleLocator locator,
        EUnitPosition actingArv,
        EUnitPosition targetPosition,
        ECommandSkillType skillType,
        bool isCritical
    )
    {
        var sum = 0f;
        foreach (var row in Rows(locator, actingArv, skillType, EActiveSkillType.UpDamageByBeacon))
            if (CanActiveSkill(locator, actingArv, targetPosition, row, Now(isCritical)))
            {
                var beacons = locator.CharacterManager.GetArvAtPosition(targetPosition)!.State.BeaconCount.CurrentValue;
                sum += unchecked(beacons * row.CustomizeValue_1) / 100f;
            }
        return sum;
    }

    /// <summary>A damage ratio for each player unit of a frame (0), an affiliation (1) or an attribute (2).</summary>
    public static float GetDeckDamage(
        BattleLocator locator,
        EUnitPosition actingArv,
        EUnitPosition targetPosition,
        ECommandSkillType skillType,
        bool isCritical
    )
    {
        var sum = 0f;
        foreach (var row in Rows(locator, actingArv, skillType, EActiveSkillType.UpDamageByDeck))
        {
            if (!CanActiveSkill(locator, actingArv, targetPosition, row, Now(isCritical)))
                continue;
            var matching = locator
                .CharacterManager.PlayerAndEnemyArv()
                .Count(unit =>
                    unit.Position.IsPlayer()
                    && row.CustomizeValue_2 switch
                    {
                        0 => unit.Data.Parameters.FrameId == row.CustomizeValue_3,
                        1 => unit.Data.PilotData().belong == row.CustomizeValue_3,
                        2 => (int)unit.Data.Attribute == row.CustomizeValue_3,
                        _ => false,
                    }
                );
            sum += unchecked(matching * row.CustomizeValue_1) / 100f;
        }
        return sum;
    }

    static ESkillTriggerType Now(bool isCritical) => isCritical ? ESkillTriggerType.Critical : ESkillTriggerType.None;

    static IEnumerable<IActiveSkillEffect> Rows(
        BattleLocator locator,
        EUnitPosition acting,
        ECommandSkillType skillType,
        EActiveSkillType kind
    ) =>
        BattleContextHelper
            .GetSkillEffectMasters(locator, acting, skillType)
            .Where(row => row.ActiveSkillEffectId == (int)kind);
}
