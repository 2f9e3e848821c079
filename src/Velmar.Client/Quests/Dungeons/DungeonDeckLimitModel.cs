using Velmar.Database;
using Velmar.Database.Dungeon;
using Velmar.Rules;
using Velmar.Scroll;
using static Velmar.Dungeons.DungeonFloorChallengeConditionData;

namespace Velmar.Dungeons;

/// <summary>What a target type tests, by its thousands.</summary>
public enum ChallengeConditionTargetCategory
{
    Deck = 1,
    Arv,
    Pilot,
    Unit,
}

/// <summary>One entry condition of a floor: a target, an operator and the value it is compared with.</summary>
public sealed class DungeonFloorChallengeConditionData(DungeonFloorConditionMaster master)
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

    /// <summary>Kept as the row gives it, even when it names no known target.</summary>
    public TargetType Target { get; } = (TargetType)master.TargetType;

    public OperatorType Operator { get; } = (OperatorType)master.OperatorType;

    public int Value { get; } = master.Value;

    public ChallengeConditionTargetCategory Category => DungeonFloorChallengeCondition.GetCategory((int)Target);

    /// <summary>An operator outside the four never holds.</summary>
    public bool Compare(int targetValue) => DungeonConditions.Compare((int)Operator, targetValue, Value);

    /// <param name="deckData">The filled slots only.</param>
    public bool IsUsableDeck(IEnumerable<Apis.Deck.DeckData> deckData) =>
        DungeonConditions.AllowsDeck(
            [master],
            deckData.Count(slot => slot is { ArvUniqueId: not 0, CharacterId: not 0 })
        );

    public bool IsUsableArv(Database.ARV.ArvParamMaster arvParamMaster) =>
        DungeonConditions.AllowsArv(DatabaseManager.Instance, [master], arvParamMaster.ArvId);

    public bool IsUsablePilot(
        Database.Character.CharacterParamMaster characterParamMaster,
        Database.Character.PilotParamMaster pilotParamMaster
    ) => DungeonConditions.AllowsPilot(DatabaseManager.Instance, [master], characterParamMaster.CharacterId);

    public bool IsUsableSceneCard(Database.Scenecard.ScenecardParamMaster sceneCardParamMaster) =>
        DungeonConditions.AllowsScenecard(DatabaseManager.Instance, [master], sceneCardParamMaster.ScenecardId);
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
