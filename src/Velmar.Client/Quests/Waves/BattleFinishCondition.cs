using Velmar.Database;

namespace Velmar.Quests;

/// <summary>How a battle is won and lost.</summary>
public interface IBattleFinishCondition
{
    string? GetWinText();

    string? GetLoseText();

    int WinType { get; }

    /// <summary>The parameter of the win type, carried with the battle and its saved state; nothing reads it.</summary>
    int WinDetail { get; }

    int LoseType { get; }

    int LoseDetail { get; }
}

/// <inheritdoc cref="IBattleFinishCondition"/>
public sealed class BattleFinishCondition(int winType, int winDetail, int loseType, int loseDetail)
    : IBattleFinishCondition
{
    public int WinType { get; } = winType;

    public int WinDetail { get; } = winDetail;

    public int LoseType { get; } = loseType;

    public int LoseDetail { get; } = loseDetail;

    public string? GetWinText() => TextOf(WinType);

    public string? GetLoseText() => TextOf(LoseType);

    static readonly BattleFinishConditionText texts = new();

    /// <summary>Null when the text table has no row for the type's key.</summary>
    /// <exception cref="KeyNotFoundException">No row names the type.</exception>
    static string? TextOf(int type) =>
        texts.GetText(DatabaseManager.Instance.BattleFinishConditionTypeMasterTable.FindByType(type).TextKey);
}

public interface IBattleFinishConditionFactory
{
    IBattleFinishCondition Create(int battleFinishConditionId);
}

public sealed class BattleFinishConditionFactory : IBattleFinishConditionFactory
{
    IBattleFinishCondition IBattleFinishConditionFactory.Create(int battleFinishConditionId) =>
        Create(battleFinishConditionId);

    public static IBattleFinishCondition Create(int battleFinishConditionId)
    {
        var row = DatabaseManager.Instance.BattleFinishConditionMasterTable.FindByBattleFinishConditionId(
            battleFinishConditionId
        );
        return new BattleFinishCondition(row.WinType, row.WinAditionalParam, row.LoseType, row.LoseAditionalParam);
    }
}
