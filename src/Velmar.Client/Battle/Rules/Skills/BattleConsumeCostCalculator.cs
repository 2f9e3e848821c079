/*
 * Works out how much HP a command costs a unit, from the unit's base HP and constants in the
 * battle define table. Calculate picks the correction for the kind of command, divides it by the
 * square root of the cost constant, takes the result as a percentage of the base HP and truncates
 * it. The link level only decides whether there is a cost; it doesn't scale it.
 */
using Velmar.Database;
using Velmar.Database.Tables;

namespace Velmar.Battles;

/// <summary>The HP that a skill costs a unit whose link system is raised.</summary>
public static class BattleConsumeCostCalculator
{
    /// <summary>The battle constants that correct the cost of each kind of command.</summary>
    public enum SkillTypeCorrectionValue
    {
        NormalSkill = BattleDefineMasterTableKey.NormalSkillCorrectionValue,
        ActiveSkill = BattleDefineMasterTableKey.ActiveSkillCorrectionValue,
        ExtraSkill = BattleDefineMasterTableKey.ExtraSkillCorrectionValue,
    }

    /// <summary>
    /// Calculate multiplies this by 100 again, so its root is taken of the stored number. With 400
    /// stored, a correction of 100 and 2000 base HP, the cost is 100 / 20 / 100 * 2000 = 100.
    /// </summary>
    public static float CostConstantValue => Define(BattleDefineMasterTableKey.ConsumeCostConstant) / 100f;

    public static int GetSkillCorrectionValue(ECommandSkillType type) =>
        Define(
            (BattleDefineMasterTableKey)(
                type switch
                {
                    ECommandSkillType.SkillNormal => SkillTypeCorrectionValue.NormalSkill,
                    ECommandSkillType.SkillExtra => SkillTypeCorrectionValue.ExtraSkill,
                    ECommandSkillType.SkillFirst or ECommandSkillType.SkillSecond or ECommandSkillType.SkillSupport =>
                        SkillTypeCorrectionValue.ActiveSkill,
                    _ => throw new InvalidOperationException($"A {type} command has no HP cost."),
                }
            )
        );

    /// <summary>Nothing below link level 1, where no constant is read.</summary>
    public static int Calculate(int hpBase, int linkSystemLevel, ECommandSkillType skillType) =>
        linkSystemLevel < 1
            ? 0
            : BattleArithmetic.TruncateToInt(
                GetSkillCorrectionValue(skillType) / MathF.Sqrt(CostConstantValue * 100) / 100 * hpBase
            );

    static int Define(BattleDefineMasterTableKey key) =>
        DatabaseManager.Instance.BattleDefineMasterTable.FindByDefineKey((int)key).Value;
}
