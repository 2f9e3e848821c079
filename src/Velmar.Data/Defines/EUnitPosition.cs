namespace Velmar.Battles;

/// <summary>Where a unit stands in a battle.</summary>
public enum EUnitPosition
{
    Player1,
    Player2,
    Player3,
    Player4,
    Enemy1,
    Enemy2,
    Enemy3,
    Enemy4,
    Support,
}
