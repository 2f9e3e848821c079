namespace Velmar.Battles;

/// <summary>The battle's positions in position order. Roster order is another thing: see the character manager.</summary>
public static class EnumHelper
{
    public static readonly IReadOnlyList<EUnitPosition> AllPositions =
    [
        EUnitPosition.Player1,
        EUnitPosition.Player2,
        EUnitPosition.Player3,
        EUnitPosition.Player4,
        EUnitPosition.Enemy1,
        EUnitPosition.Enemy2,
        EUnitPosition.Enemy3,
        EUnitPosition.Enemy4,
    ];

    public static readonly IReadOnlyList<EUnitPosition> AllPlayerPositions = [.. AllPositions.Take(4)];

    /// <summary>Index i is where the i-th enemy of a wave stands.</summary>
    public static readonly IReadOnlyList<EUnitPosition> AllEnemyPositions = [.. AllPositions.Skip(4)];
}
