using Velmar.Database;
using Velmar.Database.Dungeon;
using Velmar.Scroll;
using static Velmar.Dungeons.DungeonFloorChallengeConditionData;

namespace Velmar.Dungeons;

/// <summary>The terms in which a dungeon floor states its entry conditions.</summary>
public static class DungeonFloorChallengeConditionData
{
    public enum TargetType
    {
        UnitNum = 1001,
        ArvAttribute = 2001,
        ArvBattleType = 2002,
        ArvFrame = 2003,
        PilotBelong = 3001,
        PilotBattleType = 3002,
        UnitRarity = 4001,
    }

    public enum OperatorType
    {
        Equal = 1,
        NotEqual,
        GreaterEqual,
        LessEqual,
    }
}

/// <summary>One condition, as an icon that is crossed out, marked "only", or numbered.</summary>
/// <param name="deckUnitLimit">How many units the floor asks for; 0 when it does not say.</param>
public sealed class DungeonDeckLimitIconModel(
    TargetType targetType,
    OperatorType operatorType,
    int value,
    int deckUnitLimit
) : ScrollItemModelBase
{
    public TargetType TargetType => targetType;

    public OperatorType OperatorType => operatorType;

    public int Value => value;

    public bool IsUnusable => OperatorType == OperatorType.NotEqual;

    public bool IsOnly => OperatorType == OperatorType.Equal && deckUnitLimit == 0;

    public bool IsConditionDetailText => !IsUnusable && !IsOnly;

    public string ConditionDetailText => IsConditionDetailText ? $"{deckUnitLimit}" : "";
}

/// <summary>The entry conditions of a floor, for the screens that build a deck for it.</summary>
public sealed class DungeonDeckLimitModel
{
    public DungeonDeckLimitModel() { }

    public DungeonDeckLimitModel(int conditionGroupId) => SetConditionGroupId(conditionGroupId);

    public DungeonDeckLimitIconModel[] DeckLimitIconModels { get; set; } = [];

    /// <summary>
    /// The floor's conditions in words, for a floor whose only condition is its number of units, which no icon shows;
    /// empty when the floor has none.
    /// </summary>
    public string ConditionText { get; private set; } = "";

    public static DungeonDeckLimitIconModel CreateDungeonDeckLimitIconModel(
        DungeonFloorConditionMaster master,
        int unitLimitNum
    ) => new((TargetType)master.TargetType, (OperatorType)master.OperatorType, master.Value, unitLimitNum);

    public void SetConditionGroupId(int conditionGroupId)
    {
        var isUnitCount = DatabaseManager
            .Instance.DungeonFloorConditionMasterTable.FindByConditionGroupId(conditionGroupId)
            .ToLookup(row => (TargetType)row.TargetType == TargetType.UnitNum);
        var limit = isUnitCount[true].FirstOrDefault()?.Value ?? 0;
        DeckLimitIconModels = [.. isUnitCount[false].Select(row => CreateDungeonDeckLimitIconModel(row, limit))];
        ConditionText = DungeonFloorChallengeCondition.Describe(conditionGroupId);
    }
}
