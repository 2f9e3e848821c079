using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Database.Skill;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Finds the master rows of a unit's command and answers what the loop, the HUD and the AIs ask of it. A unit at a
/// player or the support position, or any unit in PvP, uses command skills; other enemies use enemy skills.
/// </summary>
public static class BattleContextHelper
{
    /// <summary>Whether the unit at the position reads its skills from the command skill rows.</summary>
    public static bool UsesCommandSkills(BattleLocator locator, EUnitPosition position) =>
        position.IsPlayerAndSupport() || locator.BattleData?.SceneType == EBattleSceneType.Pvp;

    public static int GetSkillId(BattleLocator locator, EUnitPosition position, ECommandSkillType skillType) =>
        Unit(locator, position).Data.GetSkillData(locator, skillType).SkillId;

    public static CommandSkillMaster GetCommandSkillMaster(
        BattleLocator locator,
        EUnitPosition position,
        ECommandSkillType skillType
    ) => DatabaseManager.Instance.CommandSkillMasterTable.FindBySkillId(GetSkillId(locator, position, skillType));

    public static EnemyActiveSkillMaster GetEnemySkillMaster(
        BattleLocator locator,
        EUnitPosition position,
        ECommandSkillType skillType
    ) =>
        DatabaseManager.Instance.EnemyActiveSkillMasterTable.FindByEnemySkillId(
            Unit(locator, position).Data.GetEnemySkillMaster(skillType)
        );

    /// <summary>The command skill of the acting unit; the position given is not used.</summary>
    public static CommandSkillMaster GetSkillMaster(
        BattleLocator locator,
        EUnitPosition actingArv,
        ECommandSkillType skillType
    ) => GetCommandSkillMaster(locator, locator.BattleContext!.ActingArv, skillType);

    public static CommandSkillMaster CurrentCommandSkillMaster(BattleLocator locator) =>
        CurrentCommandSkillMaster(locator, locator.BattleContext!.CurrentCommand.SkillType);

    public static CommandSkillMaster CurrentCommandSkillMaster(BattleLocator locator, ECommandSkillType skillType) =>
        GetSkillMaster(locator, locator.BattleContext!.ActingArv, skillType);

    public static EnemyActiveSkillMaster CurrentEnemyCommandSkillMaster(BattleLocator locator) =>
        DatabaseManager.Instance.EnemyActiveSkillMasterTable.FindByEnemySkillId(
            GetSkillId(locator, locator.BattleContext!.ActingArv, locator.BattleContext!.CurrentCommand.SkillType)
        );

    /// <summary>The link row of a command skill at the unit's link level, which must be 0.</summary>
    public static CommandSkillLinkSystemParamMaster LinkRow(
        BattleLocator locator,
        EUnitPosition position,
        CommandSkillMaster skill
    ) =>
        DatabaseManager.Instance.CommandSkillLinkSystemParamMasterTable.FindByLinkSystemSkillId(
            LinkSystem(locator, position).GetSkillIdLinkLevel(skill)
        );

    /// <summary>The effect rows of the unit's command skill, the unused slots left out.</summary>
    public static CommandSkillEffectMaster[] GetCommandSkillEffectMasters(
        BattleLocator locator,
        EUnitPosition position,
        ECommandSkillType skillType
    ) =>
        UsedSlots(
            LinkRow(locator, position, GetCommandSkillMaster(locator, position, skillType)).SkillEffectIds,
            DatabaseManager.Instance.CommandSkillEffectMasterTable.FindBySkillEffectId
        );

    /// <summary>The effect rows of the unit's enemy skill, the unused slots left out.</summary>
    public static EnemyActiveSkillEffectMaster[] GetEnemySkillEffectMasters(
        BattleLocator locator,
        EUnitPosition position,
        ECommandSkillType skillType
    ) =>
        UsedSlots(
            GetEnemySkillMaster(locator, position, skillType).EnemySkillEffectIds,
            DatabaseManager.Instance.EnemyActiveSkillEffectMasterTable.FindBySkillEffectId
        );

    static T[] UsedSlots<T>(int[] effectIds, Func<int, T> find) => [.. effectIds.Where(id => id != 0).Select(find)];

    /// <summary>The effect rows of a unit's command under the side rule.</summary>
    public static IActiveSkillEffect[] GetSkillEffectMasters(
        BattleLocator locator,
        EUnitPosition position,
        ECommandSkillType skillType
    ) =>
        UsesCommandSkills(locator, position)
            ? GetCommandSkillEffectMasters(locator, position, skillType)
            : GetEnemySkillEffectMasters(locator, position, skillType);

    /// <summary>The target type and value of the command's first effect row, and its motion.</summary>
    public static (ESkillTargetType TargetType, int TargetValue, ESkillMotionType MotionType) CheckTargetAndMotionType(
        BattleLocator locator,
        EUnitPosition position,
        ECommandSkillType skillType
    )
    {
        if (skillType == ECommandSkillType.SkillSupport)
            position = EUnitPosition.Support;
        IActiveSkillEffect first;
        int motion;
        if (UsesCommandSkills(locator, position))
        {
            var skill = GetCommandSkillMaster(locator, position, skillType);
            first = DatabaseManager.Instance.CommandSkillEffectMasterTable.FindBySkillEffectId(
                LinkRow(locator, position, skill).SkillEffectId_1
            );
            motion = skill.SkillMotionType;
        }
        else
        {
            var skill = GetEnemySkillMaster(locator, position, skillType);
            first = DatabaseManager.Instance.EnemyActiveSkillEffectMasterTable.FindBySkillEffectId(
                skill.EnemySkillEffectId_1
            );
            motion = skill.EnemySkillMotionType;
        }
        return ((ESkillTargetType)first.TargetSelectType, first.TargetSelectValue, (ESkillMotionType)motion);
    }

    /// <summary>Whether the command's own condition of use is met; enemies may always use theirs.</summary>
    public static bool CanUseSkillAppliedTrigger(
        BattleLocator locator,
        EUnitPosition actingArv,
        ECommandSkillType skillType
    )
    {
        if (actingArv.IsEnemy())
            return true;
        var skill = GetCommandSkillMaster(locator, actingArv, skillType);
        var rage = Unit(locator, actingArv).RageState.CurrentRage.CurrentValue;
        return (EActiveSkillTriggerType)skill.TriggerType switch
        {
            EActiveSkillTriggerType.None => true,
            EActiveSkillTriggerType.RageCost => rage >= skill.TriggerValue,
            EActiveSkillTriggerType.Turn => locator.TurnManager!.ProgressTurn.CurrentValue >= skill.TriggerValue,
            EActiveSkillTriggerType.RageAbove => rage / 100f > skill.TriggerValue / 100f,
            var other => throw new ArgumentOutOfRangeException(nameof(skill.TriggerType), other, null),
        };
    }

    /// <summary>The damage ratio of the command's damage rows that apply to the target, as a multiplier.</summary>
    public static float GetSkillDamageRatio(
        BattleLocator locator,
        EUnitPosition actingArv,
        EUnitPosition targetPosition,
        ECommandSkillType skillType
    )
    {
        var ratio = 0f;
        foreach (var row in GetSkillEffectMasters(locator, actingArv, skillType))
            if (
                row.ActiveSkillEffectId == (int)EActiveSkillType.Damage
                && ActiveSkillCalculator.CanActiveSkill(locator, actingArv, targetPosition, row, ESkillTriggerType.None)
            )
                ratio += row.CustomizeValue_1 / 100f;
        return ratio;
    }

    /// <summary>The share of the damage that the command drains, whether or not its rows apply.</summary>
    public static float GetDrainRatio(BattleLocator locator, EUnitPosition actingArv, ECommandSkillType skillType)
    {
        var ratio = 0f;
        foreach (var row in GetSkillEffectMasters(locator, actingArv, skillType))
            if (row.ActiveSkillEffectId == (int)EActiveSkillType.Damage)
                ratio += row.CustomizeValue_2 / 10000f;
        return ratio;
    }

    static ArvInstanceData Unit(BattleLocator locator, EUnitPosition position) =>
        locator.CharacterManager.GetArvAtPosition(position)
        ?? throw new InvalidOperationException($"No unit stands at {position}.");

    static BattleUnitLinkSystemState LinkSystem(BattleLocator locator, EUnitPosition position) =>
        Unit(locator, position).LinkSystemState
        ?? throw new InvalidOperationException($"The unit at {position} has no link system.");
}
