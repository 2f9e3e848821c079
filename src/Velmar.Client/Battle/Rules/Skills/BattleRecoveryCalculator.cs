/*
 * Collects the HP recoveries and debuff removals of one command as data, without changing any
 * unit. Calculate walks the command's effect rows and the targets of each, and
 * SkillEffectCalculate sends each pair that passes the activation check to HpRecovery or
 * DebuffRecovery. These append to three lists that Calculate creates and passes down, and the
 * lists end up in one BattleRecovery. Each entry carries its own log, so the result can be applied
 * and shown later.
 */
using Velmar.Database;

namespace Velmar.Battles;

/// <summary>An HP recovery that a command gives or that an attack drains.</summary>
/// <param name="Recovery">The effect row's second value, as it stands.</param>
public readonly record struct HpRecoveryData(
    EUnitPosition ActivePosition,
    EUnitPosition TargetPosition,
    int Recovery,
    IBattleCommonLog? Log,
    bool IsDrain
);

/// <summary>A status effect that a command removes.</summary>
public readonly record struct StatusEffectRecoveryData(
    EUnitPosition TargetPosition,
    StatusEffect StatusEffect,
    IBattleCommonLog Log
);

/// <summary>What a command heals, worked out before it is shown.</summary>
public readonly record struct BattleRecovery
{
    /// <summary>
    /// Keeps the lists it is given and doesn't copy them, so they must be complete by now: an entry
    /// added later would show in the list but not in HasData.
    /// </summary>
    public BattleRecovery(
        List<HpRecoveryData> plusHpRecovery,
        List<HpRecoveryData> multiplierHpRecovery,
        List<StatusEffectRecoveryData> statusesRecovery
    )
    {
        (PlusHpRecovery, MultiplierHpRecovery, StatusesRecovery) = (
            plusHpRecovery,
            multiplierHpRecovery,
            statusesRecovery
        );
        HasData = plusHpRecovery.Count > 0 || multiplierHpRecovery.Count > 0 || statusesRecovery.Count > 0;
    }

    /// <summary>Recoveries of an amount.</summary>
    public List<HpRecoveryData> PlusHpRecovery { get; }

    /// <summary>Recoveries of a ratio.</summary>
    public List<HpRecoveryData> MultiplierHpRecovery { get; }

    public List<StatusEffectRecoveryData> StatusesRecovery { get; }

    /// <summary>
    /// False for a default value too, whose lists are null, so test this before reading them.
    /// </summary>
    public bool HasData { get; }
}

/// <summary>Works out the HP recoveries and the debuff removals of a command.</summary>
public static class BattleRecoveryCalculator
{
    /// <summary>How an HP recovery row gives its value.</summary>
    public enum CalculateType
    {
        /// <summary>
        /// Compared with the row's first value, while the second value holds the amount or the
        /// ratio.
        /// </summary>
        Plus = 0,
        Multiplier = 1,
    }

    /// <summary>Which status effects a debuff recovery row removes.</summary>
    public enum DebuffRecoveryType
    {
        /// <summary>Every dispellable debuff, and the beacon.</summary>
        All = 0,

        /// <summary>Up to so many dispellable debuffs, newest first.</summary>
        Quantity = 1,

        /// <summary>The beacon when it has the define id, else every dispellable debuff that has it.</summary>
        StatusDefineId = 2,

        /// <summary>The beacon when it has the status id, else every dispellable debuff that has it.</summary>
        StatusEffectId = 3,
    }

    /// <summary>
    /// Entries follow row order, then target order, and aren't merged: a unit reached by two
    /// healing rows gets two entries. An unknown debuff recovery type or an empty target position
    /// throws, and then no partial result is returned.
    /// </summary>
    public static BattleRecovery Calculate(
        BattleLocator locator,
        EUnitPosition position,
        ECommandSkillType commandSkill
    )
    {
        List<HpRecoveryData> plus = [];
        List<HpRecoveryData> multiplier = [];
        List<StatusEffectRecoveryData> statuses = [];
        // Chosen by the same side rule that GetSkillEffectMasters uses, so the id and the rows
        // come from the same kind of skill. It is used for the log, not to find the rows.
        var skillId = BattleContextHelper.UsesCommandSkills(locator, position)
            ? BattleContextHelper.GetCommandSkillMaster(locator, position, commandSkill).SkillId
            : BattleContextHelper.GetEnemySkillMaster(locator, position, commandSkill).EnemySkillId;
        foreach (var row in BattleContextHelper.GetSkillEffectMasters(locator, position, commandSkill))
        foreach (
            var target in locator.CharacterManager.TargetTypeForPositions(
                (ESkillTargetType)row.TargetSelectType,
                position
            )
        )
            SkillEffectCalculate(locator, skillId, row, position, target, plus, multiplier, statuses);
        return new BattleRecovery(plus, multiplier, statuses);
    }

    /// <summary>
    /// Handles one row for one target and adds to the caller's lists, so it can be called
    /// repeatedly with the same lists.
    /// </summary>
    public static void SkillEffectCalculate(
        BattleLocator locator,
        int skillId,
        IActiveSkillEffect row,
        EUnitPosition activePosition,
        EUnitPosition targetPosition,
        List<HpRecoveryData> plusHpRecovery,
        List<HpRecoveryData> multiplierHpRecovery,
        List<StatusEffectRecoveryData> statusesRecovery
    )
    {
        if (!ActiveSkillCalculator.CanActiveSkill(locator, activePosition, targetPosition, row, ESkillTriggerType.None))
            return;
        // A command may mix healing with other effects; rows of other types match no case and add
        // nothing.
        switch ((EActiveSkillType)row.ActiveSkillEffectId)
        {
            case EActiveSkillType.DebuffRecovery:
                DebuffRecovery(
                    locator,
                    skillId,
                    row.SkillEffectId,
                    row.CustomizeValue_1,
                    row.CustomizeValue_2,
                    activePosition,
                    targetPosition,
                    statusesRecovery
                );
                break;
            case EActiveSkillType.HpRecovery:
                HpRecovery(
                    locator,
                    skillId,
                    row.SkillEffectId,
                    row.CustomizeValue_1,
                    row.CustomizeValue_2,
                    activePosition,
                    targetPosition,
                    plusHpRecovery,
                    multiplierHpRecovery
                );
                break;
        }
    }

    /// <summary>A ratio when the first value is anything but <see cref="CalculateType.Plus"/>.</summary>
    public static void HpRecovery(
        BattleLocator locator,
        int skillId,
        int skillEffectId,
        int customizeValue_1,
        int customizeValue_2,
        EUnitPosition activePosition,
        EUnitPosition targetPosition,
        List<HpRecoveryData> plusHpRecovery,
        List<HpRecoveryData> multiplierHpRecovery
    )
    {
        var log = ActionLogs.Action(
            locator,
            EBattleLogType.Skill,
            activePosition,
            [new BattleSkillActiveSkillLog(locator, activePosition, targetPosition, skillEffectId, 0, "")],
            skillId
        );
        // The second value is stored unscaled in either list, so the list alone tells how to read
        // it. Values 0 and 500 add 500 to the plus list; 1 and 500 add 500 to the multiplier list.
        var entry = new HpRecoveryData(activePosition, targetPosition, customizeValue_2, log, false);
        (customizeValue_1 != (int)CalculateType.Plus ? multiplierHpRecovery : plusHpRecovery).Add(entry);
    }

    public static void DebuffRecovery(
        BattleLocator locator,
        int skillId,
        int skillEffectId,
        int customizeValue_1,
        int customizeValue_2,
        EUnitPosition activePosition,
        EUnitPosition targetPosition,
        List<StatusEffectRecoveryData> statusesRecovery
    )
    {
        // The unit is needed here because its current statuses decide what is removed.
        var state = (
            locator.CharacterManager.GetArvAtPosition(targetPosition)
            ?? throw new InvalidOperationException($"No unit stands at {targetPosition} to recover.")
        ).State;
        // The beacon is read separately and isn't tested for being dispellable, so each case below
        // must say whether it is included.
        var debuffs = state.CurrentStatuses.Where(status => !status.IsBuff && status.CanDispel).ToList();
        var beacon = state.Beacon;
        var v = customizeValue_2;
        // With debuffs A, B, C in list order, a quantity of 2 gives C then B, 5 gives all three
        // and 0 gives none; the beacon isn't counted. Enumerable.Reverse is called by name because
        // List has its own Reverse, which reorders in place and returns nothing.
        IEnumerable<StatusEffect> removed = (DebuffRecoveryType)customizeValue_1 switch
        {
            DebuffRecoveryType.All => beacon is null ? debuffs : [.. debuffs, beacon],
            DebuffRecoveryType.Quantity => v < 1 ? [] : Enumerable.Reverse(debuffs).Take(v),
            DebuffRecoveryType.StatusDefineId => beacon is not null && beacon.StatusEffectDefineMasterId == v
                ? [beacon]
                : debuffs.Where(status => status.StatusEffectDefineMasterId == v),
            DebuffRecoveryType.StatusEffectId => beacon is not null && beacon.StatusEffectMasterId == v
                ? [beacon]
                : debuffs.Where(status => status.StatusEffectMasterId == v),
            _ => throw new ArgumentOutOfRangeException(nameof(customizeValue_1), customizeValue_1, null),
        };
        // Each status gets its own entry and a log with its name. The unit keeps its statuses
        // here, so a later row of the same command still sees them.
        foreach (var status in removed)
            statusesRecovery.Add(
                new StatusEffectRecoveryData(
                    targetPosition,
                    status,
                    ActionLogs.Action(
                        locator,
                        EBattleLogType.Skill,
                        activePosition,
                        [
                            new BattleSkillActiveSkillLog(
                                locator,
                                activePosition,
                                targetPosition,
                                skillEffectId,
                                0,
                                status.Name
                            ),
                        ]
                    )
                )
            );
    }
}
