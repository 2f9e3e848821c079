using Velmar.Database.Dungeon;

namespace Velmar.Rules;

/// <summary>
/// What a floor's conditions allow into its deck. A row's target type says by its thousands what it tests: 1 the deck,
/// 2 each Arv, 3 each pilot, 4 each unit of any kind. The game greys what a condition refuses, and the server refuses a
/// start with it, by this one rule.
/// </summary>
public static class DungeonConditions
{
    public const int UnitNum = 1001;
    public const int ArvAttribute = 2001;
    public const int ArvBattleType = 2002;
    public const int ArvFrame = 2003;
    public const int PilotBelong = 3001;
    public const int PilotBattleType = 3002;
    public const int UnitRarity = 4001;

    /// <summary>1 equal, 2 not equal, 3 at least, 4 at most; any other operator never holds.</summary>
    public static bool Compare(int operatorType, int value, int limit) =>
        operatorType switch
        {
            1 => value == limit,
            2 => value != limit,
            3 => value >= limit,
            4 => value <= limit,
            _ => false,
        };

    public static IReadOnlyList<DungeonFloorConditionMaster> Rows(IMasterTables master, int conditionGroupId) =>
        conditionGroupId == 0
            ? []
            : [.. master.DungeonFloorConditionMasterTable.FindByConditionGroupId(conditionGroupId)];

    /// <param name="units">The number of slots that hold both an Arv and a pilot.</param>
    public static bool AllowsDeck(IEnumerable<DungeonFloorConditionMaster> rows, int units) =>
        rows.Where(row => row.TargetType / 1000 == 1)
            .All(row => Compare(row.OperatorType, row.TargetType == UnitNum ? units : 0, row.Value));

    public static bool AllowsArv(IMasterTables master, IEnumerable<DungeonFloorConditionMaster> rows, int arvId)
    {
        var arv = master.ArvParamMasterTable.FindByArvId(arvId);
        return rows.Where(row => row.TargetType / 1000 is 2 or 4)
            .All(row =>
                Compare(
                    row.OperatorType,
                    row.TargetType switch
                    {
                        ArvAttribute => arv.AttributeType,
                        ArvBattleType => arv.BattleType,
                        ArvFrame => arv.FrameId,
                        UnitRarity => arv.Rarity,
                        _ => 0,
                    },
                    row.Value
                )
            );
    }

    public static bool AllowsPilot(IMasterTables master, IEnumerable<DungeonFloorConditionMaster> rows, int characterId)
    {
        var character = master.CharacterParamMasterTable.FindByCharacterId(characterId);
        return rows.Where(row => row.TargetType / 1000 is 3 or 4)
            .All(row =>
                Compare(
                    row.OperatorType,
                    row.TargetType switch
                    {
                        PilotBelong => character.BelongId,
                        PilotBattleType => master.PilotParamMasterTable.FindByCharacterId(characterId).BattleType,
                        UnitRarity => character.Rarity,
                        _ => 0,
                    },
                    row.Value
                )
            );
    }

    /// <summary>Only unit rows test a scene card; a unit row of another type refuses it.</summary>
    public static bool AllowsScenecard(
        IMasterTables master,
        IEnumerable<DungeonFloorConditionMaster> rows,
        int scenecardId
    ) =>
        rows.Where(row => row.TargetType / 1000 == 4)
            .All(row =>
                row.TargetType == UnitRarity
                && Compare(
                    row.OperatorType,
                    master.ScenecardParamMasterTable.FindByScenecardId(scenecardId).Rarity,
                    row.Value
                )
            );
}
