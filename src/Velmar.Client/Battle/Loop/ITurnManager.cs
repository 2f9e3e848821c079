namespace Velmar.Battles;

/// <summary>The queue of who acts next, in agility order.</summary>
public interface ITurnManager
{
    /// <summary>Puts the unit back at the head, to act once more.</summary>
    void GetOneMoreTurn(EUnitPosition arvPosition, BattleLocator locator);

    bool NextTurnIsOneMoreTurn();

    bool PreviousTurnIsOneMoreTurn();

    EUnitPosition? PreviousUnitPosition();

    EUnitPosition? PeekNextPosition(BattleLocator locator);

    int RemainingArvInTurn(BattleLocator locator);

    ReadOnlyReactiveProperty<int> ProgressTurn { get; }

    string SerializeState();
}

/// <summary>Which unit acts next; whether it acts once more; whether this request began a new turn.</summary>
public readonly record struct NextTurnResult(EUnitPosition NextUnitPosition, bool IsOneMoreTurn, bool IsNewTurn);

/// <summary>One entry of a turn's order.</summary>
public readonly record struct TurnAgilityData(EUnitPosition position, int agility)
{
    public override string ToString() => string.Format("[{0}]: {1} >> {2}", nameof(TurnAgilityData), position, agility);
}

/// <summary>Keys the HUD's turn icons, which always ask for the first.</summary>
public enum EBossBattleTurnAgility
{
    First = 0,
    Second = 1,
}
