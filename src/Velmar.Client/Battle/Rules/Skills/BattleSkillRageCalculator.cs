using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>Special gauge that a command gives a unit.</summary>
/// <param name="Rage">The points to add: the effect row's first value, as it stands.</param>
public readonly record struct SkillRageData(EUnitPosition TargetPosition, int Rage, IBattleCommonLog Log);

/// <summary>Works out which units a command gives special gauge to, before the action is shown.</summary>
public static class BattleSkillRageCalculator
{
    /// <summary>At most one entry a position.</summary>
    public static Dictionary<EUnitPosition, SkillRageData> Calculate(
        BattleLocator locator,
        EUnitPosition position,
        ECommandSkillType commandSkill
    )
    {
        Dictionary<EUnitPosition, SkillRageData> result = [];
        foreach (var row in BattleContextHelper.GetSkillEffectMasters(locator, position, commandSkill))
        {
            if (row.ActiveSkillEffectId != (int)EActiveSkillType.UpRage)
                continue;
            var targets = locator
                .CharacterManager.TargetTypeForPositions((ESkillTargetType)row.TargetSelectType, position)
                .Where(target =>
                    ActiveSkillCalculator.CanActiveSkill(locator, position, target, row, ESkillTriggerType.None)
                )
                .ToList();
            foreach (var target in targets)
            {
                var log = ActionLogs.Action(
                    locator,
                    EBattleLogType.Skill,
                    position,
                    [
                        new BattleSkillActiveSkillLog(
                            locator,
                            position,
                            target,
                            row.SkillEffectId,
                            row.CustomizeValue_1,
                            ""
                        ),
                    ]
                );
                result[target] = new SkillRageData(target, row.CustomizeValue_1, log);
            }
        }
        return result;
    }
}
