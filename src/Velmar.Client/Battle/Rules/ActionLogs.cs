using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>Writes the one-entry action logs that the rules leave in the battle context.</summary>
static class ActionLogs
{
    /// <summary>An action log of the current wave and turn, of no skill, holding the given entries.</summary>
    public static BattleActionLog Action(
        BattleLocator locator,
        EBattleLogType type,
        EUnitPosition activeUnit,
        IBattleCommonLogData[] entries,
        int skillId = 0,
        int skillLevel = 0
    ) => new(type, locator.BattleContext!.Wave, locator.BattleContext!.Turn, activeUnit, entries, skillId, skillLevel);

    public static void AddSkillLog(BattleLocator locator, EUnitPosition activeUnit, IBattleCommonLogData entry) =>
        locator.BattleContext!.AddBattleLog(locator, Action(locator, EBattleLogType.Skill, activeUnit, [entry]));
}
